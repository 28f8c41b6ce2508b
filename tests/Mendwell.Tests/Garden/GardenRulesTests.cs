/*
 * Tests the garden's rules on its data alone, without a screen. Most tests write a board as saved
 * text through Lay, which restarts the game so that the board passes through the normal loading,
 * then act on GardenData and compare the result with the store or with the reloaded garden. An
 * item record holds the ID, a bubble flag, a further number, the column, the row and the seconds
 * left, parted by equals signs and closed by a bar.
 */
using Mendwell.Game.Events;
using Mendwell.Game.Shell;
using Mendwell.Tests.Player;
using static Mendwell.Game.Framework.DataConstant;

namespace Mendwell.Tests.Garden;

/// <summary>On the first board, whose open cells are 1-1 to 3-1 and 1-0 to 4-0.</summary>
public sealed class GardenRulesTests : SaveFixture
{
    private static readonly GardenCell Left = new(1, 1);
    private static readonly GardenCell Middle = new(2, 1);

    /// <summary>
    /// Starts the garden event before each test, which gives a new garden with six 302601 in
    /// storage.
    /// </summary>
    public GardenRulesTests() => ActivityData.Instance.Start(ActivityType.kActivityType_Garden);

    private static GardenData Garden => GardenData.Inst;

    /// <summary>
    /// In order: equal pieces merge; unequal ones swap; a bubble swaps even with its equal; two
    /// 311005 swap as well; an empty cell takes the piece; 1-2, frozen around a 302602, merges with
    /// one and opens. In the other rows the piece goes back to 1-1, among them a bubble dropped on
    /// that same frozen cell.
    /// </summary>
    [Theory]
    [InlineData("302601=0=0=1=1=0|302601=0=0=2=1=0|", 2, 1, "302602@2-1")]
    [InlineData("302602=0=0=1=1=0|302603=0=0=2=1=0|", 2, 1, "302602@2-1 302603@1-1")]
    [InlineData("302602=0=0=1=1=0|302602=1=0=2=1=9|", 2, 1, "302602@2-1 302602@1-1")]
    [InlineData("311005=0=0=1=1=0|311005=0=0=2=1=0|", 2, 1, "311005@2-1 311005@1-1")]
    [InlineData("302602=0=0=1=1=0|", 4, 0, "302602@4-0")]
    [InlineData("302602=0=0=1=1=0|", 1, 2, "302603@1-2")]
    [InlineData("302602=1=0=1=1=9|", 1, 2, "302602@1-1")]
    [InlineData("302602=0=0=1=1=0|", 2, 2, "302602@1-1")]
    [InlineData("302604=0=0=1=1=0|", 0, 2, "302604@1-1")]
    [InlineData("302602=0=0=1=1=0|", 2, 4, "302602@1-1")]
    [InlineData("302602=0=0=1=1=0|", 5, 1, "302602@1-1")]
    public void A_drop_merges_swaps_moves_thaws_or_returns_and_is_saved(string items, int x, int y, string expected)
    {
        // Lay runs before its argument is evaluated, so ItemAt already sees the new board. The
        // restart then proves that the drop was saved.
        Lay(items).Drop(Garden.ItemAt(Left)!, new GardenCell(x, y));
        Restart();

        var board = Garden.mGardenItemDatas.Select(item => $"{item.ID}@{item.SlotPos.X}-{item.SlotPos.Y}");
        Assert.Equal(expected, string.Join(' ', board));
    }

    [Fact]
    public void A_thaw_unboxes_only_its_side_neighbours_and_the_next_garden_is_whole_again()
    {
        var fresh = Store.GetString("GardenSlotsKey");

        Lay("302602=0=0=1=1=0|").Drop(Garden.ItemAt(Left)!, new GardenCell(1, 2));

        Assert.True(Garden.GetSlotData(new(0, 2)).IsFrozen && Garden.GetSlotData(new(1, 3)).IsFrozen);
        // The cell 0-3 touches the thawed 1-2 only at a corner, so it stays boxed.
        Assert.True(Garden.GetSlotData(new(0, 3)).IsBoxed);
        Assert.Equal(3, Garden.mHighestLevel);

        // Opening cells must not alter the layout from which a new garden is made, or the second
        // garden would begin partly open.
        Garden.TryStart();
        Assert.Equal(fresh, Store.GetString("GardenSlotsKey"));
        Assert.Equal(string.Concat(Enumerable.Repeat("302601=0=0=-1=-1=0|", 6)), Store.GetString("GardenStoragesKey"));
    }

    [Theory]
    [InlineData(302601, false, 0, 0)]
    [InlineData(302601, true, 1, 0)]
    [InlineData(302611, false, 1, 10)]
    [InlineData(302612, false, 0, 0)]
    public void A_merge_gives_off_a_bubble_and_extras_and_stores_what_has_no_room(int id, bool isForced, int bubbles, int extras)
    {
        Lay($"{id}=0=0=1=1=0|{id}=0=0=2=1=0|");
        GameCenter.GMNextBubble.Value = isForced;

        var givenOff = Garden.Drop(Garden.ItemAt(Left)!, Middle);

        Assert.Equal((bubbles, extras), (givenOff.Count(item => item.IsBubble), givenOff.Count(item => !item.IsBubble)));
        // The first 6 is the starting stock. The other is the room on the board: seven open cells
        // less the one under the merged piece. For 302611, 1 bubble and 10 extras make 11, so 5 go
        // to storage and it holds 11.
        Assert.Equal(6 + Math.Max(0, bubbles + extras - 6), Garden.StoreCount);
        Assert.False(GameCenter.GMNextBubble.Value);
    }

