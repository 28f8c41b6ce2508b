/*
 * Plays the challenge calendar through its screens: winning a day's last level, being paid for
 * cups, the daily tip and the limits of the months. Profiles prepare a save with a number of
 * crowns, and PilotOptions fixes the date where a test depends on it. OpenCalendar is the common
 * way in and can be called again within a test.
 */
using Mendwell.Engine.Input;
using Mendwell.Game.Player;
using Mendwell.Game.Solitaire;
using Mendwell.Piloting;

namespace Mendwell.Tests.Solitaire;

public sealed class ChallengeCalendarTests
{
    private const string Calendar = nameof(ChallengeLayer);
    private const string Levels = nameof(ChallengeDifficultyLayer);
    private const string Reward = "RewardLayer";

    [Fact]
    public void A_day_s_last_level_brings_the_crown_and_the_cup_and_moves_the_selection_on()
    {
        using var game = Pilot.Start(() =>
        {
            // Nine crowns and two of the three levels of January 15: one more win makes the tenth
            // crown, which earns the cup. That is why the reward shows 10/31 and the selection
            // then moves to January 14.
            Profiles.Challenger(new DateTime(2027, 1, 1), crowns: 9)();
            Profiles.WinChallenge(new DateTime(2027, 1, 15), levels: 2);
        });
        OpenCalendar(game).Tap("Start").WaitFor(Levels);
        Assert.Equal((false, false), (game.CanTap("Level1"), game.CanTap("Level2")));

        game.Tap("Level3").WaitFor("GameLayer").WaitForTable().Key(Key.Escape).WaitFor("MenuItemLayer");
        // A challenge round has a fixed deal, so its menu offers a replay but no new deal.
        Assert.Equal((false, true), (game.CanTap("NewDeal"), game.CanTap("Replay")));

        game.Tap("Close").Wait(1).Win().Wait(0.5f);
        Assert.Contains("Conquered", game.Tree(), StringComparison.Ordinal);

        game.WaitFor("GameOverLayer").Wait(0.5f).Tap("Close").WaitFor(Reward);
        game.ExpectText("150").ExpectText("10/31").ExpectText("Jan 14");
        game.Settle().ExpectText("710").Expect("GoldNum", "710");
    }

    [Theory]
    [InlineData(0.3f)]
    [InlineData(1)]
    [InlineData(5)]
    public void A_cup_is_paid_once_for_its_own_month_whenever_the_game_is_killed(float secondsBeforeKill)
    {
        // Twenty crowns leave two cups owed, 150 and 250. The first is on show when the game is
        // killed, at three different moments after Continue.
        using var game = Pilot.Start(Profiles.Challenger(new DateTime(2026, 11, 1), crowns: 20));
        OpenCalendar(game).WaitFor(Reward).ExpectText("150").ExpectText("Nov").ExpectText("20/30");

        game.Tap("Continue").Wait(secondsBeforeKill).Kill().Start();
        OpenCalendar(game).Wait(1).Settle();
        // By this third opening both cups are settled, so the calendar shows the current month and
        // no reward.
        OpenCalendar(game).Wait(3).ExpectText("Jan");

        Assert.False(game.IsOpen(Reward));
        // The sum would be higher if a cup were paid twice, and a remaining change would mean gold
        // not yet added.
        Assert.Equal((500 + 150 + 250, 0), (UserData.Instance.GetGoldNum(), UserData.Instance.GetGoldChangeNum()));
    }

    [Theory]
    [InlineData(2026, 12, 30, 5)]
    [InlineData(2027, 1, 31, 15)]
    [InlineData(2027, 7, 29, 25)]
    public void The_daily_cup_tip_hides_no_day_of_the_month(int year, int month, int today, int crowns)
    {
        using var game = Pilot.Start(
            Profiles.Challenger(new DateTime(year, month, 1), crowns),
            new PilotOptions { Clock = new DateTime(year, month, today, 12, 0, 0) });
        OpenCalendar(game).Wait(1);

        // The parts of the tip are compared one by one, since the bounds of the whole could also
        // span empty space between them.
        var tip = game.Find("CupTip").Children.Select(part => part.WorldBounds).ToList();
        Assert.NotEmpty(tip);
        // "Days" shares the prefix but is not a single day, so it is left out.
        Assert.DoesNotContain(
            game.Visible.Where(node => node.Name.StartsWith("Day", StringComparison.Ordinal) && node.Name != "Days"),
            day => tip.Any(part => part.Overlaps(day.WorldBounds)));
    }

    [Fact]
    public void The_first_opening_explains_and_the_calendar_ends_at_its_first_month_and_at_today()
    {
        using var game = Pilot.Start(Profiles.Regular, new PilotOptions { Clock = new DateTime(2023, 2, 10, 12, 0, 0) });
        OpenCalendar(game).WaitFor(nameof(ChallengeHelpLayer)).Tap("Ok").Wait(1);

        // Day 11 is tomorrow and cannot be chosen, so the selection stays on February 10, while
        // day 3 can.
        game.Tap("Day11").ExpectText("Feb 10").Tap("Day3").ExpectText("Feb 3");
        game.Tap("Later").Wait(0.3f).ExpectText("Future months are not available");
        // An earlier month opens on its latest day. January 2023 is also the first month, so the
        // next tap only brings the message.
        game.Tap("Earlier").Wait(0.3f).ExpectText("Jan 31");
        game.Tap("Earlier").Wait(0.3f).ExpectText("No earlier months are available");

        OpenCalendar(game).Wait(0.3f).ExpectText("+150");
        Assert.False(game.IsOpen(nameof(ChallengeHelpLayer)));
    }

    /// <summary>
    /// Settling first brings the game back to where Challenge can be tapped, even when the calendar
    /// is still open.
    /// </summary>
    private static Pilot OpenCalendar(Pilot game) => game.Settle().Tap("Challenge").WaitFor(Calendar);
}
