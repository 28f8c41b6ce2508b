/*
 * Tests the ranked ladder without screens: which league a score leads to, how rivals move with
 * time, how a match is settled and how a damaged record is replaced. The constructor starts the
 * rank activity after the base class has started its run. Ladder, Me and Rivals look the data up
 * anew on each use, so after a restart they give the loaded state and not the old objects. Reach
 * puts the player at a score and has the league rebuilt around it.
 */
using Mendwell.Game.Events;
using Mendwell.Game.Solitaire;
using Mendwell.Tests.Player;
using static Mendwell.Game.Framework.DataConstant;

namespace Mendwell.Tests.Rank;

public sealed class LadderTests : SaveFixture
{
    public LadderTests() => Activity4Data.Instance.Start(ActivityType.kActivityType_Rank);

    private static RankActivityData Ladder => Activity4Data.Instance.mRankData;

    private static RankEntry Me => Ladder.GetPlayerInfo()!;

    private static List<RankEntry> Rivals => Ladder.GetComputerInfos()!;

    /// <summary>
    /// Losses use the character U+2212, not the hyphen that number formatting gives.
    /// </summary>
    [Theory]
    [InlineData(12, "+12")]
    [InlineData(-2, "\u22122")]
    [InlineData(0, "0")]
    public void League_points_won_or_lost_show_a_plus_or_a_true_minus(int points, string shown) =>
        Assert.Equal(shown, RankLook.Signed(points));

    /// <summary>
    /// A league is a band of scores, and rivals are drawn from within it: 20 points lead to level
    /// 2, whose rivals have 20 to 49. A negative score counts as level 1.
    /// </summary>
    [Theory]
    [InlineData(-5, 1, 0, 19)]
    [InlineData(20, 2, 20, 49)]
    [InlineData(499, 10, 400, 499)]
    [InlineData(1999, 19, 1500, 1999)]
    public void Points_lead_to_a_league_of_nine_distinct_rivals(int score, int level, int least, int most)
    {
        Reach(score);

        Assert.Equal((level, level), (Me.mRankLevel, Ladder.HistoryBestRankLevel));
        Assert.All(Rivals, rival => Assert.InRange(rival.mScore, least, most));
        // The player is included, so no rival may share the player's picture either.
        Assert.Equal(10, Rivals.Append(Me).DistinctBy(entry => entry.mHeadName).Count());
    }

    [Fact]
    public void The_top_ten_is_entered_without_a_climb_and_there_the_row_is_the_level()
    {
        Reach(1999);
        Me.mScore = 2000;
        Assert.True(Ladder.CheckCanLevelUp(hasClimbed: false));
        Reach(3000);
        // In the top ten the level is 30 minus the row: with two rivals above 3000 the player is
        // in row 3 and has level 27.
        Assert.Equal(29 - Rivals.Count(rival => rival.mScore > 3000), Me.mRankLevel);
        Assert.False(Ladder.CheckCanLevelUp(hasClimbed: false));

        Me.mIndex = 1;
        Ladder.LevelUpRankLevel();
        Me.mIndex = 7;
        Ladder.UpdatePlayerRankInfo();
        // Row 7 gives 30 - 7 = 23, while the best level keeps the 29 reached in row 1.
        Assert.Equal((23, 29), (Me.mRankLevel, Ladder.HistoryBestRankLevel));
    }

    [Fact]
    public void Only_rivals_who_were_seen_play_on_and_one_who_outgrows_the_league_is_replaced()
    {
        Reach(400);
        Ladder.CheckUpdate();
        // The time of the last refresh is stored as whole seconds since the start of 2025.
        Assert.Equal((int)(Clock.Now - new DateTime(2025, 1, 1)).TotalSeconds, Store.GetInt("RankLastRefreshTime"));
        // Rows are given to two rivals only; a rival without one counts as not yet seen. The
        // leaver stands at 499, the top of the league that begins at 400.
        var (seen, leaver, unseen) = (Rivals[0], Rivals[1], Rivals[2]);
        (seen.mIndex, seen.mScore, leaver.mIndex, leaver.mScore, unseen.mScore) = (2, 410, 1, 499, 420);

        // Four minutes are too short for a refresh, so nobody moves.
        Clock.Advance(TimeSpan.FromMinutes(4));
        Ladder.CheckUpdate();
        Assert.Equal(410, seen.mScore);

        Clock.Advance(TimeSpan.FromDays(4));
        Ladder.CheckUpdate();
        Assert.InRange(seen.mScore, 414, 422);
        Assert.DoesNotContain(leaver, Rivals);
        // The unseen rival keeps 420, and the newcomer who fills the empty place enters last with
        // the league's lowest score.
        Assert.Equal((420, 9, 400), (unseen.mScore, Rivals.Count, Rivals[^1].mScore));
    }

