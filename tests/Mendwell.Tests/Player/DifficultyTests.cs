/*
 * Tests how recent deals and failures choose the difficulty, and how cursors walk the lists of
 * deals. Record plays one deal into the player's statistics, which are kept as one delimited text
 * under SplicingData. GetLvCfgNum reads a difficulty from them, while GetDifficultyNum returns a
 * position in a list and moves its cursor on with each call.
 */
using Mendwell.Game.Player;

namespace Mendwell.Tests.Player;

public sealed class DifficultyTests : SaveFixture
{
    [Theory]
    [InlineData(25, 5, 0, 50, 0, 3)]
    [InlineData(19, 5, 0, 50, 0, 2)]
    [InlineData(25, 4, 0, 50, 0, 2)]
    [InlineData(25, 3, 4, 100, 1, 1)]
    public void The_last_five_deals_set_the_difficulty(int allWins, int wins, int aids, int seconds, int wands, int difficulty)
    {
        User.SetWinNum(GameMode.DrawOne, allWins);
        // Seven poor deals come first. They must be pushed out by the five that follow, or the
        // expected 3 could not be reached.
        for (var deal = 0; deal < 7; deal++)
        {
            Record(won: false, aids: 20, seconds: 900, wands: 3);
        }

        for (var deal = 0; deal < 5; deal++)
        {
            // A new day and a new run between deals show that the window is stored and spans days.
            PassDays(1);
            Restart();
            Record(won: deal < wins, aids, seconds, deal == 0 ? wands : 0);
        }

        Assert.Equal(difficulty, User.GetLvCfgNum());
    }

    [Fact]
    public void Three_deals_given_up_in_a_row_make_the_next_easy()
    {
        User.AddFailNum();
        User.AddFailNum();
        Assert.Equal(2, User.GetLvCfgNum());
        User.AddFailNum();
        Assert.Equal(1, User.GetLvCfgNum());
    }

    [Fact]
    public void The_record_keeps_its_stored_layout()
    {
        Store.SetString("SplicingData", "0|5");
        User.SetUseTipNum(9);
        Record(won: true, aids: 2, seconds: 95, wands: 4);
        // Called for its side effect: it advances a cursor that is part of the record.
        User.GetDifficultyNum(3, 10, is3Card: true);

        // The 9 set before the deal and the 2 set within it stand side by side, because
        // AddPlayLvNum moves on to the next slot. The two-field record is written back at full
        // length.
        Assert.Equal("0|6|2|0|0|0|9|2|0|0|0|0|95|0|0|0|0|4|0|0|0|0|0|1|0|0|0|0|0|0|0|0|0|1|", Store.GetString("SplicingData"));
    }

    [Fact]
    public void A_new_player_walks_a_list_from_its_start_and_round_again()
    {
        User.AddPlayLvNum(1);
        User.AddPlayNum(isChallenge: false);

        Assert.Equal([0, 1, 2, 0], Enumerable.Range(0, 4).Select(_ => User.GetDifficultyNum(2, 3, is3Card: false)).ToList());
    }

    [Fact]
    public void A_save_with_deals_but_no_cursors_skips_the_opening_deals()
    {
        Store.SetInt("PlayNum_1Card", 30);

        // Thirty one-card deals without a cursor start both lists at 50, the three-card one
        // included.
        Assert.Equal((50, 50), (User.GetDifficultyNum(2, 850, is3Card: false), User.GetDifficultyNum(2, 850, is3Card: true)));
    }

    private static void Record(bool won, int aids, int seconds, int wands)
    {
        // Must come first, since the setters below write to the slot it selects.
        User.AddPlayLvNum(1);
        User.SetSucceedNum(won ? 1 : 0);
        User.SetUseTipNum(aids);
        User.SetRevocationNum(aids);
        User.SetUseTimeNum(seconds);
        User.SetUseMagicNum(wands);
    }
}
