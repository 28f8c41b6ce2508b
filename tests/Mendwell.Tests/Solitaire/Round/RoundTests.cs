/*
 * Covers the life of a round from deal to result: paying a win, the wand, restarts and lost deals,
 * the clock, hints, dead ends and automatic completion. Each test drives the round of RoundFixture
 * through its Pilot, often acting in the middle of an animation, and then compares counters of the
 * game model and the user data. LayOut puts a chosen position on the table where the opening deal
 * would not do. The regular player starts with 5 wins and 3 wands, which the expected numbers
 * build on.
 */
using Mendwell.Engine.Input;
using Mendwell.Game.Events;
using Mendwell.Game.Player;
using Mendwell.Game.Solitaire;
using Mendwell.Tests.Events;
using static Mendwell.Game.Framework.DataConstant;

namespace Mendwell.Tests.Solitaire;

public sealed class RoundTests : RoundFixture
{
    /// <summary>
    /// The bonus has a floor of 1000: 158 moves still earn 1019, while 159 and 900 earn the same.
    /// </summary>
    [Theory]
    [InlineData(0, 23300)]
    [InlineData(30, 15607)]
    [InlineData(100, 4700)]
    [InlineData(158, 1019)]
    [InlineData(159, 1000)]
    [InlineData(900, 1000)]
    public void The_win_bonus_falls_with_the_moves(int moves, int bonus) => Assert.Equal(bonus, GameLayer.WinBonus(moves));

    [Fact]
    public void A_win_is_paid_once_by_the_mode_of_its_deal_in_the_step_of_the_last_landing()
    {
        TimedEvents.Instance.Supply(ActivityType.KActivityType_DigTreasure, new FakeEvent());
        ActivityData.Instance.Start(ActivityType.KActivityType_DigTreasure);
        // The round was dealt in draw-one mode, so this change of setting must not move the win to
        // the statistics of draw three.
        User.Set3CardPattern(true);
        var stepsWithHalfAWin = 0;
        // Gold and win count must change in the same step. A step in which just one of them has
        // changed adds 1, so a player who quits at any moment keeps both or neither.
        Pilot.Stepped += () => stepsWithHalfAWin += (User.GetGoldChangeNum() > 0) == (User.GetAllWinNum() > 5) ? 0 : 1;

        Pilot.Win();
        var score = Game.m_nScoreNum;
        // Announces the end of the game a second time, which must leave the score and the rewards
        // as they are.
        CardLayer.m_pGameLayerGameOverDelegate.Handlers!.Invoke();
        Pilot.Step();

        Assert.Equal((0, score), (stepsWithHalfAWin, Game.m_nScoreNum));
        Assert.Equal(2, ActivityData.Instance.GetActivityMonetaryChangeNum());
        // The values are read after the kill, so they must already have been saved by then.
        Pilot.Kill().Expect("GoldChangeNum", "50").Expect("StarsChangeNum", "1").Expect("WinCard1Num", "6");
        Pilot.Expect("1_WinGames", "1").Expect("1_AllGames", "1").Expect("1_HighScore", $"{score}");
    }

    [Fact]
    public void Cards_and_buttons_are_deaf_while_the_wand_works()
    {
        var card = Pilot.LayOut(Position).Tap("Wand").Aim("card:2_4");

        // None of these inputs may get through: no move is counted, 2_4 stays in column 2, and
        // only the first tap on the wand is paid for, leaving 2 of 3.
        Pilot.Tap(card).Tap("pile:11").Tap("Undo").Tap("Wand").Key(Key.Escape).Step();

        Assert.Equal((0, 2, 2), (Game.m_nMoveNum, PileOf("2_4"), User.GetMagicNum()));
        Assert.Same(Round, Pilot.Screens.Last());
    }

    [Fact]
    public void Each_use_of_the_wand_makes_one_more_move_up_to_four()
    {
        User.SetMagicNum(150);
        // The button shows at most 99, though the player owns 150.
        Pilot.Step().ExpectText("99");

        // Select is lazy, so the five wands are played one after another when ToList runs in the
        // assertion.
        var moves = Enumerable.Range(0, 5).Select(_ =>
        {
            // A wand move leaves a new undo record on top. Collecting the top record at each step
            // and subtracting the one that was there before gives the number of moves.
            var records = new HashSet<RegretStackData?> { Game.GetLastRegertCardStack() };
            void Note() => records.Add(Game.GetLastRegertCardStack());
            Pilot.Stepped += Note;
            Pilot.Tap("Wand").WaitForTable().Stepped -= Note;
            return records.Count - 1;
        });

        Assert.Equal([1, 2, 3, 4, 4], moves.ToList());
    }

