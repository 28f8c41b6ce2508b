/*
 * Plays the merge board through its screen with taps, drags, raw pointer events and kills. Board
 * starts a game with the given items already placed and the board open; the tests then compare the
 * saved MergeBox records and currency values with what the player did. Several tests act while
 * something is still moving or in the same step, because the data must be right before the pieces
 * have finished their motion. The long random test compares pieces and data directly at the end.
 */
using System.Numerics;
using Mendwell.Engine.Input;
using Mendwell.Game.Events;
using Mendwell.Game.Player;
using Mendwell.Piloting;
using static Mendwell.Game.Events.MergeCfg;
using static Mendwell.Game.Framework.DataConstant;

namespace Mendwell.Tests.Merge;

public sealed class MergeScreenTests
{
    private const int Item = 1002;
    private const int Bubble = 11002;

    [Fact]
    public void One_click_selects_a_chest_and_only_the_next_collects_it()
    {
        using var game = Board(new(1, GoldChest, 4), new(2, StarChest, 3), new(3, MagicChest, 5));
        var wands = UserData.Instance.GetMagicNum();

        // The first tap leaves the gold at 500; the second adds the 140 of a level 4 gold chest
        // and empties the box.
        game.Tap("Box1").Expect("GoldNum", "500").Tap("Box1").Expect("GoldNum", "640").Expect("MergeBox1", "");
        // A star chest at level 3 is not yet collectable, so two taps leave it in place. The kill
        // follows the last tap at once, so the wand must be saved by the tap and not by its
        // flight.
        game.Tap("Box2").Tap("Box2").Expect("MergeBox2", "2-102-3-1-0").Tap("Box3").Tap("Box3").Kill();

        Assert.Equal(wands + 1, game.Stored("MagicNum"));
    }

    [Fact]
    public void A_flick_within_one_step_drops_where_the_button_was_released()
    {
        using var game = Board(new(1, Item, 2), new(25, Item, 5));

        // Press and release are queued with no step between them. The drop must use the release
        // position, box 25, where the two different levels change places.
        game.Run.Input.PointerDown(MergeGrid.GetMergeBoxItemPosOfIndex(1));
        game.Run.Input.PointerUp(MergeGrid.GetMergeBoxItemPosOfIndex(25));

        game.Step(2).Expect("MergeBox25", "25-1002-2-1-0").Expect("MergeBox1", "1-1002-5-1-0");
        game.Wait(1).Drag("Box1", "10,10").Wait(1).Tap(MergeGrid.GetMergeBoxItemPosOfIndex(1))
            .Expect("MergeBox1", "1-1002-5-1-0");
    }

    [Fact]
    public void A_kill_just_after_a_merge_keeps_its_item_and_its_chests()
    {
        using var game = Board(new(1, Item, 5), new(2, Item, 5));

        // No step is allowed between the drop and the kill, so the level 6 item and its 4 chests
        // must already be saved.
        game.DragBox(1, 2).Kill().Start().OpenMerge().Expect("MergeBox2", "2-1002-6-1-0");

        Assert.Equal(4, MergeData.Instance.Items.Count(item => item.IsChest));
    }

    [Fact]
    public void A_bubble_is_popped_by_gold_or_a_whole_video_and_otherwise_becomes_a_chest()
    {
        using var game = Board(new(11, Bubble, 3, 30), new(15, Bubble, 4, 30), new(23, Bubble, 7, 30));

        // Popping the level 3 bubble costs 240 of the 500 gold and turns id 11002 into the plain
        // item 1002 at the same level.
        game.Tap("Box11").Wait(0.5f).Tap("Buy").Expect("GoldNum", "260").Expect("MergeBox11", "11-1002-3-1-0");
        game.Tap("Box15").Wait(0.5f).StartVideo("Video").CloseAd().Wait(0.5f);
        Assert.True(MergeData.Instance.GetMergeItemDataOfBoxIndex(15)!.IsBubble);
        // A finished video frees the level 4 bubble, which the abandoned one did not; at level 7
        // no video is offered.
        game.WatchVideo("Video").Wait(0.5f).Expect("MergeBox15", "15-1002-4-1-0").Tap("Box23").Wait(0.5f);
        Assert.False(game.CanTap("Video"));

        // The last bubble's 30 seconds run out, and a level 1 gold chest takes its place. Its
        // purchase button must go as well.
        game.Wait(30).Expect("MergeBox23", "23-101-1-1-0");
        Assert.False(game.CanTap("Buy"));
    }