    /// <summary>
    /// The records fail at different depths: not JSON at all, no player, a player with only a name,
    /// and at last a whole player whose list holds a null rival.
    /// </summary>
    [Theory]
    [InlineData("{}")]
    [InlineData("null")]
    [InlineData("not a ladder")]
    [InlineData("""{"mPlayer":null,"mComputers":[]}""")]
    [InlineData("""{"mPlayer":{"mName":"a"},"mComputers":[]}""")]
    [InlineData(
        """{"mPlayer":{"mName":"a","mHeadName":1,"mScore":0,"mAddScore":0,"mRankLevel":1,"mIndex":0},"mComputers":[null]}""")]
    public void A_record_with_missing_parts_gives_way_to_a_fresh_ladder(string record)
    {
        Store.SetString("RankInfos", record);
        Restart();
        Activity4Data.Instance.LoadData();

        Assert.Equal(9, Rivals.Count);
        Assert.Matches(
            """^\{"mPlayer":\{"mName":"Player\d{4}","mHeadName":\d+,"mScore":0,"mAdd"""
            + """Score":0,"mRankLevel":1,"mIndex":0},"mComputers":\[""",
            Store.GetString("RankInfos"));
    }

    [Theory]
    [InlineData(100, 30, RankResult.Victory, 5000, 3, 1)]
    [InlineData(560, 30, RankResult.Victory, 5000, 5, -1)]
    [InlineData(900, 200, RankResult.Defeat, 0, -2, 7)]
    [InlineData(100, 300, RankResult.TimeOut, 0, 1, 3)]
    [InlineData(100, 30, RankResult.Escape, 0, 0, 3)]
    [InlineData(560, 200, RankResult.Escape, 0, -1, 5)]
    public void A_match_is_settled_and_saved(int score, int seconds, RankResult result, int bonus, int mine, int theirs)
    {
        Reach(score);
        var game = new GameData();
        // Dividing by the rival's own factor cancels it, so the expected scores do not depend on
        // which rival was drawn.
        game.SetRankMode(Rivals[0], levelFactor: 4 / RankHelper.GetFactorByEntry(Rivals[0]));
        game.StartRankTime();
        Clock.Advance(TimeSpan.FromSeconds(seconds));
        // Comes after the clock has moved, because the rival's score follows from the time
        // elapsed.
        game.ComputerCollectCard();
        Action end = result == RankResult.Escape ? game.QuitRank
            : result == RankResult.TimeOut ? game.RankGameTimeOut
            : game.WinRank;
        end();

        var match = Ladder.Settle(game)!;
        // The new run loads the ladder from the store, so the player's pending points below are
        // the saved ones.
        Restart();
        Activity4Data.Instance.LoadData();

        Assert.Equal((result, bonus, mine, theirs), (match.Result, match.Player.Score, Me.mAddScore, match.Computer.Points));
        Assert.Equal(seconds switch { 30 => 700, 200 => 7200, _ => 5200 }, match.Computer.Score);
    }

    [Fact]
    public void Every_language_but_Polish_has_a_hundred_nicknames()
    {
        // Except works on sets, so repeated names count once and blanks not at all. The 102 keys
        // reach beyond the hundred names to show that there are no more.
        var counts = Enumerable.Range(1, 13).Select(language => Enumerable.Range(2000, 102)
            .Select(key => UserName.GetStringCfgOfKey(key, language)).Except([""]).Count());

        Assert.Equal([0, 100, 100, 100, 100, 0, 100, 100, 100, 100, 100, 100, 0], counts);
    }

    private static void Reach(int score)
    {
        Me.mScore = score;
        Ladder.LevelUpRankLevel();
    }
}
