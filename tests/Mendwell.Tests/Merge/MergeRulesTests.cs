/*
 * Tests the merge board's rules on the saved data, without a screen. The constructor starts the
 * merge event on the fixture's store, Place puts items into boxes, and the tests call MergeData
 * and read back either the items or the MergeBox records. A record is text such as 2-1001-11-1-0,
 * beginning with box, item id and level. Restart reloads from the store, which shows what was
 * really saved.
 */
using System.Numerics;
using Mendwell.Game.Events;
using Mendwell.Tests.Player;
using static Mendwell.Game.Events.MergeCfg;
using static Mendwell.Game.Framework.DataConstant;

namespace Mendwell.Tests.Merge;

public sealed class MergeRulesTests : SaveFixture
{
    private const int Item = 1001;
    private const int Bubble = 11001;

    public MergeRulesTests() => ActivityData.Instance.Start(ActivityType.KActivityType_Merge);

    private static MergeData Data => MergeData.Instance;

    /// <summary>
    /// A merge empties the first box and raises the second, as 10 and 10 give 11. Items stop at
    /// level 11 and chests at 5; there, as with different kinds or bubbles, the two change places
    /// and their records take the new box numbers.
    /// </summary>
    [Theory]
    [InlineData(Item, 10, Item, 10, MergeDrop.Merged, "", "2-1001-11-1-0")]
    [InlineData(GoldChest, 4, GoldChest, 4, MergeDrop.Merged, "", "2-101-5-1-0")]
    [InlineData(Item, 11, Item, 11, MergeDrop.Swapped, "1-1001-11-1-0", "2-1001-11-1-0")]
    [InlineData(StarChest, 5, StarChest, 5, MergeDrop.Swapped, "1-102-5-1-0", "2-102-5-1-0")]
    [InlineData(GoldChest, 2, StarChest, 2, MergeDrop.Swapped, "1-102-2-1-0", "2-101-2-1-0")]
    [InlineData(Bubble, 3, Bubble, 3, MergeDrop.Swapped, "1-11001-3-1-0", "2-11001-3-1-0")]
    public void Only_twins_below_their_top_level_merge(
        int id, int level, int onId, int onLevel, MergeDrop drop, string first, string second)
    {
        Place(new(1, id, level), new(2, onId, onLevel));

        Assert.Equal(drop, Data.ChangeMergeItemData(1, 2));
        Assert.Equal((first, second), (Store.GetString("MergeBox1"), Store.GetString("MergeBox2")));
    }

    [Fact]
    public void The_guides_two_items_can_only_go_to_each_other()
    {
        // The guide's items arrive in boxes 13 and 12 in that order. Until they are merged a move
        // to the empty box 14 is refused; afterwards the same box accepts an item.
        Assert.Equal([13, 12], (int[])[Data.CreateItem()!.mBoxIndex, Data.CreateItem()!.mBoxIndex]);

        Assert.Equal(MergeDrop.Refused, Data.ChangeMergeItemData(13, 14));
        Assert.Equal(MergeDrop.Merged, Data.ChangeMergeItemData(13, 12));
        Assert.Equal(MergeDrop.Moved, Data.ChangeMergeItemData(12, 14));
    }

    [Fact]
    public void Chests_without_room_come_with_the_next_productive_merge()
    {
        // 24 of the 25 boxes are taken, so the first merge cannot place all its chests. The rest
        // must survive the restart and appear later.
        Place([.. Enumerable.Range(1, 24).Select(box => new MergeItemData(box, GoldChest, 1))]);
        var first = Data.Produce(new MergeItemData(1, Item, 4)).Count(item => item.IsChest);
        // Copied to a list first, because collecting removes items from the collection being
        // walked.
        Data.Items.ToList().ForEach(Data.Collect);
        Restart();

        // A level 3 merge brings no chests, not even those still owed. The next level 4 merge
        // does, and both level 4 merges together must make 4.
        Assert.DoesNotContain(Data.Produce(new MergeItemData(1, Item, 3)), item => item.IsChest);
        Assert.Equal(4, first + Data.Produce(new MergeItemData(1, Item, 4)).Count(item => item.IsChest));
    }