    [Fact]
    public void A_producer_gives_twenty_items_and_a_full_board_costs_it_none()
    {
        var fountain = Lay("302627=0=0=1=1=0|").ItemAt(Left)!;
        var given = 0;
        while (Garden.mGardenItemDatas.Contains(fountain))
        {
            if (Garden.Produce(fountain) is null)
            {
                // The board is full, so the last piece is taken away to make room. The fountain
                // was laid first and is never that last piece while others lie on the board.
                Garden.RemoveGardenItemData(Garden.mGardenItemDatas[^1]);
            }
            else
            {
                given++;
            }
        }

        Assert.Equal(20, given);
    }

    [Fact]
    public void Gold_is_charged_once_and_only_for_a_bubble()
    {
        Lay("302603=1=0=1=1=9|302603=0=0=2=1=0|302607=1=0=3=1=9|");
        User.SetGoldNum(1000);

        // In order: a piece that is no bubble, a bubble that 1000 gold does not free, one that it
        // does, and the same piece again, now no bubble. Only the third is paid, at 240, which
        // leaves 760.
        GardenCell[] tries = [Middle, new(3, 1), Left, Left];
        var freed = tries.Select(cell => Garden.TryUnlockMergeItemByGem(Garden.ItemAt(cell)!)).ToList();
        Assert.Equal([false, false, true, false], freed);

        Restart();
        Assert.Equal((760, false), (User.GetGoldNum(), Garden.ItemAt(Left)!.IsBubble));
    }

    [Fact]
    public void A_bubble_keeps_its_time_over_a_restart_and_leaves_a_coin()
    {
        // Of 30 seconds 16.2 remain, and the save rounds them up to 17. After the restart those 17
        // seconds must pass in full before the coin 311001 takes the bubble's place.
        Lay("302604=1=0=1=1=30|").Update(13.8f);
        Assert.Equal("302604=1=0=1=1=17|", Store.GetString("GardenItemsKey"));

        Restart();
        Garden.Update(17);
        Assert.Equal("311001=0=0=1=1=0|", Store.GetString("GardenItemsKey"));
    }

    [Fact]
    public void The_hint_prefers_any_thaw_and_then_the_highest_merge()
    {
        // The 302621 pair has the higher ID but is not chosen, so the hint does not simply go by
        // ID.
        const string Pairs = "302621=0=0=1=0=0|302621=0=0=2=0=0|302605=0=0=1=1=0|302605=0=0=2=1=0|";

        Assert.Equal(302605, GardenHelper.TryGetTip(Lay(Pairs))?.Item.ID);
        Assert.Equal(302603, GardenHelper.TryGetTip(Lay(Pairs + "302601=0=0=3=0=0|302603=0=0=3=1=0|"))?.Item.ID);
    }

    [Fact]
    public void Won_and_bought_flowers_both_reach_storage_and_survive_a_restart()
    {
        Garden.AddFlowerChangeInfoByCardGame(is3Cards: true);
        var won = Store.GetString("GardenFlowerChangeKey").Split('|');
        // The change is the sum of the 3 flowers won and 11 bought, and is still uncommitted at
        // the first restart.
        ActivityData.Instance.AddActivityMonetaryChangeNum(3 + 11);
        Restart();

        ActivityData.Instance.CommitPendingCurrency();
        Restart();

        Assert.Equal([won[0], won[0], won[0]], won);
        Assert.Equal((6 + 3 + 11, won[0]), (Garden.StoreCount, $"{Garden.GetCardStackTop()?.ID}"));
        Assert.Null(Garden.PendingFlowerIcon);
    }

    [Fact]
    public void The_end_pays_what_could_be_cashed_in_on_the_board()
    {
        // This one lies in storage and must not be paid. The 975 gold covers the 311002 and the
        // single 311005 on the board.
        Garden.Push2StoreStack(311005);
        Lay("311002=0=0=1=1=0|311005=0=0=2=1=0|312005=0=0=3=1=0|313005=0=0=1=0=0|313004=0=0=2=0=0|302613=0=0=3=0=0|");

        Assert.Equal(new Leftovers(975, 1, 1), Garden.End());
    }

    [Fact]
    public void A_damaged_save_loads_what_is_sound()
    {
        // Records belong to cells by position: the fourth, 2=302602, freezes 3-0, so junk before
        // it keeps its place. The door at 2-4 is found although the save does not name it.
        Store.SetString("GardenSlotsKey", "2=302613|junk|0=0|2=302602|9=1");
        Store.SetString("GardenStoragesKey", "302605=0=0=-1=-1=0|999=0=0=-1=-1=0|302601=0");
        Store.SetString("GardenFlowerChangeKey", "7|x|302602");
        Store.SetInt("CurBoardIndex", -4);

        Lay("302602=0=0=1=1=0|302603=0=0=1=1=0|302604=0=0=3=0=0|302606=0=0=40=2=0|123=0=0=2=2=0|302601=0=0").StoreFlowers(0);

        Assert.Equal([302602], Garden.mGardenItemDatas.Select(item => item.ID));
        // One sound record in storage, one sound flower won, and the three known pieces that
        // cannot lie where their records say: on a taken cell, on the frozen 3-0 and off the
        // board.
        Assert.Equal(5, Garden.StoreCount);
        Assert.Equal(new GardenCell(2, 4), Garden.GetDoorSlot());
        Assert.Equal([new GardenCell(3, 0)], Garden.Cells.Where(cell => Garden.GetSlotData(cell).IsFrozen));
    }

    private GardenData Lay(string items)
    {
        Store.SetString("GardenItemsKey", items);
        Restart();
        return Garden;
    }
}
