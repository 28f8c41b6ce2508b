using Mendwell.Game.Events;
using Mendwell.Game.Home;

namespace Mendwell.Piloting;

public sealed partial class Pilot
{
    private const float TapSeconds = 0.25f;
    private const float MostMiniGameSeconds = 60;
    private const float MostBoardSeconds = 3600;

    /// <summary>Taps the board's die once the board is at rest, loaded for this one roll to show a face.</summary>
    public Pilot Roll(int face)
    {
        WaitFor(MonopolyLayer.ScreenName);
        Activity2Data.Instance.m_nNextDiceNum = face;
        Tap("Roll");
        Activity2Data.Instance.m_nNextDiceNum = -1;
        return this;
    }

    /// <summary>Plays the mini game that is open, with taps, until its result can be claimed.</summary>
    public Pilot PlayMiniGame() => Repeat(TapInMiniGame, () => CanTap("Claim"), "the end of the mini game", MostMiniGameSeconds);

    /// <summary>Rolls, plays whatever comes up and buys dice with gold, until a node of that name shows.</summary>
    public Pilot PlayBoardUntil(string target) => Repeat(TapOnBoard, () => FindAll(target).Any(), target, MostBoardSeconds);

    private Pilot Repeat(Action move, Func<bool> isDone, string what, float seconds)
    {
        for (var deadline = Clock.Now.AddSeconds(seconds); !isDone(); Wait(TapSeconds))
        {
            Require(Clock.Now < deadline, $"Played {seconds} s in vain for {what}.");
            move();
        }

        return this;
    }

    internal void TapOnBoard()
    {
        var top = Screens.LastOrDefault(screen => screen is not GuideLayer);
        var button = top switch
        {
            MonopolyLayer => "Roll",
            MonopolyBuyDiceLayer => "Buy",
            MiniGameLayer => "Claim",
            _ => "Continue",
        };
        if (top is { TakesInput: true } && CanTap(button))
        {
            Tap(button);
        }
        else if (top is MiniGameLayer)
        {
            TapInMiniGame();
        }
    }

    internal void TapInMiniGame()
    {
        var targets = Visible.Where(node => node
            is TreasureBox { mCardIndex: null }
            or ShootBubbleItem { mIsFloating: true, Scale.X: > 0.7f }
            or Empty4Cast { Parent: ShootBubbleReadyBoard });
        if (targets.Select(Reach).FirstOrDefault(point => point is not null) is { } aim)
        {
            Tap(aim);
        }
    }
}
