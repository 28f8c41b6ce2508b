/*
 * Plays the pass through its screens: claiming, buying, the end of a season and the effect on ads.
 * Opened starts a profile and enters the pass screen from the hub, and Buy goes through the
 * purchase from there. Amounts are mostly read with Owned, which counts pending rewards too, so a
 * total holds even while prizes are in flight. Seasons are ended by moving the clock or by calling
 * ActivityEnd in the start action.
 */
using Mendwell.Game.Events;
using Mendwell.Game.Home;
using Mendwell.Game.Pass;
using Mendwell.Game.Player;
using Mendwell.Game.Services;
using Mendwell.Piloting;
using static Mendwell.Game.Framework.DataConstant;
using static Mendwell.Game.Framework.DataConstant.ActivityType;
using static Mendwell.Game.Framework.DataConstant.RewardType;
using static Mendwell.Game.Framework.DataConstant.ThemeLayerItem;

namespace Mendwell.Tests.Pass;

public sealed class PassScreenTests
{
    private const string Screen = nameof(StoryPassLayer);

    private static readonly DateTime AfterTheSeason = new(2027, 1, 22, 0, 0, 5);

    [Theory]
    [InlineData(KActivityType_StoryPass, 4000, 12)]
    [InlineData(KActivityType_PassSummerDay, 3980, 8)]
    [InlineData(KActivityType_PassHalloween, 3980, 8)]
    public void A_whole_season_pays_every_reward_once(ActivityType type, int gold, int wands)
    {
        // The screen is not awaited here because the 992 keys first have to be poured, which
        // carries the pass from level 0 to its last reward; the 30 seconds below leave time for
        // that.
        using var game = Opened(Profiles.PassAt(0, keys: 992, isBought: true, type: type), waits: false);
        var (goldBefore, wandsBefore) = (Owned(KRewardType_Gold), Owned(KRewardType_Magic));

        game.Wait(30).WaitFor(Screen).Wait(1).Tap("Last/Get").WaitFor(Screen).Tap("Level30/Free/Get").WaitFor(Screen).Settle();

        game.Expect("CurActivityType3", "0");
        Assert.Equal((gold, wands), (Owned(KRewardType_Gold) - goldBefore, Owned(KRewardType_Magic) - wandsBefore));
        var theme = StoryPassCfg.GetActivityTypeOfThemeId(type);
        ThemeLayerItem[] cosmetics = [kThemeLayerItem_GameBg, kThemeLayerItem_CardFace, kThemeLayerItem_CardBg];
        // The ordinary pass has theme 0 and no cosmetics to check. For the others all three
        // categories must have become the player's.
        Assert.All(theme == 0 ? [] : cosmetics, category => Assert.True(UserData.Instance.CheckThemeItemBuy(category, theme)));
    }

    /// <summary>
    /// The kill comes at once, at 0.3 or at 0.8 seconds into the claim. In each case the 160 gold
    /// and 3 stars of level 31 must arrive once.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(0.3f)]
    [InlineData(0.8f)]
    public void A_claim_that_is_cut_short_is_neither_lost_nor_offered_again(float seconds)
    {
        using var game = Opened(Profiles.PassAt(31, claimed: 30, isBought: true));
        var stars = Owned(KRewardType_Star);

        game.Tap("Last/Get").Wait(seconds).Kill().Start().Settle().Tap("StoryPass").WaitFor(Screen);

        Assert.False(game.CanTap("Last/Get"));
        Assert.Equal((660, stars + 3), (Owned(KRewardType_Gold), Owned(KRewardType_Star)));
    }

    [Fact]
    public void The_grand_prize_flies_to_three_counters_that_can_be_seen()
    {
        using var game = Opened(Profiles.PassAt(31, claimed: 30, isBought: true));

        game.Tap("Last/Get").Wait(1.4f);

        // After 1.4 seconds the gold, wand and star counters must be visible and close to full
        // size, to receive the level 31 rewards.
        Assert.Equal(3, game.Visible.Count(node => node is HomeBtnItem { Parent: RewardCounters, Scale.X: > 0.9f }));
    }

    [Theory]
    [InlineData(false, 525)]
    [InlineData(true, 550)]
    public void A_season_that_ends_under_the_screen_is_paid_once(bool buys, int gold)
    {
        using var game = Opened(Profiles.PassAt(2));
        game.SetClock(AfterTheSeason).Wait(2).Expect("CurActivityType3", "0");
        // Counts the player as logged in on the new day, so that the clock jump does not bring a
        // daily bonus into the gold total.
        UserData.Instance.SetLastLoginDateTime();
        if (buys)
        {
            Buy(game);
        }

        // Level 1 gives 25 gold free and another 25 to an owner. Without the pass the claim leads
        // to the last offer, with it straight to the rewards.
        game.Tap("Level1/Free/Get").WaitFor(buys ? "ActivityReward2Layer" : nameof(StoryPassLastBuyLayer)).Settle();

        Assert.Equal(gold, Owned(KRewardType_Gold));
    }

