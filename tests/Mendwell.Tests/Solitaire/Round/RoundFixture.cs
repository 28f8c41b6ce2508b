using Mendwell.Game.Player;
using Mendwell.Game.Solitaire;
using Mendwell.Piloting;

namespace Mendwell.Tests.Solitaire;

/// <summary>A regular player at the table, with quick collection off so that only the test moves cards.</summary>
public abstract class RoundFixture : IDisposable
{
    /// <summary>From the left: an ace, a black five, a red four, a red six, two black sevens and a queen.</summary>
    protected const string Position = "2_1; 1_13,3_5; 4_13,2_4; 3_13,4_6; 2_13,1_7; 1_12,3_7; 2_2,3_12; *";

    protected RoundFixture()
    {
        Pilot = Pilot.Start(() =>
        {
            Profiles.Regular();
            User.SetQuickCollection(false);
            User.SetDidRemoveAd(true);
            User.SetGameBgType(1);
        });
        Round = Pilot.OpenRound().Round;
    }

    protected static UserData User => UserData.Instance;

    protected Pilot Pilot { get; }

    protected GameLayer Round { get; }

    protected GameData Game => Round.m_pGameData;

    public void Dispose()
    {
        Pilot.Dispose();
        GC.SuppressFinalize(this);
    }

    protected CardSprite Card(string code) => Round.m_pCardLayer.GetCardSprite(CardCode.Parse(code).Index);

    protected int PileOf(string code) => (int)Card(code).m_pCardData.m_eCardStackIndex;

    protected void DrawCards(int times)
    {
        for (var draw = 0; draw < times; draw++)
        {
            Pilot.Tap("pile:11").WaitForTable();
        }
    }
}
