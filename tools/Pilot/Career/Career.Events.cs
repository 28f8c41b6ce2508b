using Mendwell.Game.Events;
using Mendwell.Game.Home;
using Mendwell.Game.Pass;

namespace Mendwell.Piloting;

// Each event is opened from its button on the home screen and played on its board until what it spends has run out.
public sealed partial class Career
{
    /// <summary>Long enough to spend a day's currency on any board; a board that takes longer has stalled.</summary>
    private const float MostSecondsOnABoard = 1800;

    private const float BetweenMoves = 0.3f;

    /// <summary>How many times <see cref="BetweenMoves"/> a screen with no way on is given to go by itself.</summary>
    private const int PatientWaits = 40;

    /// <summary>The buttons that lead on from a pop-up over a board, best first. None of them pays.</summary>
    private static readonly string[] WaysOn = ["Continue", "Claim", "Collect", "Ok", "Open", "Skip", "Close"];

    private readonly Random _aim = new(1);

    private void PlayEvent(CareerEvent each)
    {
        if (each == CareerEvent.Rank)
        {
            PlayRank();
            return;
        }

        game.Settle();
        if (!game.CanTap(each.Button))
        {
            return;
        }

        var (isBoard, move) = BoardOf(each);
        game.Tap(each.Button);
        var deadline = game.Clock.Now.AddSeconds(MostSecondsOnABoard);
        var (reached, guideTries, waited, waitedOn) = (false, 0, 0, (IScreen?)null);
        while (true)
        {
            if (game.Clock.Now > deadline)
            {
                throw new PilotException(
                    $"The {each.Name} board was still being played after {MostSecondsOnABoard} s. "
                    + $"Open screens: {string.Join(", ", game.Screens.Select(screen => screen.Name))}.");
            }

            var top = game.Screens.LastOrDefault();
            if (game.IsAdShowing)
            {
                game.FinishAd();
            }
            else if (top is null || !top.TakesInput)
            {
                game.Step();
            }
            else if (isBoard(top))
            {
                (reached, guideTries) = (true, 0);
                if (!move())
                {
                    break;
                }

                Moved(each);
                game.Wait(BetweenMoves);
            }
            else if (top is GuideScreen)
            {
                FollowGuide(move, guideTries++);
            }
            else if (top is MiniGameLayer && !game.CanTap("Claim"))
            {
                game.TapInMiniGame();
                Moved(each);
                game.Wait(BetweenMoves);
            }
            else if (WaysOn.FirstOrDefault(game.CanTap) is { } way)
            {
                game.Tap(way).Wait(BetweenMoves);
            }
            else if (top.Name == "HomeLayer")
            {
                break;
            }
            else
            {
                // A cut-scene or a celebration goes by itself; Escape is tried on what does not.
                (waited, waitedOn) = (top == waitedOn ? waited + 1 : 0, top);
                if (waited < PatientWaits)
                {
                    game.Wait(BetweenMoves);
                    continue;
                }

                Require(waited < PatientWaits + 3, $"Nothing leads on from {top.Name}, over the {each.Name} board.");
                game.Key(Engine.Input.Key.Escape).Wait(BetweenMoves);
            }

            if (reached && !game.Screens.Any(isBoard) && game.Screens.LastOrDefault()?.Name == "HomeLayer")
            {
                break;
            }
        }

        Noted(each);
        game.Settle();
    }

    private static void Require(bool condition, string failure)
    {
        if (!condition)
        {
            throw new PilotException(failure);
        }
    }

    /// <summary>
    /// Does what a guide over the board asks, as a player would find it out: its bubble's button, the place that its finger
    /// points at, the board's own move, or else Escape. Each try that leaves the guide open leads to the next.
    /// </summary>
    private void FollowGuide(Func<bool> move, int tries)
    {
        // The bubble takes its time to open, and ignores a tap until it has.
        game.Wait(1);
        List<Action> ways = [];
        if (game.CanTap("Continue"))
        {
            ways.Add(() => game.Tap("Continue"));
        }

        if (game.Visible.LastOrDefault(node => node.Name == "Finger") is { } finger)
        {
            ways.Add(() => game.Tap(finger.WorldPosition));
        }

        ways.Add(() => move());
        if (tries >= ways.Count * 2)
        {
            ways.Add(() => game.Key(Engine.Input.Key.Escape));
        }

        ways[tries % ways.Count]();
        game.Wait(BetweenMoves);
    }

    /// <summary>
    /// How to tell the event's board, and one move on it; the move answers false when nothing is left to spend.
    /// </summary>
    private (Func<IScreen, bool> IsBoard, Func<bool> Move) BoardOf(CareerEvent each) => each.Name switch
    {
        "garden" => (screen => screen.Name == Pilot.GardenScreen, GardenStep),
        "merge" => (screen => screen is MergeActivityLayer, MergeMove),
        "dig" => (screen => screen is DigTreasureLayer, DigMove),
        "wheel" => (screen => screen is CumulativeTurntableLayer, WheelMove),
        "boardgame" => (screen => screen is MonopolyLayer, BoardGameMove),
        "bingo" => (screen => screen.Name == "BingoLayer", BingoMove),
        "fruit" => (screen => screen.Name == "FruitFusionLayer", FruitMove),
        "pass" => (screen => screen is StoryPassLayer, PassMove),
        _ => throw new PilotException($"No board is known for {each.Name}."),
    };

