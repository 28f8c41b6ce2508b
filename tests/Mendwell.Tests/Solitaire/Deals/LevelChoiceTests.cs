/*
 * Checks which deal LevelCfgHelper hands out for a level id, and how it paces a ranked opponent.
 * The helper is one shared instance that remembers its place in the lists, so the order of calls
 * within a test matters. Expected deals are looked up by id in the mode tables and compared as
 * text.
 */
using Mendwell.Game.Solitaire;
using Mendwell.Tests.Player;

namespace Mendwell.Tests.Solitaire;

public class LevelChoiceTests : SaveFixture
{
    private static LevelCfgHelper Levels => LevelCfgHelper.Instance;

    [Fact]
    public void Each_mode_walks_its_own_list_and_only_a_new_deal_moves_on()
    {
        // Ids 7 and 50904 both draw on the one-card list and get its deals 1 and 2. The reset
        // repeats deal 2, and the next new deal, after the restart, is number 3, so the place in
        // the list is saved.
        Assert.Equal(OneCard(1), Levels.GetLevelCfgOfId(7, isReset: false));
        Assert.Equal(OneCard(2), Levels.GetLevelCfgOfId(50904, isReset: false));
        Assert.Equal(ChallengeCfg.GetLevelCfgOfId(60001), Levels.GetLevelCfgOfId(60001, isReset: false));
        Assert.Equal(OneCard(2), Levels.GetLevelCfgOfId(50904, isReset: true));
        Assert.Equal(Draw3Cfg.GetLevelCfgOfId(10001), Levels.GetLevelCfgOfId(10500, isReset: false));

        Restart();

        Assert.Equal(OneCard(3), Levels.GetLevelCfgOfId(8, isReset: false));
    }

    [Fact]
    public void A_player_who_keeps_losing_gets_the_easy_list_round_and_round()
    {
        User.SetFailNum(3);

        // Call 512 reaches deal 1596 and call 513 is back at 33.
        var deals = Enumerable.Range(0, 513).Select(_ => Levels.GetLevelCfgOfId(1, isReset: false)).ToList();

        Assert.Equal([OneCard(33), OneCard(1596), OneCard(33)], [deals[0], deals[511], deals[512]]);
    }

    /// <summary>
    /// Id 10001 lies in the three-card range, but a reset with nothing dealt before has no deal to
    /// repeat.
    /// </summary>
    [Theory]
    [InlineData(20000, false)]
    [InlineData(35000, false)]
    [InlineData(70000, false)]
    [InlineData(10001, true)]
    public void A_round_without_a_deal_gets_the_first_one(int levelId, bool isReset) =>
        Assert.Equal(OneCard(1), Levels.GetLevelCfgOfId(levelId, isReset));

    [Fact]
    public void The_level_test_switch_deals_the_arranged_deal()
    {
        User.m_bLevelTest = true;

        Assert.Equal(OneCard(2001), Levels.GetLevelCfgOfId(1, isReset: false));
    }

    [Theory]
    [InlineData(33, 0.8f, 0.92f)]
    [InlineData(10001, 0.92f, 1.09f)]
    [InlineData(22, 1.09f, 1.25f)]
    [InlineData(1700, 0.8f, 1.25f)]
    public void The_ranked_opponent_is_slower_on_harder_levels(int level, float least, float most)
    {
        // The factor varies between calls, so the extremes of 200 draws must come within 0.03 of
        // both ends of the range.
        var factors = Enumerable.Range(0, 200).Select(_ => Levels.GetRankFactorByLevelID(level)).ToList();

        Assert.InRange(factors.Min(), least, least + 0.03f);
        Assert.InRange(factors.Max(), most - 0.03f, most);
    }

    private static string? OneCard(int id) => Draw1Cfg.GetLevelCfgOfId(id);
}