    [Fact]
    public void The_last_chance_asks_before_it_goes_and_pays_the_paid_track_when_taken()
    {
        const string Offer = nameof(StoryPassLastBuyLayer);
        // The actions run in order, so the season ends only after the profile has set up the pass,
        // and the game starts with the offer due.
        using var game = Pilot.Start(Profiles.PassAt(2) + (() => Activity3Data.Instance.ActivityEnd()));

        // Giving up has to be confirmed. Answering No must leave the offer open, so that Buy can
        // still be tapped.
        game.WaitFor(Offer).Tap("GiveUp").WaitFor("QuitGameLayer").Tap("No").Wait(1);
        game.Tap("Buy").WaitFor("Checkout").Tap("Confirm").WaitFor("ActivityReward2Layer").Settle();

        game.Expect("GoldNum", "550");
    }

    [Fact]
    public void A_video_that_is_closed_early_pays_nothing()
    {
        using var game = Opened(Profiles.PassAt(1));

        game.StartVideo("Video").CloseAd().WaitFor(Screen);

        Assert.Equal((500, PassClaims.None), (Owned(KRewardType_Gold), StoryPassData.Instance.GetItemStatusOfLevel(1)));
    }

    [Fact]
    public void A_row_that_is_reused_in_the_middle_of_a_motion_shows_its_buttons_whole()
    {
        using var game = Opened(Profiles.PassAt(20, keys: 42, isBought: true));

        // Scrolling far while the poured keys still animate makes the list reuse a moving row. Its
        // buttons must not keep a size from halfway through the motion.
        game.Wheel("Level21", -200).Wait(1);

        Assert.True(game.CanTap("Level1/Paid/Get"));
        Assert.All(game.FindAll("Get"), button => Assert.Equal(1, button.Scale.X));
    }

    [Fact]
    public void An_owned_pass_holds_back_interstitials_until_its_season_ends()
    {
        using var game = Pilot.Start(Profiles.PassAt(1, claimed: 1, isBought: true)).Settle().Wait(15);

        // Prepares an ad and allows 5 seconds for loading, so a refusal comes from the pass and
        // not from an ad that was not ready.
        bool ShowsOne()
        {
            VQADHelper.PrepareInterstitialAd();
            game.Wait(5);
            return VQADHelper.ShowInterstitial();
        }

        Assert.False(ShowsOne());
        game.SetClock(AfterTheSeason);
        Assert.True(ShowsOne());
    }

    [Fact]
    public void Buying_the_pass_takes_the_banner_away_until_the_season_ends()
    {
        using var game = Pilot.Start(Profiles.PassAt(1)).Settle().Wait(15);

        // Asks for the banner anew each time; what counts is whether it is on screen 5 seconds
        // later.
        bool ShowsOne()
        {
            VQADHelper.ShowBanner();
            return game.Wait(5).FindAll("Banner").Any();
        }

        Assert.True(ShowsOne());
        Buy(game.Tap("StoryPass").WaitFor(Screen)).Settle();
        Assert.False(ShowsOne());
        game.SetClock(AfterTheSeason).Wait(2).Settle();
        Assert.True(ShowsOne());
    }

    [Fact]
    public void The_calendar_brings_the_Halloween_pass_whose_owner_wins_half_as_many_keys_again()
    {
        var profile = Profiles.RegularWith(user => user.SetWinNum(GameMode.DrawOne, 15))
            + (() => StoryPassData.Instance.SetStoryPassFirstOpen(false));
        // The clock is set before the start, so the calendar itself has to choose the Halloween
        // pass.
        using var game = Pilot.Start(profile, new PilotOptions { Clock = new DateTime(2025, 10, 30, 12, 0, 0) });

        game.Settle().Tap("Play").Win().WaitFor("GameOverLayer").Settle();
        game.Tap("StoryPass").WaitFor(Screen).ExpectSprite("backdrop-halloween");
        Buy(game).Settle().Tap("Play").Win().WaitFor("GameOverLayer");

        // The owner's multiplier of 1.5 turns 4 keys into 6. They are read as pending, before a
        // visit to the pass screen pours them.
        game.Expect("ActivityMonetaryChangeNum3", "6");
    }

    /// <summary>
    /// Expects the pass screen to be open. The waits let the purchase be delivered and the screen
    /// take on its bought state before the next tap.
    /// </summary>
    private static Pilot Buy(Pilot game) => game.Tap("Activate").WaitFor(nameof(StoryPassBuyLayer))
        .Tap("Buy").WaitFor("Checkout").Tap("Confirm").Wait(2).Tap("Continue").Wait(6);

    private static int Owned(RewardType kind) => PendingRewards.BalanceOf(kind) + PendingRewards.Of(kind);

    /// <summary>
    /// Pass false for waits when the screen is busy on opening and the caller waits for it later.
    /// </summary>
    private static Pilot Opened(Action profile, bool waits = true)
    {
        var game = Pilot.Start(profile).Settle().Tap("StoryPass");
        return waits ? game.WaitFor(Screen) : game;
    }
}
