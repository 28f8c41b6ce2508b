/*
 * Checks the rules of the board event through the game's own data objects: levels and their
 * rewards, tiles, cards, prison, the steered first laps and the balance of the whole pass. Most
 * tests place the piece and the dice by hand, roll through the Roll helper and compare the state
 * that is left. The balance test plays whole weeks through Finishes, with simple models of the two
 * mini-games in place of their screens.
 */
using Mendwell.Engine.Hosting;
using Mendwell.Game.Events;
using Mendwell.Game.Framework;
using Mendwell.Tests.Player;
using static Mendwell.Game.Framework.DataConstant;

namespace Mendwell.Tests.BoardGame;

public sealed class BoardRulesTests : SaveFixture
{
    /// <summary>
    /// xUnit makes a new instance for each test, so each one starts with a fresh event, and without
    /// the steering for newcomers.
    /// </summary>
    public BoardRulesTests() => StartEvent(isGuided: false);

    /// <summary>
    /// A property rather than a field, so that code after Restart asks for the instance again.
    /// </summary>
    private static Activity2Data Slot => Activity2Data.Instance;

    private static MonopolyData Board => Slot.GetMonopolyData();

    [Fact]
    public void One_gain_completes_several_levels_and_their_rewards_are_owed_at_once()
    {
        // The first five levels cost 6000 together, which leaves 100 towards the sixth.
        Board.GetMonoPolyMoney(6100);

        Assert.Equal((5, 100), (Slot.GetCurLevel(), Slot.GetCurMonoPolyMoney()));
        Assert.Equal((33 + 36 + 39 + 42 + 45, 1), (User.GetGoldChangeNum(), User.GetMagicChangeNum()));
        Assert.Equal((1, 0), (Slot.GetMonopolyPass(5), Slot.GetMonopolyPass(6)));
    }

    [Fact]
    public void The_last_level_ends_the_event_and_later_money_is_ignored()
    {
        // One short of the 196,200 that the whole pass costs, so the event must still be running.
        Board.GetMonoPolyMoney(196_199);
        Assert.Equal(ActivityType.KActivityType_Monoply, Slot.GetCurActivityType());

        Board.GetMonoPolyMoney(1);
        Board.GetMonoPolyMoney(500);

        Assert.Equal((ActivityType.KActivityType_None, 0), (Slot.GetCurActivityType(), Slot.GetCurMonoPolyMoney()));
        Assert.Equal((2295, 4, 6), (User.GetGoldChangeNum(), User.GetMagicChangeNum(), User.GetStarsChangeNum()));
    }

    [Fact]
    public void A_gold_tile_adds_to_what_is_pending_and_tiles_that_are_passed_pay_nothing()
    {
        User.AddGoldChangeNum(70);

        // The gold tile adds 10 to the pending 70, and the roll takes one of the five starting
        // dice.
        Roll(2);

        Assert.Equal((80, 0, 4), (User.GetGoldChangeNum(), Slot.GetCurMonoPolyMoney(), Slot.GetActivityMonetaryNum()));
    }

    [Fact]
    public void A_card_that_goes_back_keeps_the_lap_and_its_money_and_never_comes_twice_running()
    {
        var (rewinds, wasBack) = (0, false);
        for (var draw = 0; draw < 60; draw++)
        {
            // A six from slot 21 passes the start and lands on the card at slot 3. Level, money
            // and dice are set again for each draw, but the laps add up.
            Slot.SetCurSlot(21);
            Slot.SetCurLevel(20);
            Slot.SetCurMonoPolyMoney(0);
            Slot.SetActivityMonetaryNum(1);

            var isBack = Roll(6)[^1].reward!.eventType == MonoPolyEventType.Back;

            Assert.False(isBack && wasBack);
            Assert.Equal((isBack ? 21 : 3, draw + 1), (Slot.GetCurSlot(), Slot.GetLaps()));
            // The lap alone pays 1000, and a card that does not go back can add up to 2000.
            Assert.InRange(Slot.GetCurMonoPolyMoney(), 1000, isBack ? 1000 : 3000);
            (rewinds, wasBack) = (rewinds + (isBack ? 1 : 0), isBack);
        }

        // Since two such cards never come in a row, 60 draws can hold at most 30. The lower bound
        // leaves room for chance.
        Assert.InRange(rewinds, 5, 30);
    }

    [Fact]
    public void Prison_outlasts_a_restart_and_frees_on_a_six_by_the_fourth_die()
    {
        for (var sentence = 0; sentence < 20; sentence++)
        {
            Slot.SetCurSlot(11);
            Slot.SetActivityMonetaryNum(9);
            Roll(1);
            if (sentence == 0)
            {
                Restart();
            }

            // In prison UseDice refuses and costs nothing; ExcuteSlot rolls for release until it
            // returns null.
            Assert.False(Board.UseDice(out _));
            List<int> rolls = [];
            while (Board.ExcuteSlot() is { } roll)
            {
                rolls.Add(roll.num);
            }

            Assert.InRange(rolls.Count, 1, 4);
            // The first six must be the last roll, and each roll costs a die: after the one spent
            // on getting in, three tries leave 5 of the 9. The piece stays on slot 12.
            Assert.Equal(
                (rolls.Count - 1, 8 - rolls.Count, 12),
                (rolls.IndexOf(6), Slot.GetActivityMonetaryNum(), Slot.GetCurSlot()));
        }
    }

