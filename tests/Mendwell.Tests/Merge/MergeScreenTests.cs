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

        game.Tap("Box1").Expect("GoldNum", "500").Tap("Box1").Expect("GoldNum", "640").Expect("MergeBox1", "");
        game.Tap("Box2").Tap("Box2").Expect("MergeBox2", "2-102-3-1-0").Tap("Box3").Tap("Box3").Kill();

        Assert.Equal(wands + 1, game.Stored("MagicNum"));
    }

    [Fact]
    public void A_flick_within_one_step_drops_where_the_button_was_released()
    {
        using var game = Board(new(1, Item, 2), new(25, Item, 5));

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

        game.DragBox(1, 2).Kill().Start().OpenMerge().Expect("MergeBox2", "2-1002-6-1-0");

        Assert.Equal(4, MergeData.Instance.Items.Count(item => item.IsChest));
    }

    [Fact]
    public void A_bubble_is_popped_by_gold_or_a_whole_video_and_otherwise_becomes_a_chest()
    {
        using var game = Board(new(11, Bubble, 3, 30), new(15, Bubble, 4, 30), new(23, Bubble, 7, 30));

        game.Tap("Box11").Wait(0.5f).Tap("Buy").Expect("GoldNum", "260").Expect("MergeBox11", "11-1002-3-1-0");
        game.Tap("Box15").Wait(0.5f).StartVideo("Video").CloseAd().Wait(0.5f);
        Assert.True(MergeData.Instance.GetMergeItemDataOfBoxIndex(15)!.IsBubble);
        game.WatchVideo("Video").Wait(0.5f).Expect("MergeBox15", "15-1002-4-1-0").Tap("Box23").Wait(0.5f);
        Assert.False(game.CanTap("Video"));

        game.Wait(30).Expect("MergeBox23", "23-101-1-1-0");
        Assert.False(game.CanTap("Buy"));
    }

    [Fact]
    public void Too_little_gold_opens_the_shop_five_times_while_the_bubble_waits()
    {
        using var game = Board(new MergeItemData(13, Bubble, 7, 30));
        game.Tap("Box13").Wait(0.5f);

        for (var visit = 0; visit < 5; visit++)
        {
            game.Tap("Buy").WaitFor("ShopLayer").Wait(10).Key(Key.Escape).Wait(1);
        }

        game.Tap("Buy").Wait(0.2f).ExpectText("Not enough coins!").Expect("GoldNum", "500");
    }

    [Fact]
    public void A_full_board_costs_nothing_and_spent_energy_is_renewed_by_a_video_or_a_round()
    {
        using var game = Board([.. Enumerable.Range(1, 18).Select(box => new MergeItemData(box, GoldChest, 1))]);
        for (var tap = 0; tap < 7; tap++)
        {
            game.Tap("Create");
        }

        game.WaitForMerge().Tap("Create").Wait(0.2f).ExpectText("Board is full!").Tap("Box1").Tap("Box1").Wait(0.2f);
        game.Tap("Create").WaitFor("MergeAliceEarnMoreLayer").WatchVideo("Video").Wait(1).WaitForMerge();
        game.Expect("ActivityMonetaryNum", "5").ExpectText("5");

        ActivityData.Instance.SetActivityMonetaryNum(0);
        game.Tap("Create").WaitFor("MergeAliceEarnMoreLayer").Tap("Play").WaitForTable();
        Assert.False(game.IsOpen("MergeAliceLayer") || ActivityData.Instance.m_bShowActivityLayer);
    }

    [Fact]
    public void Leaving_with_the_last_item_ends_the_event_and_pays_a_held_chest_once()
    {
        using var game = Board(new(1, Item, 10), new(2, Item, 10), new(13, GoldChest, 5));
        game.DragBox(1, 2).WaitForMerge();
        var owed = MergeData.Instance.Items.Where(item => item.mMergeId == GoldChest).Sum(item => item.Reward.y);
        var chest = MergeGrid.GetMergeBoxItemPosOfIndex(13);
        game.Tap(chest).Run.Input.PointerDown(chest);

        game.Step().Key(Key.Escape).Run.Input.PointerUp(chest);

        game.WaitFor("ActivityRewardLayer").Settle().Expect("CurActivityType", "0").Expect("GoldNum", $"{500 + owed}");
    }

    private static Pilot Board(params MergeItemData[] items) =>
        Pilot.Start(Profiles.Merger(MergeType.KMergeTypeAlice, items)).OpenMerge();
}
