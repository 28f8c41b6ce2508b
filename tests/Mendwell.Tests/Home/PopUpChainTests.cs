/*
 * Follows the chain of payouts, pop-ups and announcements that the home screen works through after
 * a launch. Tests arrange what is due inside Launch, because the chain starts by itself once the
 * home screen is reached. They then let the game settle or wait for a certain screen, and check
 * the recorded requests, the balances or the stored values. MakeEverythingDue and EndPass build
 * the larger arrangements, and the shared fake event decides what is left over and whether the
 * pass was bought.
 */
using Mendwell.Game.Events;
using Mendwell.Game.Framework;
using Mendwell.Game.Player;
using Mendwell.Game.Solitaire;
using static Mendwell.Game.Framework.DataConstant;
using static Mendwell.Game.Framework.DataConstant.ActivityType;
using static Mendwell.Game.Framework.DataConstant.LayerType;
using static Mendwell.Game.Framework.DataConstant.RewardType;

namespace Mendwell.Tests.Home;

public sealed class PopUpChainTests : HubFixture
{
    [Fact]
    public void Everything_that_is_due_comes_once_in_order_and_one_at_a_time()
    {
        var screens = Launch(MakeEverythingDue);
        // Checked after each step, so two pop-ups that overlap for even one step fail the test.
        // The three names are the screens that lie beneath the pop-ups.
        Game.Stepped += () => Assert.True(
            Game.Screens.Count(screen => screen.Name is not ("HomeLayer" or "LogoLayer" or "StoryScene")) <= 1);

        Game.WaitUntil(() => Game.IsOpen("ActivityRewardLayer"), "the first pop-up");
        Game.Stepped += ClaimLoginReward;
        Game.Settle();

        // The order counts here, as nothing is sorted: results of ended events, the login, the
        // offers and the wheel, and then the announcements. A screen that came twice would also
        // fail.
        Assert.Equal(
            [
                KActivityRewardLayer, KBingoEndLayer, KStoryPassLastBuyLayer, KActivityReward2Layer,
                kRankOverLayer, KDailyLoginLayer,
                KRemoveAdLayer, KChallengeLayer, KEvaluateLayer, KCumulativeTurntableHelpLayer, KCumulativeTurntableLayer,
                KNewActivity2Layer, KNewActivity3Layer, KNewActivity4Layer,
            ],
            screens.Types);

        void ClaimLoginReward()
        {
            // Acts for the player who claims the bonus. It runs after each step, but once the day
            // is claimed the condition turns false, so the login is counted once.
            if (Game.IsOpen("DailyLoginLayer") && User.IsDayLoginUnclaimed())
            {
                User.AddTotalDayLogin();
            }
        }
    }

    [Fact]
    public void Screens_that_refuse_to_open_neither_stall_the_chain_nor_cost_a_reward()
    {
        var screens = Launch(() =>
        {
            MakeEverythingDue();
            // Overrides the login of yesterday that MakeEverythingDue has set, so that no daily
            // bonus enters the sum below.
            User.SetLastLoginDateTime();
        });
        screens.Refuses = true;

        Game.Settle();

        // The profile's 500 gold, 40 and 15 from ended events and 10 from the pass make 565. The
        // 100 gold of the paid track is absent, as its last offer was not taken.
        Assert.Equal(500 + 40 + 15 + 10, User.GetGoldNum());
    }

    [Theory]
    [InlineData(false, 510)]
    [InlineData(true, 610)]
    public void An_ended_pass_pays_its_paid_track_only_if_the_last_offer_is_taken(bool buys, int gold)
    {
        var screens = Launch(() => EndPass(KActivityType_PassSummerDay));

        Game.WaitFor("StoryPassLastBuyLayer");
        // Set while the last offer is on screen, so the choice must be read when that screen
        // closes and not when it opens.
        Event.IsBought = buys;
        Game.Settle();

        Assert.Equal(gold, User.GetGoldNum());
        Assert.Equal(buys, User.CheckThemeItemBuy(ThemeLayerItem.kThemeLayerItem_CardFace, 3001));
        // A bought pass brings one preview, with the card face 3001 in the second number;
        // otherwise none may be requested.
        Assert.Equal(buys ? [(0, 3001, 0)] : [],
            screens.Requests.Where(each => each.Type == KPreviewLayer).Select(each => (each.Num1, each.Num2, each.Num4)));
    }

