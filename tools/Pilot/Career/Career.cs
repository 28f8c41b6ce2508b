using System.Diagnostics;
using Mendwell.Game.Events;
using Mendwell.Game.Solitaire;
using Mendwell.Game.Story;

namespace Mendwell.Piloting;

/// <summary>
/// A keen player's months, from an empty store and by input alone. Each day the player opens the game in the morning, takes
/// what the home screen offers, does the daily challenge, wins some rounds, restores what the stars pay for, plays every
/// event that is running until its currency is spent, and closes the game. The night, when events end, is spent by turns
/// at home, in a round and away.
/// </summary>
public sealed partial class Career(Pilot game, TextWriter log, int roundsADay = Career.RoundsADay)
{
    public const int RoundsADay = 8;

    private const int MorningHour = 9;

    /// <summary>The player looks in again late at night and stays past midnight, when the events of the day end.</summary>
    private static readonly TimeSpan NightVisit = new(23, 57, 0);

    /// <summary>Of every three nights, the first is spent at home, the second in a round and the third away.</summary>
    private const int NightsInTurn = 3;

    private static readonly TimeSpan PastMidnight = TimeSpan.FromMinutes(5);

    /// <summary>
    /// Every so many days the player's machine loses the game without a goodbye, as a crash or a flat battery does.
    /// </summary>
    private const int DaysBetweenKills = 9;

    private readonly Dictionary<string, int> _movesToday = [];

    public CareerReport Report { get; } = new() { RoundsADay = roundsADay };

    public CareerReport Play(int days)
    {
        game.Stepped += WatchEndings;
        var first = game.Clock.Now.Date;
        for (var day = 0; day < days && Report.Failure is null; day++)
        {
            var date = first.AddDays(day);
            if (day > 0)
            {
                game.SetClock(date.AddHours(MorningHour));
            }

            try
            {
                PlayDay(day, date);
            }
            catch (PilotException failure)
            {
                Report.Failure = $"day {day + 1}: {failure.Message}";
            }

            Report.Days = day + 1;
        }

        return Report;
    }

    private void PlayDay(int day, DateTime date)
    {
        _movesToday.Clear();
        var (rounds, items, challenge) = (Report.RoundsWon, Report.ItemsRestored, Report.ChallengeLevelsWon);
        Launch();
        if (day == 0)
        {
            MeetTheFirstStory();
        }

        game.Settle();
        _where = EndedWhere.AtHome;
        RequireAllPaid();
        PlayChallenge();
        for (var round = 0; round < roundsADay; round++)
        {
            WinARound();
        }

        RestoreStories();
        foreach (var each in CareerEvent.Running().Distinct().ToList())
        {
            Report.DaysMet[each.Name] = Report.DaysMet.GetValueOrDefault(each.Name) + 1;
            PlayEvent(each);
        }

        RestoreStories();
        Report.Balances = (UserData.Instance.GetGoldNum(), UserData.Instance.GetCurStarsNum(), UserData.Instance.GetMagicNum());
        var inPlay = MeasureMemory().Heap;
        if ((day + 1) % DaysBetweenKills == 0)
        {
            game.Kill();
            Report.Kills++;
        }
        else
        {
            game.Quit();
            SpendTheNight(day, date);
        }

        var (heap, resident) = MeasureMemory();
        Report.Memory.Add((inPlay, heap, resident));
        var played = string.Join(", ", _movesToday.Select(each => $"{each.Key} {each.Value}"));
        log.WriteLine(string.Concat(
            $"day {day + 1} {date:yyyy-MM-dd}: {Report.RoundsWon - rounds} rounds, ",
            $"{Report.ChallengeLevelsWon - challenge} challenge, ",
            $"{Report.ItemsRestored - items} items; events {(played.Length == 0 ? "none" : played)}; ",
            $"gold {Report.Balances.Gold} stars {Report.Balances.Stars} wands {Report.Balances.Wands}; ",
            $"heap in play {CareerReport.Mb(inPlay)}, after closing {CareerReport.Mb(heap)}; ",
            $"resident {CareerReport.Mb(resident)}"));
    }

    private void SpendTheNight(int day, DateTime date)
    {
        switch (day % NightsInTurn)
        {
            case 0:
                StayUpPastMidnight(date);
                break;
            case 1:
                PlayPastMidnight(date);
                break;
        }
    }

    /// <summary>
    /// Opens the game just before midnight and leaves it at home until the day has turned, so that the events that end
    /// tonight end under the player's eyes, and what the home screen then shows is taken.
    /// </summary>
    private void StayUpPastMidnight(DateTime date)
    {
        game.SetClock(date + NightVisit);
        Launch().Settle();
        _where = EndedWhere.AtHome;
        var morning = date.AddDays(1) + PastMidnight;
        while (game.Clock.Now < morning)
        {
            game.Settle().Wait(10);
        }

        game.Settle();
        RequireAllPaid();
        game.Quit();
    }

    /// <summary>
    /// Opens the game just before midnight and plays a round that is won after it, so that tonight's events end while the
    /// cards are out, and what they left is taken at home after the round.
    /// </summary>
    private void PlayPastMidnight(DateTime date)
    {
        game.SetClock(date + NightVisit);
        Launch().Settle();
        _where = EndedWhere.InARound;
        game.Tap("Play").WaitFor("GameLayer");
        var pastMidnight = date.AddDays(1) + PastMidnight;
        var seconds = (float)(pastMidnight - game.Clock.Now).TotalSeconds + 60;
        game.WaitUntil(() => game.Clock.Now >= pastMidnight, "midnight", seconds);
        game.Win();
        Report.RoundsWon++;
        game.Settle();
        _where = EndedWhere.AtHome;
        game.Wait(5).Settle();
        RequireAllPaid();
        game.Quit();
    }

