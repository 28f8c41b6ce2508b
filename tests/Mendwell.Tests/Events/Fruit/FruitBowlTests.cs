/*
 * Plays the fruit merging event through a piloted game and checks its physics, scoring, bubbles,
 * bombs, chests and energy shop. Open starts a profile with a given set of fruits and an optional
 * change to the slot, then enters the bowl through Reopen, which also serves after a kill. The
 * small slot actions near the end can be joined with +, and they run from left to right. Collect
 * takes a level's chest, and Levels gives the fruits left in the bowl as a sorted list.
 */
using System.Numerics;
using Mendwell.Game.Events;
using Mendwell.Game.Player;
using Mendwell.Piloting;

namespace Mendwell.Tests.Events;

public sealed class FruitBowlTests
{
    private const string Chest = nameof(FruitFusionRewardLayer);
    private const string Shop = nameof(FruitFusionBuyEnergyLayer);

    private static readonly Vector2 AboveTheMiddle = new(0, 240);

    private static Activity2Data Slot => Activity2Data.Instance;

    [Fact]
    public void Of_three_that_touch_two_merge_and_a_kill_on_any_step_pays_the_merge_once()
    {
        for (var steps = 0; steps < 60; steps += 12)
        {
            // Three level 5 fruits touch from the start, so one pair merges and one fruit is left
            // over. The test does not wait for the board, so that the kill can fall on the very
            // first steps.
            using var game = Open([new(5, new(-57, -412)), new(5, new(57, -412)), new(5, new(0, -314))], waitsForInput: false);
            Reopen(game.Step(steps).Kill().Start()).Wait(2);

            // Two of the three 5s became one 6. A merge that was lost or done again after the
            // restart would change this list or the 38 points.
            Assert.Equal([5, 6], Levels(game));
            Assert.Equal(38, Slot.GetExp());
        }
    }

    [Fact]
    public void A_long_game_keeps_every_fruit_inside_the_glass_and_comes_to_rest()
    {
        using var game = Open([], slot =>
        {
            slot.SetActivityMonetaryNum(1000);
            slot.SetIsMaxLevel(true);
            slot.SetMaxFruitLevel(9);
        });
        // The fixed seed repeats the same drops, so a failure can be played again.
        var (bowl, random) = (game.Find<FruitBowl>(), new Random(4));
        // Checked at every physics step, so a fruit that leaves the glass for a moment is caught
        // even if it comes back.
        game.Stepped += () => Assert.All(bowl.Bodies, body => Assert.True(
            Math.Abs(body.X) < FruitBowl.HalfWidth && body.Y > FruitBowl.Floor, $"{body.Name} is at {body.Position}."));
        for (var drop = 0; drop < 300; drop++)
        {
            game.Tap(new Vector2(random.Next(-340, 340), 380)).Wait(0.4f);
        }

        game.Wait(45);

        Assert.InRange(Slot.GetMaxFruitLevel(), 10, 12);
        // Compares with exactly zero, so bodies that keep trembling a little do not count as being
        // at rest.
        Assert.All(bowl.Bodies, body => Assert.Equal(Vector2.Zero, body.ballBody!.Velocity));
    }

    [Fact]
    public void A_full_bowl_is_offered_a_bomb_but_a_fruit_that_falls_past_the_line_does_not_fill_it()
    {
        using var empty = Open([]);
        // A single fruit crosses the line on its way down, and at no step may that make the bowl
        // full.
        empty.Stepped += () => Assert.False(empty.Find<FruitBowl>().IsFull);
        empty.Tap(AboveTheMiddle).Wait(2);

        using var game = Open(
            [.. new[] { 12, 11, 10, 9, 11, 10, 9, 8 }.Select((level, index) => Stacked(level, index))],
            slot => slot.SetIsMaxLevel(true));
        var screen = game.Wait(4).Find<FruitFusionLayer>();
        // Stops as soon as the next ball is a bomb. The limit ends the loop if none is offered,
        // and the assertion after it then fails.
        for (var drop = 0; drop < 28 && screen.preDropBall is not WatermelonBoom; drop++)
        {
            game.Tap(new Vector2(-300, 380)).Wait(0.5f);
        }

        Assert.IsType<WatermelonBoom>(screen.preDropBall);
    }

