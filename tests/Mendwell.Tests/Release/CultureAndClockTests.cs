/*
 * Plays the game through a Pilot under German and Turkish culture, and with its clock moved back
 * after a won round, and checks that wins are paid once, labels show no negative numbers and
 * events still end. The screens, with their player profiles and the way to open them, come from
 * DamagedKeyTests.Views, so a screen added there is tried here under both cultures. A test starts
 * a Pilot from a profile, settles it at home, acts, and then compares UserData or the visible
 * labels. InCulture must be made before the game and outlive it, which the order of the using
 * declarations sees to.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Mendwell.Game.Events;
using Mendwell.Game.Framework;
using Mendwell.Game.Player;
using Mendwell.Piloting;
using static Mendwell.Tests.Release.DamagedKeyTests;

namespace Mendwell.Tests.Release;

/// <summary>
/// The game under cultures whose numbers, dates and letters differ from the invariant ones, and with a clock that is set back
/// after play.
/// </summary>
public sealed partial class CultureAndClockTests
{
    private const int GoldForAWin = 50;

    /// <summary>
    /// Screens are passed by name, and the test looks the View up again, because a View holds
    /// delegates and these make poor test data.
    /// </summary>
    public static TheoryData<string, string> CulturesAndScreens =>
        [.. from culture in (string[])["de-DE", "tr-TR"]
            from view in Screens
            select new TheoryDataRow<string, string>(culture, view.Name)];

    public static TheoryData<string, string> ClocksSetBack =>
        [.. from back in (string[])["hour", "day", "month"]
            from view in Screens.Where(view => view.Name is "home" or "bingo" or "pass" or "ranked ladder")
            select new TheoryDataRow<string, string>(back, view.Name)];

    /// <summary>
    /// Home is not among Views, so it is put in front. DistinctBy keeps each name once, which the
    /// Single lookups in the tests need.
    /// </summary>
    private static IEnumerable<View> Screens =>
        Views.Select(each => each.View).Prepend(DamagedKeyTests.Home).DistinctBy(view => view.Name);

    [Theory]
    [MemberData(nameof(CulturesAndScreens))]
    public void Under_another_culture_the_game_starts_and_the_screen_opens(string culture, string screen)
    {
        using var _ = new InCulture(culture);
        var view = Screens.Single(each => each.Name == screen);
        using var game = Pilot.Start(view.Profile).Settle();

        view.Show(game);
        NothingNegative(game, $"the {screen} in {culture}");
    }

    [Theory]
    [InlineData("de-DE")]
    [InlineData("tr-TR")]
    public void Under_another_culture_a_won_round_is_paid_once_and_stored_in_invariant_numbers(string culture)
    {
        using var _ = new InCulture(culture);
        using var game = Pilot.Start(Profiles.Regular).Settle();
        var gold = UserData.Instance.GetGoldNum();

        InRound(game).Win().Settle();
        Assert.Equal(gold + GoldForAWin, UserData.Instance.GetGoldNum());
        game.Kill().Start().Settle();
        // Read again after a kill and a relaunch: from 200 gold the balance must still be 250,
        // where a win paid again would show 300 and a lost one 200.
        Assert.Equal(gold + GoldForAWin, UserData.Instance.GetGoldNum());
        game.Quit();

        // The pattern has to match a whole stored value, so 12,5 and 1.234 are reported, while
        // 12.5 and a list such as 1,2,3 pass.
        var local = game.Store.Values
            .Where(pair => LocalNumber().IsMatch(pair.Value))
            .Select(pair => $"{pair.Key} = {pair.Value}")
            .ToList();
        Assert.True(local.Count == 0, $"Stored in the culture's numbers: {string.Join(", ", local)}.");
    }

    [Theory]
    [MemberData(nameof(ClocksSetBack))]
    public void A_clock_set_back_after_play_pays_nothing_twice_and_leaves_no_event_stuck(string back, string screen)
    {
        var view = Screens.Single(each => each.Name == screen);
        using var game = Pilot.Start(view.Profile).Settle();
        InRound(game).Win().Settle();
        view.Show(game).Settle();
        var now = game.Clock.Now;
        // Noted after the screen has been opened and settled, so that anything paid on the way
        // there is already part of the sum.
        var paid = Wallet();

        var earlier = back switch { "hour" => now.AddHours(-1), "day" => now.AddDays(-1), _ => now.AddMonths(-1) };
        game.SetClock(earlier).Wait(2).Settle();
        view.Show(game);
        NothingNegative(game, $"the {screen}, an {back} back");
        game.Settle().Quit().Start().Settle();
        NothingNegative(game, $"home after a relaunch, an {back} back");
        // The sums must be equal, so a loss fails as surely as a second payment.
        Assert.Equal(paid, Wallet());

        // Back at the right time, and then past the end of any event that ran, the hub settles it and deals again.
        var slots = (EventSlot[])[ActivityData.Instance, Activity2Data.Instance, Activity3Data.Instance, Activity4Data.Instance];
        // Noted while the clock is still back; it only names the event in the message of the check
        // below.
        var running = slots.Select(slot => slot.GetCurActivityType()).ToList();
        game.SetClock(now).Wait(2).Settle();
        Assert.Equal(paid, Wallet());
        game.SetClock(now.AddDays(40)).Wait(2).Settle().Quit().Start().Settle();
        // A slot passes when it holds no event or one with time left. An event that still sits in
        // its slot with no seconds left is the stuck one.
        Assert.All(slots.Zip(running), pair => Assert.True(
            pair.First.GetCurActivityType() == DataConstant.ActivityType.KActivityType_None || pair.First.GetSecondsLeft() > 0,
            $"{pair.Second} is stuck, {pair.First.GetSecondsLeft()} s left."));
        NothingNegative(game, $"home, 40 days on");
        InRound(game).Win().Settle();
    }

    /// <summary>
    /// Adds to each balance its change number, so 200 gold with 50 still to come equals 250 with
    /// nothing to come, and it does not matter when the change is credited.
    /// </summary>
    private static (int Gold, int Wands, int Stars) Wallet()
    {
        var user = UserData.Instance;
        return (
            user.GetGoldNum() + user.GetGoldChangeNum(),
            user.GetMagicNum() + user.GetMagicChangeNum(),
            user.GetCurStarsNum() + user.GetStarsChangeNum());
    }

    /// <summary>A number with a decimal comma, or one grouped with points.</summary>
    [GeneratedRegex(@"^-?\d+,\d+$|^\d{1,3}(\.\d{3})+$")]
    private static partial Regex LocalNumber();

    /// <summary>Makes a culture the thread's own, for its numbers and its texts, until disposed.</summary>
    private sealed class InCulture : IDisposable
    {
        /// <summary>
        /// A field initialiser runs before the constructor's body, so this holds the cultures from
        /// before the switch, and Dispose can put both back.
        /// </summary>
        private readonly (CultureInfo Culture, CultureInfo UiCulture) _before =
            (CultureInfo.CurrentCulture, CultureInfo.CurrentUICulture);

        public InCulture(string name) => (CultureInfo.CurrentCulture, CultureInfo.CurrentUICulture) =
            (CultureInfo.GetCultureInfo(name), CultureInfo.GetCultureInfo(name));

        public void Dispose() => (CultureInfo.CurrentCulture, CultureInfo.CurrentUICulture) = _before;
    }
}
