/*
 * Plays the garden through its real screen, with a pilot that taps, drags, waits and kills the
 * game. Most tests begin with Open, which starts a profile holding the given item records and
 * waits until the garden is ready, and then compare the stored values with what the gestures
 * should have done. They look at the save rather than at the picture, because the save is what a
 * kill leaves behind; the last test compares the two.
 */
using Mendwell.Engine.Hosting;
using Mendwell.Engine.Input;
using Mendwell.Game.Events;
using Mendwell.Piloting;
using static Mendwell.Game.Framework.DataConstant;

namespace Mendwell.Tests.Garden;

public sealed class GardenScreenTests
{
    private static readonly GardenCell Left = new(1, 1);
    private static readonly GardenCell Middle = new(2, 1);

    [Fact]
    public void The_garden_is_the_first_event_and_the_next_win_stocks_its_basket()
    {
        // The combined delegate runs the regular profile first and then sets the count of wins, so
        // the profile cannot overwrite it.
        using var game = Pilot.Start(Profiles.Regular + (Action)(() => Run.Current.Store.SetInt("WinCard1Num", 7))).Settle();

        game.Tap("Play").Win().Settle().Tap("Play").Win().Settle().Expect("CurActivityType", "11");
        game.Tap("Play").Win().Settle().Tap("GardenGame").WaitFor("GuideLayer");

        // Six from the start of the garden and two from the third win.
        Assert.Equal(6 + 2, GardenData.Inst.StoreCount);
    }

    [Theory]
    [InlineData(311003, "GoldNum", 180)]
    [InlineData(313005, "CurStarsNum", 1)]
    public void One_click_selects_a_prize_and_a_second_cashes_it_in(int id, string key, int prize)
    {
        using var game = Open($"{id}=0=0=1=1=0|");
        var before = game.Stored(key);

        // Half a second after the first tap nothing has been paid, so the tap has only selected
        // the piece.
        Assert.Equal(before, game.TapInGarden(Left).Wait(0.5f).Stored(key));

        // The kill follows the taps without a wait, so the prize and the removal of the piece must
        // be stored at once, and the prize only once.
        game.TapInGarden(Left).TapInGarden(Left).Kill();
        Assert.Equal((before + prize, ""), (game.Stored(key), game.StoredText("GardenItemsKey")));
    }

    /// <summary>
    /// Both cases release over the empty cell 4-0. Two steps after reaching its partner at 2-1 the
    /// piece still merges there; after 14 steps it lands at 4-0.
    /// </summary>
    [Theory]
    [InlineData(0, "302602=0=0=2=1=0|")]
    [InlineData(12, "302601=0=0=4=0=0|302601=0=0=2=1=0|")]
    public void A_piece_lands_where_it_is_released_unless_it_has_just_touched_a_partner(int stepsBeyond, string expected)
    {
        using var game = Open("302601=0=0=1=1=0|302601=0=0=2=1=0|");
        var (input, beyond) = (game.Run.Input, game.PointOf(new(4, 0)));

        input.PointerDown(game.PointOf(Left));
        input.PointerMove(game.PointOf(Middle));
        game.Step(2 + stepsBeyond);
        input.PointerUp(beyond);

        game.Step().Expect("GardenItemsKey", expected);
    }

    [Fact]
    public void A_bubble_outlasts_its_video_and_is_freed_by_it()
    {
        using var game = Open("302604=1=0=1=1=30|");
        // With less than a second left, the bubble would burst during the video if its time ran
        // on.
        game.WaitUntil(() => GardenData.Inst.ItemAt(Left)!.mLeftSeconds < 1, "the bubble's last second");

        game.TapInGarden(Left).Wait(0.3f).WatchVideo("Video").Wait(2).Expect("GardenItemsKey", "302604=0=0=1=1=0|");
    }

    [Fact]
    public void A_lack_of_gold_opens_the_shop_only_while_the_allowance_lasts()
    {
        using var game = Open("302607=1=0=1=1=30|");
        // Allows the shop to open once, so the first purchase without enough gold uses it up and
        // the second shows only a message.
        GardenData.Inst.GardenCanShowShop = 1;

        game.TapInGarden(Left).Wait(0.3f).Tap("Buy").WaitFor("ShopLayer").Key(Key.Escape).Wait(1);
        game.TapInGarden(Left).Wait(0.3f).Tap("Buy").ExpectText("Not enough coins!").Expect("GoldNum", "500");
    }

    [Fact]
    public void An_empty_basket_is_refilled_by_a_video_and_a_full_board_takes_no_more()
    {
        using var game = Open("");
        // Six of the seven open cells are filled and the basket is empty, which brings up the
        // offer. The video refills it to 8.
        Place(6).Wait(1).Tap("GetMore").WaitFor("GardenEarnMoreLayer").WatchVideo("Video").Wait(2.5f).ExpectText("8");

        // The first tap fills the seventh cell and leaves 7 in the basket; the second is refused
        // and costs nothing. Deleting one piece then leaves 6 on the board.
        Place(2).ExpectText("Board is full!").Wait(1).TapInGarden(Left).Wait(0.3f).Tap("Delete");

        Assert.Equal((6, 7), (GardenData.Inst.mGardenItemDatas.Count, GardenData.Inst.StoreCount));

        // Taps the basket the given number of times and returns the same pilot, so that calls can
        // be chained.
        Pilot Place(int count) => Enumerable.Range(0, count).Aggregate(game, (pilot, _) => pilot.Tap("Store"));
    }

