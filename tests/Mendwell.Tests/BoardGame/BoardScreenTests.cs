/*
 * Plays the board event from the outside through a Pilot, which taps, rolls, waits and reads the
 * screen, and then compares the game's own data with exact sums. Most tests begin in OnBoard,
 * which starts the game on a prepared profile and opens the board; those on the bundle and the
 * test panel start from the screen before it. User and Slot are singletons shared with the running
 * game, so a test changes them through the profile before the start, or directly once the game is
 * up. The checks rest on the profile's opening 500 gold and five dice.
 */
using Mendwell.Engine.Input;
using Mendwell.Game.Events;
using Mendwell.Game.Framework;
using Mendwell.Game.Look;
using Mendwell.Game.Player;
using Mendwell.Piloting;
using static Mendwell.Game.Framework.DataConstant;

namespace Mendwell.Tests.BoardGame;

public sealed class BoardScreenTests
{
    private const string Board = MonopolyLayer.ScreenName;
    private const string Rewards = "MonopolyGetAllRewardLayer";

    /// <summary>
    /// Looked up at each use and not kept, so that a check made after a restart reads the instance
    /// of that moment.
    /// </summary>
    private static Activity2Data Slot => Activity2Data.Instance;

    private static UserData User => UserData.Instance;

    [Fact]
    public void Playing_on_to_the_last_level_pays_every_level_and_ends_the_event()
    {
        // Dice enough that the shop never has to interrupt the play.
        using var game = OnBoard(slot => slot.SetActivityMonetaryNum(400));
        // Noted before the first roll, since the prizes are added to whatever the profile already
        // holds.
        var (wands, stars) = (User.GetMagicNum(), User.GetCurStarsNum());

        while (!Slot.GetMonopolyData().IsPassComplete)
        {
            // The prizes must be gone before the loop asks again whether the pass is complete, or
            // the next round would start beneath them.
            game.PlayBoardUntil(Rewards).WaitFor(Rewards).Tap("Continue").WaitUntil(() => !game.IsOpen(Rewards), "the prizes");
        }

        Assert.False(game.IsOpen(Board));
        Assert.False(game.Settle().CanTap("Monopoly"));
        Assert.Equal((ActivityType.KActivityType_None, false), (Slot.GetCurActivityType(), Slot.m_bShowActivityLayer));
        // The rolls are left to chance, so the total varies, but beyond the opening 500 and the
        // levels' 2295 it may differ only by tens. A level's 33 paid twice would leave a remainder
        // of 3.
        Assert.Equal(0, (User.GetGoldNum() - 500 - 2295) % 10);
        Assert.True(User.GetGoldNum() >= 500 + 2295 && User.GetMagicNum() >= wands + 4 && User.GetCurStarsNum() >= stars + 6);
    }

    // From tile 23 a three passes the start, which completes the first level, and stops on ten gold.
    [Theory]
    [InlineData(0)]
    [InlineData(4.5f)]
    [InlineData(9)]
    public void A_level_and_a_tile_are_paid_once_whenever_the_game_is_killed(float seconds)
    {
        using var game = OnBoard(slot => slot.SetCurSlot(23));

        // The kill comes right after the roll, during what follows it, or late; whatever was still
        // owed has to be paid by the time the restarted game settles.
        game.Roll(3).Wait(seconds).Kill().Start().Settle();

        Assert.Equal((500 + 33 + 10, 0), (User.GetGoldNum(), User.GetGoldChangeNum()));
    }

    [Fact]
    public void A_tile_flies_only_its_own_gold_and_leaves_a_level_to_its_screen()
    {
        using var game = OnBoard(slot => slot.SetCurSlot(23));

        game.Roll(3).WaitFor(Rewards).ExpectText("33");
        // 500 and the tile's 10: the level's 33 is on show but must not be counted before Continue
        // is tapped.
        Assert.Equal(510, User.GetGoldNum());
        game.Tap("Continue").Wait(3).Tap("Close").Wait(1);

        Assert.Equal((543, false), (User.GetGoldNum(), game.IsOpen(Board)));
    }

    [Theory]
    [InlineData(0, 2)]
    [InlineData(0, 4)]
    [InlineData(16, 1)]
    [InlineData(4, 9)]
    public void The_board_cannot_close_during_a_move_and_is_free_after_it(int from, int face)
    {
        using var game = OnBoard(slot => slot.SetCurSlot(from));

        // One second into the move, Escape and a second roll must both do nothing. The x4 proves
        // it for the roll, as five dice less one are left, and the last Escape must then close the
        // board.
        game.Roll(face).Wait(1).Key(Key.Escape).Tap("Roll").WaitFor(Board).ExpectText("x4").Key(Key.Escape).Wait(1);

        Assert.False(game.IsOpen(Board));
        Assert.Equal((0, 0, 0), (User.GetGoldChangeNum(), User.GetMagicChangeNum(), User.GetStarsChangeNum()));
    }

