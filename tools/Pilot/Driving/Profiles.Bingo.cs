using Mendwell.Game.Events;
using static Mendwell.Game.Framework.DataConstant.ActivityType;

namespace Mendwell.Piloting;

public static partial class Profiles
{
    /// <summary>The <see cref="Regular"/> player at the start of a bingo event, who has seen its announcement.</summary>
    public static void Bingo()
    {
        Regular();
        Activity2Data.Instance.Start(KActivityType_Bingo);
        Activity2Data.Instance.SetNewActivityDialog(false);
    }

    /// <summary>A bingo player past the tutorial, with balls lying on the given cells. No line of them is counted yet.</summary>
    public static Action BingoRound(int round, int balls, params IEnumerable<int> marked) => () =>
    {
        Bingo();
        var bingo = BingoData.Instance;
        Activity2Data.Instance.SetActivityMonetaryNum(balls);
        bingo.AddBingoGuide();
        bingo.AddBingoGuide();
        bingo.SetBingoRounds(round);
        foreach (var index in marked)
        {
            bingo.SetBoxIndexChange(index, -bingo.GetBoxNumOfIndex(index));
        }
    };
}