    [Fact]
    public void A_kill_at_any_step_from_the_winning_merge_to_the_next_board_loses_no_item()
    {
        using var game = Open("302608=0=0=1=1=0|302608=0=0=2=1=0|302605=0=0=3=1=0|", highestLevel: 8);
        // A set keeps each different state of the save once, so a state in which only some of the
        // values had changed would show up as an extra entry.
        HashSet<(int Board, int Cells, int Worth)> saves = [];
        game.Stepped += () => saves.Add((
            game.Stored("CurBoardIndex"),
            game.StoredText("GardenSlotsKey").Count(sign => sign == '|'),
            FlowerWorth(game.StoredText("GardenItemsKey") + game.StoredText("GardenStoragesKey"))));

        game.DragInGarden(Left, Middle).WaitForGarden().Tap("Door").WaitFor("GardenNextBoardWnd");
        // Aimed once and tapped twice, so the second tap strikes the same point even if the window
        // has begun to close. It must not pass another board.
        var ok = game.Aim("Ok");
        game.Tap(ok).Tap(ok).WaitForGarden();

        // A flower of level n is worth 2 to the power n - 1, so a merge keeps the sum: two of
        // level 8 give 128 each, one of level 5 gives 16, and the six in storage give 1 each.
        const int Worth = 128 + 128 + 16 + 6;
        Assert.Equal([(0, 25, Worth), (1, 30, Worth)], saves);

        static int FlowerWorth(string records) => records.Split('|').Select(GardenItemData.TryParse)
            .Where(item => item is { IsBubble: false, Config.MergeType: GardenChain.Flower })
            .Sum(flower => 1 << (flower!.Config.MergeLevel - 1));
    }

    [Fact]
    public void A_garden_that_runs_out_while_it_is_open_is_settled_only_when_it_closes()
    {
        using var game = Pilot.Start(Profiles.InGardenWith("311002=0=0=1=1=0|")).Settle().Tap("GardenGame").WaitForGarden();

        // Eight days on, the event is over, but the board stays as it was while the screen is
        // open.
        game.SetClock(game.Clock.Now.AddDays(8)).Wait(3).Expect("GardenItemsKey", "311002=0=0=1=1=0|");

        game.Tap("Close").WaitFor("ActivityRewardLayer").Expect("CurActivityType", "0").Expect("GoldChangeNum", "75");
    }

    [Fact]
    public void No_speed_of_play_parts_the_pieces_from_their_items()
    {
        using var game = Pilot.Start(Profiles.InGarden(garden => garden.Push2StoreStack(302603, 200)));
        var (garden, hand) = (game.Open(LayerType.kGardenGameLayer).WaitForGarden().Find<GardenBoard>(), new Random(3));
        // The row of the door is left out.
        var cells = GardenData.Inst.Cells.Where(cell => cell.Y < 4).Select(game.PointOf).ToArray();
        var (basket, input) = (game.Aim("Store"), game.Run.Input);

        // Stops early if another screen comes to the front, since the aimed points would then no
        // longer belong to the garden.
        for (var move = 0; move < 3000 && game.Screens.Last().Name == Pilot.GardenScreen; move++)
        {
            // Every eighth move starts at the basket and, as every fourth move releases where it
            // pressed, is a tap there. The rest are drags between random cells, from a fixed seed
            // so that a failure can be repeated.
            var from = move % 8 == 0 ? basket : cells[hand.Next(cells.Length)];
            input.PointerDown(from);
            input.PointerUp(move % 4 == 0 ? from : cells[hand.Next(cells.Length)]);
            // Two steps are too few for the pieces to come to rest, so the next gesture meets them
            // in motion.
            game.Step(2);
        }

        game.Wait(1);
        // Shows that the gestures really merged pieces; otherwise the comparison below could pass
        // on an almost untouched board.
        Assert.InRange(GardenData.Inst.mHighestLevel, 6, GardenConfig.MaxLevel);
        // Each item needs exactly one piece, with its name, at its cell and at full size. Both
        // lists are sorted, as the order of the pieces on screen does not matter.
        Assert.Equal(
            GardenData.Inst.mGardenItemDatas.Select(item => $"Item{item.ID} {garden.PositionOf(item.SlotPos)} 1").Order(),
            garden.Descendants().OfType<GardenItem>().Select(piece => $"{piece.Name} {piece.Position} {piece.Scale.X}").Order());
    }

    private static Pilot Open(string items, int highestLevel = 1) =>
        Pilot.Start(Profiles.InGardenWith(items, highestLevel)).Open(LayerType.kGardenGameLayer).WaitForGarden();
}