    [Fact]
    public void A_bomb_takes_the_six_smallest_fruits_at_their_plain_scores()
    {
        // Level 8 lies at the bottom and level 1 on top. The bomb takes levels 1 to 6, which
        // leaves 7 and 8.
        using var game = Open([.. Enumerable.Range(1, 8).Select(level => Stacked(9 - level, level - 1))], WithBomb);
        game.Wait(3).Tap(AboveTheMiddle).WaitUntil(() => Levels(game).Length < 8, "the blast");

        Assert.Equal([7, 8], Levels(game));
        Assert.Equal((1, 2), (Slot.GetCurLevel(), Slot.GetExp()));
    }

    [Fact]
    public void A_bomb_in_an_empty_bowl_goes_off_and_play_goes_on()
    {
        using var game = Open([], WithBomb);

        // IsType wants the exact type, so the ball waiting after the blast must be an ordinary
        // fruit and not another bomb.
        Assert.IsType<WatermelonFusionBall>(game.Tap(new Vector2(280, 240)).Wait(12).Find<FruitFusionLayer>().preDropBall);
    }

    [Fact]
    public void Two_top_fruits_are_cut_once_and_a_bombed_one_is_no_partner()
    {
        using var cut = Open([new(12, new(-170, -300)), new(12, new(170, -300))], slot => slot.SetCurLevel(10));
        // Killed right after the board opened. The pair is gone after the restart, and its 430
        // points must have been counted once.
        Assert.Empty(Levels(Reopen(cut.Kill().Start())));
        Assert.Equal(430, Slot.GetExp());

        using var game = Open([new(12, new(0, -308)), new(12, new(0, 0), bubbleTimes: 30)], Rich + WithBomb);
        // The bomb hits the free fruit first, and then the bubble's fruit is bought for all 12000
        // coins. It must stay whole, since the bombed one may not pair with it.
        game.Tap(AboveTheMiddle).Wait(8).Tap("FruitBubble").Wait(0.5f).Tap("Buy").Wait(3);

        Assert.Equal([12], Levels(game));
        Assert.Equal((430, 0), (Slot.GetExp(), UserData.Instance.GetGoldNum()));
    }

    [Fact]
    public void A_bubble_outlasts_its_video_and_a_large_one_has_none()
    {
        using var game = Open([new(3, new(0, -410), bubbleTimes: 25)]);
        var bubble = game.Wait(1).Tap("FruitBubble").Find<WatermelonFusionBubbleBall>();
        // The video starts with less than 0.15 s of the bubble left, so the fruit is saved only if
        // the bubble's time does not run out meanwhile.
        game.WaitUntil(() => bubble.endTime < 0.15f, "the last moment").WatchVideo("Video").Wait(1);
        Assert.Equal([3], Levels(game));

        using var large = Open([new(6, new(0, -380), bubbleTimes: 25)]);
        large.Wait(1).Tap("FruitBubble").Wait(20);
        Assert.False(large.CanTap("Video"));
        // The waits add up to more than 27 s against a bubble of 25 s, so it has burst and taken
        // its offer with it.
        large.Tap("Buy").ExpectText("Not enough coins!").Wait(6);
        Assert.Empty(large.Find<FruitBowl>().Bodies);
        Assert.False(large.CanTap("Buy"));
    }

    [Fact]
    public void The_bar_catches_up_over_several_levels_with_a_chest_for_each()
    {
        using var game = Open([new(10, new(-124, -345)), new(10, new(124, -345))], slot => slot.SetExp(99));

        // One merge passes two levels, so two chests come one after the other before the bar rests
        // at 39 of 500.
        Collect(Collect(game)).Wait(1).ExpectText("39/500");

        Assert.Equal(605, UserData.Instance.GetGoldNum());
    }