    [Fact]
    public void A_new_item_is_never_above_the_best_level()
    {
        // 500 draws per best level make it practically certain that each possible level turns up,
        // so the sets can be compared exactly. A best level of 0 still gives level 1.
        int[] Levels(int best) => [.. Enumerable.Range(0, 500).Select(_ => GetMergeItemLv(best)).Distinct().Order()];

        Assert.Equal([[1], [1], [1, 2], [1, 2, 3]], Enumerable.Range(0, 4).Select(Levels));
    }

    [Fact]
    public void The_end_pays_for_the_chests_that_could_have_been_collected()
    {
        Place(new(1, GoldChest, 3), new(2, StarChest, 4), new(3, MagicChest, 5), new(4, Item, 9));

        // The gold chest pays 60 and the magic chest 1. The star chest at level 4 and the plain
        // item pay nothing, yet they are removed as well.
        Assert.Equal(new Leftovers(60, 0, 1), Data.End());
        Assert.Empty(Data.Items);
    }

    [Fact]
    public void The_hint_prefers_the_lowest_pair_and_then_a_full_chest()
    {
        // Neither pair can merge: the star chests are at their top level and bubbles do not
        // combine. The hint therefore falls to a full chest.
        Place(new(1, StarChest, 5), new(2, StarChest, 5), new(3, Bubble, 3), new(4, Bubble, 3));
        Assert.Equal([2], Data.FindHint().Select(item => item.mBoxIndex));

        // Place adds to the board without clearing it, so the full chests are still there. The
        // level 1 pair in boxes 5 and 8 wins over them and over the level 3 pair.
        Place(new(5, Item, 1), new(6, Item, 3), new(7, Item, 3), new(8, Item, 1));
        Assert.Equal([5, 8], Data.FindHint().Select(item => item.mBoxIndex));
    }

    [Fact]
    public void A_damaged_save_keeps_what_is_sound()
    {
        // Lost are records that are too short, name box 0 or 99, have an unknown id, a level above
        // the top or an unreadable one. A missing or unreadable last field is tolerated, and a
        // bubble then gets its full time. Of two records for box 20 the first counts.
        string[] records =
        [
            "1-1001-3", "0-1001-3-1-0", "99-1001-3-1-0", "4-777-1-1-0", "5-101-6-1-0", "6-1001-x-1-0",
            "7-1001-2-1", "8-11001-4-1-x", "20-102-1-1-0", "20-103-1-1-0",
        ];
        foreach (var (index, record) in records.Index())
        {
            Store.SetString($"MergeBox{index + 1}", record);
        }

        Restart();
        Assert.Equal([new(7, Item, 2), new(8, Bubble, 4, BubbleSeconds), new(20, StarChest, 1)], Data.Items);

        // Moving the chest frees box 20. The duplicate that was turned down for it must not come
        // back there on the next load.
        Data.ChangeMergeItemData(20, 21);
        Restart();
        Assert.Equal([7, 8, 21], Data.Items.Select(item => item.mBoxIndex));
    }

    /// <summary>
    /// Offsets are in half board widths from the centre, with y pointing up. Boxes count from the
    /// top left in rows of five, so (-1, 1) is box 1 and (1, -1) is box 25.
    /// </summary>
    [Theory]
    [InlineData(-1, 1, 1)]
    [InlineData(-1, 0, 11)]
    [InlineData(0, 1, 3)]
    [InlineData(1, -1, 25)]
    [InlineData(-1.01f, 0, MergeGrid.Outside)]
    public void The_boards_edges_belong_to_the_boxes_along_them(float x, float y, int box) =>
        Assert.Equal(box, MergeGrid.GetLineAndColOfPos(MergeGrid.Centre + (new Vector2(x, y) * MergeGrid.Width / 2)));

    private static void Place(params MergeItemData[] items) => Array.ForEach(items, item => Data.UpdateMergeItemData(item));
}