    [Fact]
    public void A_newcomer_meets_money_and_the_boxes_and_only_in_the_second_lap_the_bubbles_and_prison()
    {
        // The rolls are random, so many newcomers are played to cover different paths.
        for (var newcomer = 0; newcomer < 40; newcomer++)
        {
            StartEvent(isGuided: true);
            Slot.SetActivityMonetaryNum(99);
            List<MonopolyExcuteReward> stops = [];
            while (!Slot.GetImprisonment() && Slot.GetLaps() < 2)
            {
                stops.Add(Roll()[^1].reward!);
                (Board.CurSlot as MonopolyGameSlotData)?.GameOver();
            }

            Assert.Equal((MonopolySlotType.Event, MonoPolyEventType.GetMonoPolyMoney), (stops[0].slotType, stops[0].eventType));
            Assert.Equal(new(MonopolySlotType.Game, (int)MonoPolyGameType.FlipBoard), stops[1]);

            // A card can take back the roll that began the second lap, and then the piece may roll out of it unsteered.
            Assert.True(Slot.GetLaps() >= 1);
            // If the loop ended in the second lap, it ended in prison, so the bubbles must be the
            // stop just before the last.
            Assert.True(Slot.GetLaps() > 1
                || stops[^2] == new MonopolyExcuteReward(MonopolySlotType.Game, (int)MonoPolyGameType.CutFruits));
        }
    }

    /// <summary>A keen week is 5 dice, and each day 20 wins, 5 videos and one purchase; a casual one, 8 wins a day.</summary>
    [Theory]
    [InlineData(5 + (7 * 30), 0.6, 0.9)]
    [InlineData(5 + (7 * 8), 0, 0)]
    public void The_mini_games_pay_enough_for_a_keen_week_to_finish_the_pass(int dice, double least, double most)
    {
        const int Weeks = 200;

        var finished = Enumerable.Range(0, Weeks).Count(_ => Finishes(dice));

        TestContext.Current.TestOutputHelper?.WriteLine($"{dice} dice finish {finished} of {Weeks} weeks.");
        // For the keen player's 215 dice this means 120 to 180 of the 200 weeks; with the casual
        // player's 61, no week may finish.
        Assert.InRange((double)finished / Weeks, least, most);
    }

    private static void StartEvent(bool isGuided)
    {
        Slot.SetDidGuidMonopoly(!isGuided);
        Slot.Start(ActivityType.KActivityType_Monoply);
    }

    private static List<MonopolySlotReward> Roll(int face = -1)
    {
        // The default of -1 leaves the face to chance. The last step in the returned list is where
        // the piece stops.
        Slot.m_nNextDiceNum = face;
        Assert.True(Board.UseDice(out var steps));
        return steps;
    }

    private static bool Finishes(int dice)
    {
        StartEvent(isGuided: false);
        Slot.SetActivityMonetaryNum(dice);
        while (Slot.GetActivityMonetaryNum() > 0 && !Board.IsPassComplete)
        {
            // A refused UseDice means prison, where the die goes on a try for release instead.
            var outcome = Board.UseDice(out var steps) ? steps[^1].reward : Board.ExcuteSlot();
            if (outcome?.slotType == MonopolySlotType.Game)
            {
                ((MonopolyGameSlotData)Board.CurSlot).GameOver();
                // The board pays its other tiles itself, but a mini-game's winnings must be handed
                // in, as its screen would do.
                Board.GetMonoPolyMoney(outcome.num == (int)MonoPolyGameType.FlipBoard ? FlipBoxes() : TapBubbles());
            }
        }

        return Board.IsPassComplete;
    }

    /// <summary>
    /// Models a player who taps bubbles for the longest possible game, with 0.8 as the chance of
    /// hitting each one.
    /// </summary>
    private static int TapBubbles() => Enumerable.Range(0, ShootBoard.MaxTotalSeconds * ShootBoard.BubblesASecond)
        .Where(_ => VqUtilityClass.Instance.GetRangeRes(0.8f))
        .Sum(_ => Run.Current.Random.Pick(MonopolyCfg.mCashValue));

    private static int FlipBoxes()
    {
        var found = new int[MonopolyCfg.RewardValues.Count];
        // Draws boxes by weight until one prize has enough matches. The check follows every draw,
        // so only one count can have reached Matches, and IndexOf finds that prize.
        while (found.Max() < TreasureLine.Matches)
        {
            found[VqUtilityClass.Instance.RandomWithWeight(MonopolyCfg.RandomWeights)]++;
        }

        return MonopolyCfg.RewardValues[Array.IndexOf(found, TreasureLine.Matches)];
    }
}