    [Fact]
    public void Random_drops_pass_all_thirty_levels_and_each_pays_once()
    {
        using var game = Open([], slot => slot.SetActivityMonetaryNum(10_000));
        var (random, wands) = (new Random(1), UserData.Instance.GetMagicNum());
        // A lazy query, run again at each click, so it looks at the bubbles of that moment.
        var bubbles = game.Find<FruitBowl>().Bodies.OfType<WatermelonFusionBubbleBall>();
        for (var clicks = 0; clicks < 10_000 && game.IsOpen(nameof(FruitFusionLayer)); clicks++)
        {
            var aim = new Vector2(random.Next(-340, 340), 380);
            // A tap inside a bubble would select it instead of dropping a fruit, so such clicks
            // are left out and just let time pass.
            var hitsBubble = bubbles.Any(bubble => Vector2.Distance(bubble.Position, aim) < bubble.length);
            (hitsBubble ? game : game.Tap(aim)).Wait(0.35f);
        }

        game.WaitFor("FruitFusionEndLayer").Expect("GoldNum", "4180");
        Assert.Equal(wands + 10, UserData.Instance.GetMagicNum());
    }

    [Fact]
    public void The_last_chest_ends_the_event_and_leaves_no_bowl_behind()
    {
        // The bowl holds one level 1 fruit and the bar is one point short of level 30, so the
        // first drop merges and finishes the event.
        using var game = Open([new(1, new(0, -444))], OneMergeShort(29));

        Collect(game.Tap(AboveTheMiddle)).WaitFor("FruitFusionEndLayer");

        game.Expect("GoldNum", "700").Expect(Activity2Data.SavedBowlKey, "");
        Assert.False(game.IsOpen(nameof(FruitFusionLayer)));
    }

    [Fact]
    public void Energy_keeps_its_price_when_the_time_runs_out_under_the_open_bowl()
    {
        using var game = Open([], Rich + Spent);
        game.SetClock(game.Run.Now.AddSeconds(Slot.GetSecondsLeft() + 5)).Wait(3);

        // The second tap on Buy must not buy again: one purchase gives 40 energy and takes 1000 of
        // the 12000 coins.
        game.Tap(AboveTheMiddle).WaitFor(Shop).Tap("Buy").Tap("Buy").Wait(3).ExpectText("40");

        Assert.Equal((40, 11000), (Slot.GetActivityMonetaryNum(), UserData.Instance.GetGoldNum()));
        game.Tap("Close").WaitFor("FruitFusionEndLayer");
    }

    [Theory]
    [InlineData(0, nameof(FruitFusionLayer))]
    [InlineData(29, "FruitFusionEndLayer")]
    public void A_level_passed_during_the_shops_video_does_not_cost_its_energy(int level, string afterwards)
    {
        using var game = Open([new(1, new(0, -444))], Spent + OneMergeShort(level));
        // With no energy, the tap opens the shop. This visit lasts until a video is ready, so that
        // the later one can start it without delay.
        game.Tap(AboveTheMiddle).WaitFor(Shop).WaitUntil(() => game.CanTap("Video"), "a video").Tap("Close").Wait(1);
        Slot.SetActivityMonetaryNum(1);

        // The bar reaches its end 1.2 s after the merge, which is between the video's close and its reward.
        game.Tap(AboveTheMiddle).Wait(0.35f).Tap(AboveTheMiddle).WaitUntil(() => Slot.GetCurLevel() > level, "the merge");
        game.Wait(1).WatchVideo("Video").Wait(3).WaitFor(afterwards);

        // The 16 energy is one video's reward, and it must arrive even where the passed level ends
        // the event.
        Assert.Equal((level + 1, 16), (Slot.GetCurLevel(), Slot.GetActivityMonetaryNum()));
    }

    [Fact]
    public void Closing_waits_for_the_chest_of_a_level_that_was_just_passed()
    {
        using var game = Open([new(1, new(0, -444))], OneMergeShort(0));
        // Close is tapped 1 s after the merge, before the bar reaches its end at 1.2 s, so the
        // chest has not appeared yet.
        game.Tap(AboveTheMiddle).WaitUntil(() => Slot.GetCurLevel() == 1, "the merge").Wait(1).Tap("Close");

        Collect(game).Expect("GoldNum", "550");
    }