    /// <summary>Opens the game. Until the home screen is at rest, an event that ends ran out while the game was closed.</summary>
    private Pilot Launch()
    {
        _where = EndedWhere.Away;
        return game.Start();
    }

    /// <summary>The first launch: the opening cut-scene, and the guide through the first items and the first round.</summary>
    private void MeetTheFirstStory()
    {
        game.WaitFor(nameof(HelpLayer)).Wait(2).Tap("Continue");
        game.Restore(1).Restore(4);
        Report.ItemsRestored += 2;
        game.Wait(1).Tap("Item7").WaitFor("EarnMoreStarsLayer").Tap("Play");
        WinARound(fromHome: false);
    }

    /// <summary>Plays a round from the home screen to the end of its celebration.</summary>
    private void WinARound(bool fromHome = true)
    {
        if (fromHome)
        {
            game.Settle();
            _where = EndedWhere.InARound;
            game.Tap("Play");
        }

        game.Win();
        Report.RoundsWon++;
        game.Settle();
        _where = EndedWhere.AtHome;

        // The wheel is spun as soon as a win has paid for a spin, since further wins pay it nothing until then.
        if (ActivityData.Instance.CanSpin() >= 0 && CareerEvent.Running().Contains(CareerEvent.Wheel))
        {
            PlayEvent(CareerEvent.Wheel);
        }
    }

    /// <summary>The three levels of the latest day of the calendar that is not crowned yet, and any cup that they earn.</summary>
    private void PlayChallenge()
    {
        var challenge = ChallengeManager.Inst;
        for (var (tries, won) = (0, 0); tries < 6 && won < 3; tries++)
        {
            if (!game.Settle().CanTap("Challenge"))
            {
                break;
            }

            game.Tap("Challenge");
            if (!Reach("ChallengeLayer") || !game.CanTap("Start"))
            {
                continue;
            }

            game.Tap("Start").WaitFor("ChallengeDifficultyLayer");
            var day = challenge.GetCurSelectedDayInfo();
            var open = Enumerable.Range(0, 3).FirstOrDefault(each => day.CompleteLevel((EChallengeType)each) != day, -1);
            if (open < 0)
            {
                break;
            }

            var owed = challenge.GetOwedCup() is not null;
            game.Tap($"Level{open + 1}").Win();
            (won, Report.ChallengeLevelsWon) = (won + 1, Report.ChallengeLevelsWon + 1);
            if (!owed && challenge.GetOwedCup() is not null)
            {
                Report.CupsWon++;
            }
        }

        game.Settle();
    }

    /// <summary>
    /// Steps until a screen takes input, passing the pop-ups on the way by their ways on; false if it leads home.
    /// </summary>
    private bool Reach(string screen)
    {
        for (var deadline = game.Clock.Now.AddSeconds(60); game.Clock.Now < deadline;)
        {
            var top = game.Screens.LastOrDefault();
            if (game.IsAdShowing)
            {
                game.FinishAd();
            }
            else if (top is { TakesInput: true, Name: var name } && name == screen)
            {
                return true;
            }
            else if (top is { TakesInput: true, Name: "HomeLayer" })
            {
                game.Wait(0.5f);
                if (game.Screens.LastOrDefault()?.Name == "HomeLayer")
                {
                    return false;
                }
            }
            else if (top is { TakesInput: true } && WaysOn.FirstOrDefault(game.CanTap) is { } way)
            {
                game.Tap(way).Wait(BetweenMoves);
            }
            else
            {
                game.Step();
            }
        }

        throw new PilotException(
            $"{screen} did not come. Open screens: {string.Join(", ", game.Screens.Select(each => each.Name))}.");
    }

    /// <summary>
    /// Goes to the story and restores every item that the stars pay for, through any dialogue and into the next story.
    /// </summary>
    private void RestoreStories()
    {
        for (var visits = 0; visits < 20; visits++)
        {
            game.Settle();
            if (UserData.Instance.GetCurStarsNum() == 0 || !game.CanTap("BottomBar/Story"))
            {
                return;
            }

            game.Tap("BottomBar/Story").ReadOn().Wait(1);
            while (game.IsOpen(nameof(HelpLayer)) && !game.IsOpen(nameof(CompletedLayer))
                && game.OfferedItems
                    .FirstOrDefault(item => item.m_nNeedStarNum <= UserData.Instance.GetCurStarsNum()) is { } item)
            {
                game.Restore(item.m_nItmeId);
                Report.ItemsRestored++;
                game.Wait(0.5f);
            }

            if (game.IsOpen(nameof(CompletedLayer)))
            {
                Report.StoriesFinished++;
                continue;
            }

            if (!game.OfferedItems.Any(item => item.m_nNeedStarNum <= UserData.Instance.GetCurStarsNum()))
            {
                game.Settle();
                return;
            }
        }
    }

    private void Noted(CareerEvent each) =>
        Report.Reached[each.Name] = Math.Max(Report.Reached.GetValueOrDefault(each.Name), each.Progress());

    /// <summary>Managed and resident memory after a full collection, between launches.</summary>
    private static (long Heap, long Resident) MeasureMemory()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        using var process = Process.GetCurrentProcess();
        return (GC.GetTotalMemory(forceFullCollection: true), process.WorkingSet64);
    }

    private void Moved(CareerEvent each)
    {
        Noted(each);
        Report.Moves[each.Name] = Report.Moves.GetValueOrDefault(each.Name) + 1;
        _movesToday[each.Name] = _movesToday.GetValueOrDefault(each.Name) + 1;
    }
}