    [Fact]
    public void Too_little_gold_opens_the_shop_five_times_while_the_bubble_waits()
    {
        // The bubble has 30 seconds, but the five shop visits alone last 50. It survives only if
        // its time stands still while the shop is open.
        using var game = Board(new MergeItemData(13, Bubble, 7, 30));
        game.Tap("Box13").Wait(0.5f);

        for (var visit = 0; visit < 5; visit++)
        {
            game.Tap("Buy").WaitFor("ShopLayer").Wait(10).Key(Key.Escape).Wait(1);
        }

        // The sixth attempt shows a message where the shop opened before, and takes no gold.
        game.Tap("Buy").Wait(0.2f).ExpectText("Not enough coins!").Expect("GoldNum", "500");
    }

    [Fact]
    public void A_full_board_costs_nothing_and_spent_energy_is_renewed_by_a_video_or_a_round()
    {
        // 18 chests leave 7 free boxes, which the seven taps on Create fill exactly.
        using var game = Board([.. Enumerable.Range(1, 18).Select(box => new MergeItemData(box, GoldChest, 1))]);
        for (var tap = 0; tap < 7; tap++)
        {
            game.Tap("Create");
        }

        // Two taps on box 1 collect its chest and make room, so the next Create is stopped by
        // missing energy and no longer by the full board.
        game.WaitForMerge().Tap("Create").Wait(0.2f).ExpectText("Board is full!").Tap("Box1").Tap("Box1").Wait(0.2f);
        game.Tap("Create").WaitFor("MergeAliceEarnMoreLayer").WatchVideo("Video").Wait(1).WaitForMerge();
        game.Expect("ActivityMonetaryNum", "5").ExpectText("5");

        ActivityData.Instance.SetActivityMonetaryNum(0);
        game.Tap("Create").WaitFor("MergeAliceEarnMoreLayer").Tap("Play").WaitForTable();
        // Going off to play must close the board and also clear the flag that would show it again.
        Assert.False(game.IsOpen("MergeAliceLayer") || ActivityData.Instance.m_bShowActivityLayer);
    }

    [Fact]
    public void Leaving_with_the_last_item_ends_the_event_and_pays_a_held_chest_once()
    {
        using var game = Board(new(1, Item, 10), new(2, Item, 10), new(13, GoldChest, 5));
        game.DragBox(1, 2).WaitForMerge();
        // Summed after the merge, so it includes gold chests the merge itself has produced.
        var owed = MergeData.Instance.Items.Where(item => item.mMergeId == GoldChest).Sum(item => item.Reward.y);
        var chest = MergeGrid.GetMergeBoxItemPosOfIndex(13);
        // The tap selects the chest, so releasing the second press would collect it. Escape ends
        // the event in between, and the late release must not pay it again.
        game.Tap(chest).Run.Input.PointerDown(chest);

        game.Step().Key(Key.Escape).Run.Input.PointerUp(chest);

        game.WaitFor("ActivityRewardLayer").Settle().Expect("CurActivityType", "0").Expect("GoldNum", $"{500 + owed}");
    }

    [Fact]
    public void An_event_that_runs_out_while_the_board_is_open_pays_its_chests_when_that_closes()
    {
        using var game = Board(new MergeItemData(3, GoldChest, 5));

        // Eight days take the event past its end, yet the chest stays on the open board. It is
        // paid as pending gold on closing.
        game.SetClock(game.Clock.Now.AddDays(8)).Wait(3).Expect("MergeBox3", "3-101-5-1-0");

        game.Tap("Close").WaitFor("ActivityRewardLayer").Expect("CurActivityType", "0").Expect("GoldChangeNum", "300");
    }