    private bool GardenStep()
    {
        var garden = GardenData.Inst;
        game.WaitUntil(() => game.Find<GardenBoard>().IsAtRest, "the pieces to land");
        if (garden.CanOpenThisDoor)
        {
            game.Tap("Door").WaitFor("GardenNextBoardWnd").Tap("Ok");
            return true;
        }

        switch (Gardener.NextMove(garden))
        {
            case GardenMove.Drop drop:
                game.DragInGarden(drop.Item.SlotPos, drop.Target);
                return true;
            case GardenMove.Place:
                game.WaitUntil(() => game.CanTap("Store"), "the basket").Tap("Store");
                return true;
            case GardenMove.Remove { Item: { Prize: null } item }:
                game.TapInGarden(item.SlotPos).Wait(0.25f).Tap("Delete");
                return true;
            case GardenMove.Remove prize:
                game.TapInGarden(prize.Item.SlotPos);
                return true;
            default:
                return false;
        }
    }

    private bool MergeMove()
    {
        var merge = MergeData.Instance;
        Report.MergeThemes.Add((int)ActivityData.Instance.GetMergeType());
        if (merge.Items.FirstOrDefault(item => item.Reward.y > 0) is { } chest)
        {
            game.Tap(MergeGrid.GetMergeBoxItemPosOfIndex(chest.mBoxIndex));
        }
        else if (merge.FindHint() is [var first, var second])
        {
            game.DragBox(first.mBoxIndex, second.mBoxIndex);
        }
        else if (merge.FreeBoxes.Count > 0 && ActivityData.Instance.GetActivityMonetaryNum() > 0 && game.CanTap("Create"))
        {
            game.Tap("Create");
        }
        else
        {
            return false;
        }

        return true;
    }

    /// <summary>Smashes a stone over a buried prop, or else any stone, while hammers last.</summary>
    private bool DigMove()
    {
        if (ActivityData.Instance.GetActivityMonetaryNum() <= 0)
        {
            return false;
        }

        var dig = Run.Singleton<DigTreasureData>();
        var stone = dig.GetPropDic()
            .SelectMany(prop => dig.Cfg.CellsUnder(prop.m_eId, prop.m_nStartBox1))
            .Where(cell => dig.GetDigTreasureBoxData(cell) is { m_bDidKnock: false })
            .Select(cell => $"Stone{cell}")
            .Concat(game.Visible.Where(node => node.Name.StartsWith("Stone", StringComparison.Ordinal)).Select(node => node.Name))
            .FirstOrDefault(game.CanTap);
        if (stone is null)
        {
            return false;
        }

        game.Tap(stone);
        return true;
    }

    /// <summary>Waits a little for a button that the board's motion may still hide.</summary>
    private bool Ready(string target)
    {
        for (var deadline = game.Clock.Now.AddSeconds(5); !game.CanTap(target) && game.Clock.Now < deadline && !game.IsAdShowing;)
        {
            game.Step();
        }

        return game.CanTap(target);
    }

    private bool WheelMove()
    {
        if (!game.CanTap("Spin"))
        {
            return false;
        }

        game.Spin();
        return true;
    }

    private bool BoardGameMove()
    {
        if (Activity2Data.Instance.GetActivityMonetaryNum() <= 0 || !Ready("Roll"))
        {
            return false;
        }

        game.Tap("Roll");
        return true;
    }

    private bool BingoMove()
    {
        if (Activity2Data.Instance.GetActivityMonetaryNum() <= 0 || !Ready("Caller"))
        {
            return false;
        }

        game.Tap("Caller");
        return true;
    }

    /// <summary>Drops a fruit over a random place of the bowl, away from any bubble, while energy lasts.</summary>
    private bool FruitMove()
    {
        if (Activity2Data.Instance.GetActivityMonetaryNum() <= 0)
        {
            return false;
        }

        var bubbles = game.Find<FruitBowl>().Bodies.OfType<WatermelonFusionBubbleBall>().ToList();
        for (var tries = 0; tries < 20; tries++)
        {
            var aim = new Vector2(_aim.Next(-340, 340), 380);
            if (!bubbles.Any(bubble => Vector2.Distance(bubble.Position, aim) < bubble.length))
            {
                game.Tap(aim);
                return true;
            }
        }

        return false;
    }

    private bool PassMove()
    {
        if (!game.CanTap("Get"))
        {
            return false;
        }

        game.Tap("Get");
        return true;
    }

    /// <summary>One ranked match a day, won.</summary>
    private void PlayRank()
    {
        game.Settle();
        if (!game.CanTap(CareerEvent.Rank.Button))
        {
            return;
        }

        game.Tap(CareerEvent.Rank.Button);
        if (!Reach("RankLayer"))
        {
            return;
        }

        game.WaitUntil(() => game.CanTap("Start"), "an opponent").Wait(0.6f).Tap("Start").Win();
        Report.RoundsWon++;
        Moved(CareerEvent.Rank);
        game.WaitFor("RankSettleLayer").Settle();
    }
}
