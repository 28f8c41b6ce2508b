/*
 * Tests the rules that the event slots keep for themselves: ending and paying out, prices, daily
 * resets and the reading of saved text. A test usually starts an event in one slot, sets its fake
 * or its numbers, then moves the clock or relaunches and reads the slot again. Rewards show up as
 * pending changes on User. Relaunch stands between ending an event and collecting from it, so
 * those results must come from the save.
 */
using Mendwell.Game.Events;
using static Mendwell.Game.Framework.DataConstant;
using static Mendwell.Game.Framework.DataConstant.ActivityType;

namespace Mendwell.Tests.Events;

public sealed class SlotRulesTests : SlotFixture
{
    [Fact]
    public void A_finished_merge_ends_pays_its_leftovers_once_and_changes_theme()
    {
        One.Start(KActivityType_Merge);
        Fakes[KActivityType_Merge].Leftovers = new Leftovers(Gold: 40, Stars: 1, Magic: 2);
        Fakes[KActivityType_Merge].IsFinished = true;
        Assert.Equal(KActivityType_None, One.CheckCurActivityType());

        // The leftovers must still be collectable after a restart, and the second PayLeftovers
        // must add nothing to the first.
        Relaunch();
        Assert.True(One.ActivityEndCAnCollected());
        One.PayLeftovers();
        One.PayLeftovers();

        Assert.Equal((40, 1, 2), (User.GetGoldChangeNum(), User.GetStarsChangeNum(), User.GetMagicChangeNum()));
        One.Start(KActivityType_Merge);
        Assert.Equal(MergeType.KMergeTypeAlice, One.GetMergeType());
    }

    [Fact]
    public void The_wheel_pays_tokens_up_to_a_rising_price_and_starts_over_each_day()
    {
        One.Start(KActivityType_Turntable);
        List<int> winsBeforeSpin = [];
        for (var spin = 0; spin < 6; spin++)
        {
            var wins = 0;
            // The loop counts wins until a win pays no tokens. Each payment is committed before
            // the next question, because the answer depends on the tokens already held.
            for (; One.CurrencyForWin(KActivityType_Turntable, is3Card: true) is > 0 and var tokens; wins++)
            {
                One.AddActivityMonetaryChangeNum(tokens);
                One.CommitPendingCurrency();
            }

            winsBeforeSpin.Add(wins);
            // Emptying the tokens and counting a spin stands in for a real spin, so the next round
            // starts from zero at the next price.
            One.SetActivityMonetaryNum(0);
            One.AddSpinNum();
        }

        Assert.Equal([0, 3, 4, 5, 8, 8], winsBeforeSpin);
        One.AddActivityMonetaryNum(4);
        One.AddCanAdNum();
        // The new day takes the four tokens, puts the price back to 1 and the video allowance back
        // to 5.
        PassDays(1);
        Assert.Equal((0, 1, 5), (One.GetActivityMonetaryNum(), One.GetNeedSpinNum(), One.GetCanAdNum()));
    }

    [Fact]
    public void The_double_offer_steps_every_four_hours_until_it_runs_out_for_the_day()
    {
        One.Start(kActivityType_Garden);
        Assert.True(One.CheckOpenOneAndOne());
        One.SetIsBuyOneAndOne(true);
        // Three hours leave the offer at step 1 and still bought. The fourth hour moves it to step
        // 2, which has not been bought yet.
        Clock.Advance(TimeSpan.FromHours(3));
        Assert.Equal((true, 1, true), (One.CheckOpenOneAndOne(), One.GetOneAndOneCurIndex(), One.GetIsBuyOneAndOne()));
        Clock.Advance(TimeSpan.FromHours(1));
        Assert.Equal((true, 2, false), (One.CheckOpenOneAndOne(), One.GetOneAndOneCurIndex(), One.GetIsBuyOneAndOne()));
        // Index 6 is past the last step, so the offer stays shut until the day changes.
        One.SetOneAndOneCurIndex(6);
        Assert.False(One.CheckOpenOneAndOne());

        PassDays(1);

        Assert.Equal((true, 1, 1), (One.CheckOpenOneAndOne(), One.GetOneAndOneCurIndex(), Fakes[kActivityType_Garden].DaysReset));
    }