    [Fact]
    public void An_event_whose_time_runs_out_can_be_played_until_its_board_is_closed()
    {
        using var game = OnBoard();

        // Eight days take the clock past the event's end, yet the roll still pays its 10 gold;
        // only closing the board ends the event.
        game.SetClock(game.Clock.Now.AddDays(8)).Wait(2).Roll(2).WaitFor(Board);
        Assert.Equal((ActivityType.KActivityType_Monoply, 510), (Slot.GetCurActivityType(), User.GetGoldNum()));
        game.Tap("Close").Wait(3);

        Assert.Equal((ActivityType.KActivityType_None, false), (Slot.CheckCurActivityType(), game.CanTap("Monopoly")));
    }

    [Fact]
    public void A_double_click_in_prison_spends_one_die()
    {
        using var game = OnBoard(slot =>
        {
            slot.SetCurSlot(12);
            slot.SetImprisonment(true);
        });

        // No wait lies between the taps, so the second arrives while the first is still being
        // handled. Were both to count, three dice would be left.
        game.Tap("Roll").Tap("Roll").WaitFor(Board).ExpectText("x4");

        Assert.Equal(4, Slot.GetActivityMonetaryNum());
    }

    [Fact]
    public void A_roll_without_dice_opens_the_shop_where_a_double_click_buys_once_and_a_video_gives_one()
    {
        using var game = OnBoard(slot => slot.SetActivityMonetaryNum(0));
        User.SetGoldNum(5000);

        var buy = game.Tap("Roll").WaitFor("MonopolyBuyDiceLayer").Aim("Buy");
        // One purchase takes 500 of the 5000 gold and gives five dice; a second would show x10 and
        // leave 4000.
        game.Tap(buy).Tap(buy).Wait(12).ExpectText("x5");
        game.Tap("AddDice").WaitFor("MonopolyBuyDiceLayer").ExpectText("1,000").WatchVideo("Video").Wait(3).ExpectText("x6");

        Assert.Equal((4500, 1), (User.GetGoldNum(), Slot.GetBuyVideoNumEveryDay()));
    }

    [Fact]
    public void Too_little_gold_for_dice_leads_to_the_gold_shop_and_back()
    {
        using var game = OnBoard();
        // One short of the 500 that the dice cost.
        User.SetGoldNum(499);

        game.Tap("AddDice").WaitFor("MonopolyBuyDiceLayer").Tap("Buy").WaitFor("ShopLayer").Key(Key.Escape).Wait(1);

        // Buy can be tapped again only if Escape closed the gold shop alone and left the dice shop
        // in front.
        Assert.True(game.CanTap("Buy"));
        Assert.Equal((499, 5), (User.GetGoldNum(), Slot.GetActivityMonetaryNum()));
    }

    [Fact]
    public void Play_in_the_dice_shop_starts_a_round_and_lets_the_event_end()
    {
        using var game = OnBoard(slot => slot.SetBuyGoldNumEveryDay(5));

        game.Tap("AddDice").WaitFor("MonopolyBuyDiceLayer").Tap("Play").WaitFor("GameLayer");

        Assert.Equal((false, false), (game.IsOpen(Board), Slot.m_bShowActivityLayer));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(3, 0)]
    [InlineData(9, 1)]
    [InlineData(30, 1)]
    public void The_bubble_game_reports_its_end_once_whenever_it_is_left_and_gives_the_music_back(float seconds, int beginnings)
    {
        using var game = OnBoard();
        // The scores go into a list, so that a second report of the end shows up as a second
        // entry.
        var (begun, scores) = (0, new List<int>());
        VqNotification.Instance.MonoPolyMiniGameNotify(MonoPolyGameType.CutFruits, () => begun++, scores.Add);

        // Escape is pressed twice to provoke a double report, and the long wait gives a late one
        // time to arrive. Left after 0 or 3 seconds the game has not begun; after 9 or 30 it has,
        // once.
        game.Wait(2).Tap("Continue").Wait(seconds).Key(Key.Escape).Key(Key.Escape).Wait(30);

        Assert.Equal([0], scores);
        Assert.Equal((beginnings, Sounds.Music), (begun, AudioManager.Instance.m_pBgmPath));
    }

