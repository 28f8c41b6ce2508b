/*
 * Plays the bingo event through a piloted game and checks what it pays when play is normal,
 * killed, timed out or started from a damaged record. A test builds a profile, and Open starts the
 * game and hands it to Reopen, which settles, enters the board and waits for it. Expected totals
 * are then read from the running game's singletons. Tests that need the home screen or the end
 * screen start the pilot themselves.
 */
using Mendwell.Engine.Hosting;
using Mendwell.Game.Events;
using Mendwell.Game.Player;
using Mendwell.Piloting;
using static Mendwell.Game.Framework.DataConstant.ActivityType;

namespace Mendwell.Tests.Events;

public sealed class BingoTests
{
    private const string Board = nameof(BingoLayer);
    private const string Prizes = nameof(MonopolyGetAllRewardLayer);

    private static BingoData Data => BingoData.Instance;

    private static Activity2Data Slot => Activity2Data.Instance;

    /// <summary>
    /// Adds gold still pending to the gold on the bar, so a total does not depend on how far a
    /// payout's animation has got.
    /// </summary>
    private static int GoldOwned => UserData.Instance.GetGoldNum() + UserData.Instance.GetGoldChangeNum();

    [Fact]
    public void Thirteen_rounds_of_fast_clicks_pay_every_step_once_and_end_the_event()
    {
        using var game = Open(Profiles.BingoRound(1, 400));
        var (wands, stars) = (UserData.Instance.GetMagicNum(), UserData.Instance.GetCurStarsNum());
        // The click limit makes a stuck event fail at the end screen below rather than loop for
        // ever.
        for (var clicks = 0; clicks < 20_000 && game.IsOpen(Board) && BingoData.IsRunning; clicks++)
        {
            // The wait runs even when nothing can be tapped, because game time has to pass before
            // a button comes back.
            var target = game.IsOpen(Prizes) ? "Continue" : "Caller";
            (game.CanTap(target) ? game.Tap(target) : game).Wait(0.15f);
        }

        // Balls left over become 5 gold apiece, so the text and the total both follow from this
        // count: 100 left would show x500 and add 500.
        var left = Slot.GetActivityMonetaryNum();
        game.WaitFor(nameof(BingoEndLayer)).ExpectText("All Done!").ExpectText($"x{5 * left}").Settle();

        Assert.Equal(500 + 4925 + (5 * left), GoldOwned);
        Assert.Equal((wands + 9, stars + 4), (UserData.Instance.GetMagicNum(), UserData.Instance.GetCurStarsNum()));
        Assert.False(Slot.m_bShowActivityLayer);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(5.5f)]
    public void A_throw_that_completes_two_lines_pays_both_once_whenever_the_game_is_killed(float seconds)
    {
        // The appended step runs after the profile and makes the current number that of cell 0, so
        // the tap is a hit. On a board three wide, cell 0 closes both 0-1-2 and 0-3-6.
        using var game = Open(Profiles.BingoRound(2, balls: 2, 1, 2, 3, 6)
            + (() => Run.Current.Store.SetInt("m_nCurBingoBoxNum", Data.GetBoxNumOfIndex(0))));

        Reopen(game.Tap("Cell0").Wait(seconds).Kill().Start()).Wait(1).ExpectText("3/13");

        Assert.Equal((600, 1), (GoldOwned, Slot.GetActivityMonetaryNum()));
    }

    [Fact]
    public void A_line_that_was_saved_uncounted_is_paid_when_the_board_opens()
    {
        // Cells 3, 6, 9 and 12 form a diagonal on a board four wide. There are no balls to throw,
        // so the 55 gold above the starting 500 can come only from opening the board.
        using var game = Open(Profiles.BingoRound(4, 0, 3, 6, 9, 12));

        game.WaitFor(Prizes).Tap("Continue").WaitFor(Board).ExpectText("1/3").Expect("m_pBingoData", "-1_1;");

        Assert.Equal(555, GoldOwned);
    }

    [Fact]
    public void Time_running_out_in_the_last_round_is_not_a_finished_event()
    {
        using var game = Pilot.Start(Profiles.BingoRound(13, 4)).Settle();

        game.SetClock(game.Run.Now.AddSeconds(Slot.GetSecondsLeft() + 1)).WaitFor(nameof(BingoEndLayer));

        game.ExpectText("Time's Up!").ExpectText("x20");
    }

    [Fact]
    public void Time_running_out_under_the_open_board_pays_the_balls_when_it_closes()
    {
        using var game = Open(Profiles.BingoRound(5, 4));
        // The throw after the deadline still uses a ball: 4 less 1 leaves 3, which pay 15 on
        // closing.
        game.SetClock(game.Run.Now.AddSeconds(Slot.GetSecondsLeft() + 1)).Wait(3).Tap("Caller").Wait(1);

        game.Tap("Close").WaitFor(nameof(BingoEndLayer)).ExpectText("x15");

        Assert.Equal(515, GoldOwned);
    }

    [Fact]
    public void A_finished_record_ends_its_own_event_once_and_not_the_next()
    {
        // Round 14 lies past the last of 13, so starting the game is enough to end the event and
        // turn 4 balls into 20 gold.
        using var game = Pilot.Start(Profiles.BingoRound(14, 4)).Settle();
        Assert.Equal((KActivityType_None, 520), (Slot.GetCurActivityType(), GoldOwned));

        Reopen(
            game.Quit().Prepare(() => Slot.Start(KActivityType_Bingo)).Prepare(() => Slot.SetNewActivityDialog(false)).Start());

        game.ExpectText("1/13");
        Assert.Equal((3, 520), (Slot.GetActivityMonetaryNum(), GoldOwned));
    }

    [Theory]
    [InlineData("", 3)]
    [InlineData("x;0_1;", 3)]
    [InlineData("2;0_1;1_1;", 3)]
    [InlineData("3;0_0;1_0;junk;2_x;", 4)]
    public void A_damaged_or_stale_board_is_drawn_anew_and_a_cleared_one_is_over(string record, int round)
    {
        // The first three records keep round 3 and get fresh numbers; the last belongs to round 3
        // with its cells cleared, so play moves on to round 4.
        using var game = Open(Profiles.BingoRound(3, 5) + (() => Run.Current.Store.SetString("BingoBoxIndexData", record)));

        Assert.Equal(round, Data.GetBingoRounds());
        Assert.All(Enumerable.Range(0, 16), index => Assert.InRange(Data.GetBoxNumOfIndex(index), 1, 6));
    }

    [Fact]
    public void Each_pack_unlocks_the_next_and_the_last_closes_the_bag()
    {
        using var game = Pilot.Start(Profiles.Bingo).Settle().Tap("BingoGiftBag");
        for (var pack = 0; pack < 3; pack++)
        {
            game.WaitFor(nameof(BingoGiftBagLayer)).Tap("Buy").WaitFor("Checkout").Tap("Confirm");
            game.WaitFor("PurchaseSuccess2Layer").Tap("Continue").Wait(8);
        }

        Assert.Equal((9500, 39), (GoldOwned, Slot.GetActivityMonetaryNum()));
        Assert.False(game.IsOpen(nameof(BingoGiftBagLayer)));
    }

    private static Pilot Open(Action profile) => Reopen(Pilot.Start(profile));

    private static Pilot Reopen(Pilot game) => game.Settle().Tap("Bingo").WaitFor(Board);
}