    [Fact]
    public void The_last_video_of_the_day_cannot_be_watched_again_during_its_flight()
    {
        using var game = Open([], Spent + (slot => slot.SetCanAdNum(1)));
        // The button can be tapped again while the reward is still in flight, but the allowance of
        // one is used up, so no second video may start.
        game.Tap(AboveTheMiddle).WaitFor(Shop).WatchVideo("Video").WaitUntil(() => game.CanTap("Video"), "the next video")
            .Tap("Video").Wait(0.5f);

        Assert.False(game.IsAdShowing);
        Assert.Equal(16, Slot.GetActivityMonetaryNum());
    }

    [Fact]
    public void A_bought_bundle_shows_on_the_bowl_and_no_shop_follows()
    {
        // The energy is gone but the flag that Spent sets is not, so the tap leads to the bundle
        // and not to the shop.
        using var game = Open([], slot => slot.SetActivityMonetaryNum(0));
        game.Tap(AboveTheMiddle).WaitFor(nameof(FruitFusionGiftBagLayer)).Tap("Buy").WaitFor("Checkout").Tap("Confirm");
        game.WaitFor("PurchaseSuccess2Layer").Tap("Continue").Wait(6).ExpectText("40");

        Assert.Equal((40, 2, false), (Slot.GetActivityMonetaryNum(), Slot.GetGiftBagCurIndex(), game.IsOpen(Shop)));
    }

    private static Action<Activity2Data> WithBomb => slot => slot.SetPreDropBallLevel(WatermelonBoom.Level);

    private static Action<Activity2Data> Rich => slot =>
    {
        UserData.Instance.SetGoldNum(12000);
        slot.SetCurLevel(10);
    };

    /// <summary>
    /// The flag matters as much as the zero: with it, a drop without energy opens the shop; without
    /// it, the bundle comes up.
    /// </summary>
    private static Action<Activity2Data> Spent => slot =>
    {
        slot.SetActivityMonetaryNum(0);
        slot.SetEnergyNotEnoughDate(true);
    };

    private static Action<Activity2Data> OneMergeShort(int level) => slot =>
    {
        slot.SetCurLevel(level);
        // One point below what the next level needs, so any merge that scores passes it.
        slot.SetExp(FruitFusionCfg.GetFruitFusionExpCfg(level + 1) - 1);
    };

    /// <summary>
    /// Even indexes go left and odd ones right, each 150 higher than the last: index 0 is at (-170,
    /// -300), index 1 at (170, -150) and index 2 at (-170, 0).
    /// </summary>
    private static WatermelonBallData Stacked(int level, int index) =>
        new(level, new(index % 2 == 0 ? -170 : 170, (index * 150) - 300));

    private static Pilot Open(WatermelonBallData[] bowl, Action<Activity2Data>? change = null, bool waitsForInput = true)
    {
        var game = Pilot.Start(Profiles.FruitBowl(bowl, change));
        return waitsForInput ? Reopen(game) : game.Settle().Tap("FruitFusion");
    }

    private static Pilot Reopen(Pilot game) => game.Settle().Tap("FruitFusion").WaitFor(nameof(FruitFusionLayer));

    /// <summary>
    /// A chest takes two taps on Continue. Waiting until it has closed lets a following call wait
    /// for the next chest and not find the old one.
    /// </summary>
    private static Pilot Collect(Pilot game) =>
        game.WaitFor(Chest).Tap("Continue").WaitFor(Chest).Tap("Continue")
            .WaitUntil(() => !game.IsOpen(Chest), "the chest to close");

    /// <summary>
    /// Sorted, so a comparison does not depend on the order in which the bowl keeps its fruits.
    /// </summary>
    private static int[] Levels(Pilot game) => [.. game.Find<FruitBowl>().Fruits.Select(fruit => fruit.level).Order()];
}