    [Fact]
    public void A_game_that_is_left_before_it_begins_waits_on_its_tile_and_costs_no_further_die()
    {
        using var game = OnBoard(slot =>
        {
            slot.SetDidGuidMonopoly(false);
            // This picks the game: with a lap behind it, tile 6 opens the bubbles, while the same
            // roll without this line opens the boxes in a later test.
            slot.SetLaps(1);
        });

        // The first roll takes the die from five to four. The second tap on Roll must reopen the
        // waiting game, not move the piece, so the tile stays 6 and the dice stay four.
        game.Roll(6).WaitFor("ShootBubbleLayer").Key(Key.Escape).Wait(1).Tap("Roll").PlayMiniGame().Tap("Claim").WaitFor(Rewards);

        Assert.Equal((4, 6, Sounds.Music), (Slot.GetActivityMonetaryNum(), Slot.GetCurSlot(), AudioManager.Instance.m_pBgmPath));
    }

    [Fact]
    public void The_box_game_hides_the_board_cannot_be_left_early_and_pays_a_line()
    {
        using var game = OnBoard();
        List<int> scores = [];
        VqNotification.Instance.MonoPolyMiniGameNotify(MonoPolyGameType.FlipBoard, () => { }, scores.Add);

        game.Wait(3).Key(Key.Escape).Tap("Box1").Tap("Box1");
        Assert.False(game.IsOpen(Board));
        game.PlayMiniGame().Tap("Claim").ExpectScreen(Board);

        // Single fails on no report as well as on two.
        Assert.Contains(Assert.Single(scores), MonopolyCfg.RewardValues);
    }

    [Fact]
    public void The_piece_and_its_tile_come_to_rest_while_the_boxes_hide_the_board()
    {
        using var game = OnBoard(slot => slot.SetDidGuidMonopoly(false));
        var (piece, tile) = (game.Find("Piece"), (MonopolySlot)game.Find("Tile6"));
        // Taken before the roll, because the landing may move the tile.
        var rest = tile.Position;

        game.Roll(6).WaitFor("TreasureHouseLayer").PlayMiniGame().Tap("Claim");

        Assert.Equal((rest, tile.mPlayerPos), (tile.Position, piece.Position));
    }

    [Fact]
    public void An_unknown_game_ends_at_once_and_a_small_score_finishes_counting()
    {
        using var game = OnBoard();
        List<int> scores = [];

        VqNotification.Instance.MonoPolyMiniGameNotify((MonoPolyGameType)2, () => { }, scores.Add);
        game.Find<MonopolyLayer>().Add(new MiniGameSettleBoard(() => { })).Show(59);

        // Checked before any waiting, which is what makes the end immediate.
        Assert.Equal([0], scores);
        game.Wait(3).ExpectText("59");
        Assert.Equal(Sounds.Music, AudioManager.Instance.m_pBgmPath);
    }

    [Fact]
    public void A_bought_bundle_pays_gold_and_dice_and_moves_on_to_the_next()
    {
        using var game = Pilot.Start(Profiles.BoardGamer()).Settle();

        game.Tap("MonopolyGiftBag").WaitFor("MonopolyGiftBagLayer").Tap("Buy").WaitFor("Checkout").Tap("Confirm");
        game.WaitFor("PurchaseSuccessLayer").Settle();

        // The bundle adds 900 gold and five dice to the opening 500 and five.
        Assert.Equal((1400, 10, 2), (User.GetGoldNum(), Slot.GetActivityMonetaryNum(), Slot.GetGiftBagCurIndex()));
    }

    [Fact]
    public void The_bundle_closes_when_its_time_is_up()
    {
        using var game = Pilot.Start(Profiles.BoardGamer()).Settle().Tap("MonopolyGiftBag").WaitFor("MonopolyGiftBagLayer");

        game.SetClock(game.Clock.Now.AddHours(5)).Wait(3);

        Assert.False(game.IsOpen("MonopolyGiftBagLayer"));
    }

    [Fact]
    public void The_test_panel_loads_the_die()
    {
        using var game = new Pilot().Prepare(Profiles.BoardGamer()).Start(developer: true).Settle();

        game.Tap("Test").WaitFor("TestLayer").Tap("Dice").Type("10").Tap("Close").Settle();

        // A plain tap, unlike Roll with a face, so the ten steps can come only from the number
        // typed into the panel.
        game.Tap("Monopoly").WaitFor(Board).Tap("Roll").Expect("m_nMonoPolyCurSlot", "10");
    }

    /// <summary>
    /// The music is switched on after the profile's own changes, as combined delegates run in
    /// order; the tests that compare the current track rely on it.
    /// </summary>
    private static Pilot OnBoard(Action<Activity2Data>? change = null) =>
        Pilot.Start(Profiles.BoardGamer(change) + (() => User.SetIsBackgroundMusic(true)))
            .Settle().Tap("Monopoly").WaitFor(Board);
}