    [Fact]
    public void A_wand_that_finds_no_move_leaves_its_button_working()
    {
        // The second use is due to make two moves. The wait lets the first one happen, so that the
        // piles can be emptied before the second.
        Pilot.Tap("Wand").WaitForTable().Tap("Wand").Wait(0.8f);

        // No position is that barren, so the piles are emptied under the second move of this use.
        Game.Columns.Concat([Game.Stock, Game.Waste]).ToList().ForEach(pile => pile.ResetData());
        Pilot.Wait(1);

        Assert.False(Game.IsBusy);
        Pilot.LayOut(Position).Tap("Wand");
        // Two wands were spent above and the third is at work, which proves that the button still
        // responds.
        Assert.Equal((0, true), (User.GetMagicNum(), Game.m_bUsePropMagicStick));
    }

    [Fact]
    public void A_restart_cancels_the_wand_and_is_locked_until_its_deal_is_out()
    {
        var deal = Round.m_pCardLayer.Deal;
        Pilot.Tap("Wand").Wait(0.5f);

        // A reset deals the same cards again, here while the wand is still playing.
        Round.ResetGameLayer(isReset: true);
        for (var step = 0; step < 80; step++)
        {
            Assert.True(Game.m_bIsLock);
            Assert.Same(Round, Pilot.Key(Key.Escape).Screens.Last());
        }

        // The extra two seconds give a wand that survived the restart time to make its move, which
        // would then appear among the undo records.
        Pilot.WaitForTable().Wait(2);
        Assert.Equal(deal, Round.m_pCardLayer.Deal);
        Assert.True(Game.IsEmptyRegertCardStack());
    }

    /// <summary>
    /// Exactly 30 moves are still free and the 31st makes the deal a loss. A loss and a new deal
    /// each advance the level number by one, so 31 moves followed by a new deal give 2.
    /// </summary>
    [Theory]
    [InlineData(30, true, 0, 1)]
    [InlineData(31, true, 1, 2)]
    [InlineData(30, false, 0, 0)]
    [InlineData(31, false, 1, 1)]
    public void A_deal_given_up_after_thirty_moves_counts_as_lost(int moves, bool dealsAgain, int fails, int slots)
    {
        DrawCards(moves);

        if (dealsAgain)
        {
            Round.ResetGameLayer(isReset: false);
            Pilot.WaitForTable().ExpectText("Lv_2");
        }
        else
        {
            Round.Destroy();
            Pilot.Step();
        }

        Assert.Equal((fails, slots), (User.GetFailNum(), User.GetPlayLvNum()));
    }

    [Fact]
    public void The_clock_starts_with_the_first_card_and_rests_from_a_screen_until_the_next_move()
    {
        Pilot.Wait(3).ExpectText("00:00");
        Assert.Equal(0, User.GetStatisticsData(is3Card: false, isChallenge: false).GetAllGames());

        // The clock runs for 2.5 seconds and then rests, so the 5 seconds after the settings close
        // are not counted. The undo below starts it again, and one more second makes about 3.5,
        // shown as 00:03.
        Pilot.Tap("pile:11").Wait(2.5f).Tap("Settings").WaitFor("SetLayer").Key(Key.Escape).Wait(5).ExpectText("00:02");

        Pilot.Tap("Undo").Wait(1).ExpectText("00:03");
        Assert.Equal(1, User.GetStatisticsData(is3Card: false, isChallenge: false).GetAllGames());
    }

    [Fact]
    public void Hints_count_once_between_moves_and_come_by_themselves_only_when_the_player_wants_that()
    {
        DrawCards(1);
        Pilot.Wait(5.1f);
        Assert.Empty(Pilot.FindAll("HintCards"));

        // Three taps without a move between them count as one hint, and the draw that follows
        // takes the hint off the table.
        Pilot.Tap("Hint").Tap("Hint").Tap("Hint").Find("HintCards");
        Assert.Equal(1, Game.m_nUseTipNum);
        Assert.Empty(Pilot.Tap("pile:11").FindAll("HintCards"));

        User.SetAutoHint(true);
        Pilot.Wait(5.5f).Find("HintCards");
        // A hint that comes by itself is not counted as one that the player used.
        Assert.Equal(1, Game.m_nUseTipNum);
    }

