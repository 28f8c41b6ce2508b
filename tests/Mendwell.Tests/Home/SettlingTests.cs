/*
 * Checks that Settle brings the Pilot back to a usable home screen from places that hold it up.
 * The theory looks up an opening action in Places by name, runs it on the started game of the
 * fixture and then expects Play to be tappable. The two facts start games of their own for a
 * ranked match and for a guide, which need special profiles. Tappable Play is the proof of
 * arrival, since a screen left on top would cover it.
 */
using Mendwell.Engine.Hosting;
using Mendwell.Game.Services;
using Mendwell.Piloting;
using static Mendwell.Game.Framework.DataConstant;
using static Mendwell.Game.Framework.DataConstant.LayerType;

namespace Mendwell.Tests.Home;

public sealed class SettlingTests : HubFixture
{
    /// <summary>
    /// Each action starts from the hub and stops inside the place, leaving the way out to Settle. A
    /// new entry becomes a test case by itself through PlaceNames.
    /// </summary>
    private static readonly Dictionary<string, Action<Pilot>> Places = new()
    {
        ["a page within a page"] = game => game.Open(KSetLayer).Tap("statistics").WaitFor("StatisticsLayer").Tap("Reset"),
        ["the question of quitting"] = game => game.Open(KQuitGameLayer, 1),
        ["the rules"] = game => game.Open(KHowToPlayLayer),
        ["the rating prompt"] = game => game.Open(KEvaluateLayer),
        ["a video"] = game => game.Open(KDailyLoginLayer).StartVideo("Video"),
        ["a checkout"] = game => Run.Service<ICheckout>().Buy(new CheckoutOffer("gold", "$1", []), _ => { }),
        ["a round"] = game => game.Tap("Play").WaitForTable(),
        ["a win"] = game => game.Tap("Play").Win(),
    };

    public static TheoryData<string> PlaceNames => [.. Places.Keys];

    [Theory]
    [MemberData(nameof(PlaceNames))]
    public void The_Pilot_finds_its_way_home_in_a_foreign_language(string place)
    {
        // Consent has to be required before Start for the form to appear; the first Settle must
        // already find its way past it.
        Game.Services.ConsentRequired = true;
        Game.Prepare(() => User.SetVQCountryNum(VQCountryNum.kVQCountryNum_Ko)).Start().WaitFor("ConsentForm").Settle();
        Places[place](Game);

        // The half second lets the place get under way, so Settle does not judge the game before
        // the screen or video has appeared.
        Assert.True(Game.Wait(0.5f).Settle().CanTap("Play"));
    }

    /// <summary>With its bar away, a ranked match is left through its pause menu, which Escape opens and Close shuts.</summary>
    [Fact]
    public void The_Pilot_gives_up_a_ranked_match_whose_bar_is_hidden()
    {
        using var game = Pilot.Start(Profiles.RankWith(560));
        game.StartMatch().Round.UpdateBottomLayer();

        Assert.True(game.Wait(1).Settle().CanTap("Play"));
    }

    /// <summary>The merge board's guide waits for two items to be dragged together; taps do not lead on, Escape does.</summary>
    [Fact]
    public void The_Pilot_leaves_a_guide_that_waits_for_a_drag()
    {
        using var game = Pilot.Start(Profiles.NewMerger);
        game.WaitFor("NewActivityLayer").Tap("Start").WaitFor("GuideLayer").Wait(1).Tap("Continue").Wait(1).Tap("Create").Wait(2);
        // The guide may or may not still offer Create here; tapping it when possible brings both
        // cases to the step that waits for a drag.
        if (game.CanTap("Create"))
        {
            game.Tap("Create").Wait(2);
        }

        Assert.True(game.Settle().CanTap("Play"));
    }
}