    [Fact]
    public void Tokens_fly_to_running_events_and_those_of_an_ended_one_are_dropped()
    {
        var screens = Launch(() =>
        {
            var wheel = Running(ActivityData.Instance, KActivityType_Turntable);
            wheel.SetActivityMonetaryNum(0);
            // The wheel gets just the tokens that it needs, so it becomes due through the flight
            // and opens.
            wheel.AddActivityMonetaryChangeNum(wheel.GetNeedSpinNum());
            Running(Activity3Data.Instance, KActivityType_StoryPass).SetActivityMonetaryNum(1);
            Activity3Data.Instance.AddActivityMonetaryChangeNum(4);
            // Slot two has no running event. Its 9 pending tokens must be cleared without reaching
            // the balance, which stays at 3.
            Activity2Data.Instance.SetActivityMonetaryChangeNum(9);
        });

        Game.WaitFor("CumulativeTurntableLayer").Expect("ActivityMonetaryNum3", "5").Expect("ActivityMonetaryChangeNum2", "0");

        Assert.Equal([KCumulativeTurntableLayer], screens.Types);
        Assert.Equal(3, Activity2Data.Instance.GetActivityMonetaryNum());
    }

    [Fact]
    public void The_removal_of_ads_is_not_offered_to_a_player_who_owns_it()
    {
        var screens = Launch(() =>
        {
            User.SetWinNum(GameMode.DrawOne, 11);
            User.SetDidRemoveAd(true);
        });

        Game.Settle();

        // Looks only for the absence of this one offer, since eleven wins may bring up other
        // pop-ups.
        Assert.DoesNotContain(KRemoveAdLayer, screens.Types);
    }

    [Fact]
    public void A_spin_that_is_owed_opens_the_wheel_without_a_flight()
    {
        // No tokens are pending, so the wheel has to open because of the stored flag alone.
        Launch(() => Running(ActivityData.Instance, KActivityType_Turntable).SetCanShowSpin(true));

        Game.WaitFor("CumulativeTurntableLayer");
    }

    [Fact]
    public void Leaving_before_the_flight_still_pays_slot_one()
    {
        Launch(() => Running(ActivityData.Instance, KActivityType_DigTreasure).SetActivityMonetaryNum(1));
        Game.Settle();

        // Added only after the chain has come to rest, and the game quits at once. The 4 tokens
        // must therefore be paid on leaving: 1 + 4 = 5, with nothing left pending.
        ActivityData.Instance.AddActivityMonetaryChangeNum(4);

        Game.Quit().Expect("ActivityMonetaryNum", "5").Expect("ActivityMonetaryChangeNum", "0");
    }

    private static void EndPass(ActivityType type)
    {
        var slot = Activity3Data.Instance;
        slot.SetEndActivityType(type);
        slot.SetShowActivityEndLayer(true);
        // The 10 gold is paid in either case. The 100 gold and the card face 3001 are paid only to
        // a player who takes the last offer.
        slot.SetEndRewardsList(
        [
            new(KRewardType_Gold, 10), new(KRewardType_Magic, 0), new(KRewardType_Star, 0),
            new(KRewardType_Gold, 100), new(KRewardType_Magic, 0), new(KRewardType_Star, 1),
            new(KRewardType_GameBg, 0), new(KRewardType_CardFace, 3001), new(KRewardType_CardBack, 0),
        ]);
    }

    private void MakeEverythingDue()
    {
        // Has to be set before the events below end, because their results are worked out from it.
        Event.Leftovers = new Leftovers(Gold: 40, Stars: 0, Magic: 0);
        Running(ActivityData.Instance, KActivityType_Merge).ActivityEnd();
        Running(Activity2Data.Instance, KActivityType_Bingo).SetActivityMonetaryNum(3);
        Activity2Data.Instance.ActivityEnd();
        EndPass(KActivityType_StoryPass);
        Running(Activity4Data.Instance, kActivityType_Rank).ActivityEnd();
        // New events start in the slots whose old ones have just ended, so each slot has a result
        // to show as well as a running event. Running is not used here, which leaves the
        // announcements due.
        foreach (var (slot, type) in EventSlot.All.Zip(
            [KActivityType_Turntable, KActivityType_Monoply, KActivityType_StoryPass, kActivityType_Rank]))
        {
            slot.Start(type);
        }

        User.SetWinNum(GameMode.DrawOne, 20);
        User.AddWinNumOfDay();
        User.SetLastLoginDateTime(BaseSeconds.Midnight(daysAhead: -1));

        // The start-up screen would forget a challenge that was played before it.
        Game.Wait(1);
        ChallengeManager.Inst.SetCurChallengeType(EChallengeType.ChallengeLevel1);
        ChallengeManager.Inst.CompleteLevel();
    }
}