    [Fact]
    public void An_idle_player_is_pointed_to_a_full_chest_until_a_piece_is_pressed()
    {
        // No two items match, so the hint can point only to the full star chest.
        using var game = Board(new(1, StarChest, 5), new(2, Item, 3));
        bool IsPointing() => game.Find<MergeBoard>().Children.Any(child => child.Name == "Finger");

        game.WaitUntil(IsPointing, "the hint").Tap("Box2").Wait(2);

        Assert.False(IsPointing());
    }

    [Fact]
    public void No_speed_of_play_from_the_guide_on_parts_the_pieces_from_their_items()
    {
        using var game = Pilot.Start(Profiles.NewMerger).WaitFor("NewActivityLayer").Tap("Start").WaitFor("GuideLayer");
        // Enough energy for the 500 presses of Create below, so the run does not stop at the
        // screen for earning more.
        ActivityData.Instance.SetActivityMonetaryNum(5000);
        var create = game.Find<MergeActivityLayer>().Descendants().First(node => node.Name == "Create").WorldPosition;
        var (input, hand) = (game.Run.Input, new Random(3));
        Vector2 AnyBox() => MergeGrid.GetMergeBoxItemPosOfIndex(hand.Next(1, 26));

        for (var move = 0; move < 4000; move++)
        {
            // In every eight moves, the first clicks Create, the fifth clicks a box, and the other
            // six press on one random box and release on another draw, which may be the same box.
            // The fixed seed makes the run repeatable.
            var from = move % 8 == 0 ? create : AnyBox();
            input.PointerDown(from);
            input.PointerUp(move % 4 == 0 ? from : AnyBox());
            game.Step(2);
            if (game.IsOpen("ShopLayer"))
            {
                game.WaitFor("ShopLayer").Key(Key.Escape).Wait(1);
            }
        }

        game.WaitForMerge().Wait(2);
        // Guards against a run in which little was merged and the comparison below would prove
        // nothing.
        Assert.InRange(MergeData.Instance.GetCurMaxLv(), 5, TopLevel);
        // Pieces are ordered by box to line up with the items. Each must hold the same data, rest
        // exactly on its box and be back at full size.
        Assert.Equal(
            MergeData.Instance.Items.Select(item => (item, MergeGrid.GetMergeBoxItemPosOfIndex(item.mBoxIndex), 1f)),
            game.Find<MergeActivityLayer>().Descendants().OfType<MergeItem>().OrderBy(piece => piece.mCurBoxIndex)
                .Select(piece => (piece.mMergeItemData, piece.Position, piece.Scale.X)));
    }

    [Fact]
    public void While_a_new_item_flies_to_the_strip_the_board_plays_on_and_its_cross_is_shown_inert()
    {
        using var game = Board(new(1, Item, 5), new(2, Item, 5));
        var close = game.Find<MergeActivityLayer>().Descendants().Single(node => node.Name == "Close");

        // Level 6 is new to this player, so its reveal opens; 0.3 seconds after Continue the item
        // is still in flight.
        game.DragBox(1, 2).WaitFor("MergeNewItemLayer").Wait(1).Tap("Continue").Wait(0.3f);
        var items = MergeData.Instance.Items.Count();
        // During the flight Close must do nothing, while Create still adds one item.
        game.Tap("Close").Tap("Create").Wait(0.2f);
        Assert.True((close.Grey, MergeData.Instance.Items.Count()) == (true, items + 1), "The board did not play on.");
        game.ExpectScreen("MergeAliceLayer");

        // The extra step gives the board a chance to restore the cross once the reveal has gone.
        game.WaitUntil(() => !game.IsOpen(nameof(MergeNewItemLayer)), "the reveal to go").Step();
        Assert.False(close.Grey);
        game.Wait(1).Tap("Close").Wait(1);
        Assert.False(game.IsOpen("MergeAliceLayer"));
    }

    private static Pilot Board(params MergeItemData[] items) =>
        Pilot.Start(Profiles.Merger(MergeType.KMergeTypeAlice, items)).OpenMerge();
}