    [Fact]
    public void A_click_on_the_background_hides_the_bar_and_another_brings_it_back()
    {
        // The point lies on the bare background. Only the bar with Undo goes away, while Settings
        // stays within reach.
        Assert.False(Pilot.Tap("384,1000").Wait(0.6f).CanTap("Undo"));
        Assert.True(Pilot.CanTap("Settings"));
        Assert.True(Pilot.Tap("384,1000").Wait(0.6f).CanTap("Undo"));
    }

    [Fact]
    public void A_dead_end_is_announced_when_the_last_card_of_the_stock_has_landed()
    {
        User.SetShowNoMoveLayer(false);
        // The open cards are black and of odd rank, so none fits on another. The stock holds just
        // 3_7, and the rest lie under 1_3.
        Pilot.LayOut("*,1_3; 1_5; 1_7; 1_9; 1_11; 3_3; 3_5; 3_7").Tap("pile:11");
        Assert.False(Pilot.Shows("There are no more movable cards in this deal"));

        Pilot.WaitForTable().ExpectText("There are no more movable cards in this deal");
    }

    [Fact]
    public void No_wand_is_offered_for_a_dead_end_that_automatic_completion_can_finish()
    {
        // Drawn in threes, these cards never bring a playable one to the top of the waste.
        User.Set3CardPattern(true);
        // The draw mode is taken up when cards are dealt, so the round must be dealt again before
        // the position is laid out.
        Round.ResetGameLayer(isReset: true);
        Pilot.WaitForTable().LayOut(
            "1_3; 1_5; 1_7; 1_9; 1_11; 3_3; 3_5; "
            + "3_7,1_1,2_1, 3_9,3_1,4_1, 3_11,2_2,4_2, 3_13,2_4,4_4, 1_13,2_6,4_6, 2_13,2_8,4_8, 4_13,2_10,4_10, *");
        // Seven cards lie in the columns and 45 in the stock. Fourteen draws of three leave 3,
        // which the tap below brings out.
        DrawCards(14);

        Pilot.Tap("pile:11").Wait(1);
        Assert.False(Game.CheckHintCard());
        Pilot.Tap("Hint").Wait(1);

        Assert.True(Pilot.CanTap("AutoComplete"));
    }

    [Fact]
    public void A_wand_from_the_no_moves_prompt_is_played_at_once()
    {
        Pilot.LayOut("*,1_3; 1_5; 1_7; 1_9; 1_11; 3_3; 3_5; 3_7").Tap("pile:11").WaitFor("NoMovesLayer");

        Pilot.Tap("UseWand").WaitForTable();

        // The wand is spent without another tap on its button, and the newest undo record is
        // marked as its work.
        Assert.Equal((2, 1), (User.GetMagicNum(), Game.m_nUseMagicNum));
        Assert.True(Game.GetLastRegertCardStack()!.m_bDidUsedMagicStick);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Automatic_completion_starts_by_itself_only_with_quick_collection_and_cannot_be_interrupted(bool isQuick)
    {
        // Plays the solution up to the point where the cards in the columns are all face up, which
        // is when completion becomes possible.
        Pilot.PlaySolution(until: Game.CheckTabelAllCardFace);
        User.SetQuickCollection(isQuick);

        Pilot.Tap("pile:11").Wait(0.5f);
        Assert.Equal((isQuick, !isQuick), (Game.m_bAutoWin, Pilot.CanTap("AutoComplete")));

        (isQuick ? Pilot : Pilot.Tap("AutoComplete")).Key(Key.Escape).Tap("Pause").Tap("Undo");
        Assert.Same(Round, Pilot.Screens.Last());
        Assert.True(Pilot.WaitForTable().Round.m_pGameSucess);
        // The tap on Undo during the completion was ignored.
        Assert.Equal(0, Game.m_nUseRevocationNum);
    }

    [Fact]
    public void The_result_follows_the_celebration_and_the_round_goes()
    {
        // The result is due between 9.4 and 9.6 seconds after the win, and the round must be
        // destroyed once it has given way.
        Assert.False(Pilot.Win().Wait(9.4f).IsOpen("GameOverLayer"));

        Pilot.Wait(0.2f).ExpectScreen("GameOverLayer");

        Assert.True(Round.IsDestroyed);
    }
}