    [Fact]
    public void Dice_double_in_price_and_are_sold_five_times_a_day()
    {
        Two.Start(KActivityType_Monoply);
        User.SetGoldNum(40000);

        // The five prices are 500, 1000, 2000, 4000 and 8000, together 15500. The 24500 gold left
        // would cover a sixth at 16000, so it is the daily limit that refuses the last two tries.
        Assert.Equal(5, Enumerable.Range(0, 7).Count(_ => Two.GoldGetDice()));
        Assert.Equal((40000 - 15500, 30), (User.GetGoldNum(), Two.GetActivityMonetaryNum()));

        PassDays(1);
        User.SetGoldNum(499);
        Assert.Equal((500, false), (Two.GetDicePrice(), Two.GoldGetDice()));
    }

    /// <summary>
    /// Four balls become 20 gold, five for each. With no balls there is neither gold nor an end
    /// screen, and a second PayEndGold answers 0 in both cases.
    /// </summary>
    [Theory]
    [InlineData(0, false, 0)]
    [InlineData(4, true, 20)]
    public void Leftover_bingo_balls_become_gold_that_outlasts_a_restart(int balls, bool hasEndScreen, int gold)
    {
        Two.Start(KActivityType_Bingo);
        Two.SetActivityMonetaryNum(balls);
        Two.ActivityEnd();

        Relaunch();

        Assert.Equal((hasEndScreen, gold, 0), (Two.GetShowActivityEndLayer(), Two.PayEndGold(), Two.PayEndGold()));
        Assert.Equal(gold, User.GetGoldChangeNum());
    }

    /// <summary>
    /// Reading stops at the first bad field: that field becomes 0 and the later ones keep their
    /// defaults, which is 100 for the waiting ball. So "5|x|40" keeps the 5 but not the 40, and a
    /// record with too few fields is not read at all.
    /// </summary>
    [Theory]
    [InlineData("5|100|40|0|1|0", 5, 100, 40)]
    [InlineData("5|x|40|0|0|0", 5, 0, 0)]
    [InlineData("x|3|40|0|0|0", 0, 100, 0)]
    [InlineData("5|3|40", 0, 100, 0)]
    public void A_fruit_record_is_read_as_far_as_it_is_sound(string record, int highest, int waiting, int exp)
    {
        Store.SetString("FruitFusionData1", record);

        Assert.Equal((highest, waiting, exp), (Two.GetMaxFruitLevel(), Two.GetPreDropBallLevel(), Two.GetExp()));
    }

    [Fact]
    public void A_damaged_board_pass_status_keeps_its_place()
    {
        // The first entry belongs to level 1, so the unreadable one is level 2 and must not shift
        // level 3. Setting level 30 extends the list and leaves the levels between unset.
        Store.SetString("m_pMonopolyPassDic", "1-x-1");

        Two.SetMonopolyPass(30, 1);

        Assert.Equal([1, 3, 30], Enumerable.Range(0, 32).Where(level => Two.GetMonopolyPass(level) == 1));
    }

    [Fact]
    public void A_season_turns_its_keys_into_levels_and_keeps_what_was_not_claimed()
    {
        Three.Start(KActivityType_StoryPass);
        Three.SetActivityLevel(10);
        Three.SetActivityProgress(4);
        Three.SetActivityMonetaryNum(25);
        // The claims are set before ActivityEnd, which leaves out what was claimed when it writes
        // the rewards.
        var claims = Fakes[KActivityType_StoryPass].Claims;
        (claims[1], claims[2], claims[3], claims[4]) =
            (PassClaims.Free, PassClaims.Free, PassClaims.Paid, PassClaims.Free | PassClaims.Paid);

        Three.ActivityEnd();
        Relaunch();

        Assert.True(Three.GetShowActivityEndLayer());
        Assert.Equal("1,80-2,0-3,0-1,900-2,0-3,9-7,0-8,0-9,0-", Store.GetString("m_pEndRewardsList3"));
        // Positions count from 1: the fourth pair is 1,900, and a position past the ninth answers
        // 0 instead of failing.
        Assert.Equal((900, 0), (Three.GetEndRewardsList(4).y, Three.GetEndRewardsList(10).y));
        Three.SetShowActivityEndLayer(false);
        Assert.Equal(0, Three.GetEndRewardsList(4).y);
    }

    [Fact]
    public void A_running_dated_pass_is_not_over_and_its_multiplier_is_cut_to_two_decimals()
    {
        Clock.Now = new DateTime(2025, 11, 19);
        Three.StartNewActivity();
        Three.SetRewardMultiplier(1.257f);
        Clock.Advance(TimeSpan.FromDays(3));

        Assert.False(User.IsActivityOver(KActivityType_PassHalloween));
        // Rounding would have stored 1.26.
        Assert.Equal("1.25|2025|0|1", Store.GetString("Activity3Data"));
        Assert.Equal(7, Three.CurrencyForWin(KActivityType_PassHalloween, is3Card: true));
    }
}
