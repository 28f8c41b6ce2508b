/*
 * Tests the player's stored state apart from stories and cosmetics: balances, daily resets,
 * prompts, levels, language, device class and statistics. Each test acts through User and reads
 * back through it or through the store in memory. Restart replaces the run but keeps the store, so
 * a value that is right afterwards was saved. The manual clock and the headless device supply the
 * date, culture, memory and chip that the answers depend on.
 */
using System.Globalization;
using Mendwell.Game.Player;
using static Mendwell.Game.Framework.DataConstant;

namespace Mendwell.Tests.Player;

public sealed class UserDataTests : SaveFixture
{
    [Fact]
    public void Balances_neither_go_negative_nor_overflow_and_pending_rewards_outlast_a_restart()
    {
        User.AddGold(-1000);
        // Added to the wands already held, this would wrap to a negative number; the balance stops
        // at int.MaxValue instead.
        User.AddMagicNum(int.MaxValue);
        User.AddGoldChangeNum(30);
        User.AddGoldChangeNum(30);

        Restart();

        Assert.Equal((0, int.MaxValue, 60), (User.GetGoldNum(), User.GetMagicNum(), User.GetGoldChangeNum()));
    }

    [Fact]
    public void After_a_wipe_the_player_is_new_and_nothing_old_is_written_back()
    {
        User.InitData();
        var fresh = User.GetCloudRecords();
        User.AddGold(70);
        User.SetVibrate(false);
        User.GotoStoryIndex(9);
        User.AddThemeLayerBuyItem(ThemeLayerItem.kThemeLayerItem_CardBg, 2003);
        User.AddEndAnimationType(2001);
        Win(3);
        // Makes sure the changes show in the records at all; without this the final comparison
        // could pass for nothing.
        Assert.NotEqual(fresh, User.GetCloudRecords());

        // The run is deliberately not restarted, so values cached before the wipe would come to
        // light below.
        Store.DeleteAll();

        Assert.Equal(1003, User.GetCurStoryId());
        // Writes the story order, which would bring back the old one if a copy had been kept in
        // memory.
        User.SetStoryIdOfIndex();
        Assert.Equal(fresh, User.GetCloudRecords());
    }

    [Fact]
    public void The_day_resets_once_at_midnight_and_not_when_the_clock_is_set_back()
    {
        User.CheckEveryDayTime();
        Win(2);
        User.SetEveryDayBestScore(900);

        // One second before midnight the day's figures must still stand.
        Clock.Now = new DateTime(2026, 3, 10, 23, 59, 59);
        User.CheckEveryDayTime();
        Assert.Equal((2, 900), (User.GetWinNumOfDay(), User.GetEveryDayBestScore()));

        Clock.Advance(TimeSpan.FromSeconds(1));
        Restart();
        User.CheckEveryDayTime();
        Assert.Equal((0, 0, 2), (User.GetWinNumOfDay(), User.GetEveryDayBestScore(), User.GetAllWinNum()));

        Win();
        PassDays(0);
        // The clock goes from 11 March back to 8 March and then forward to 11 March again. Neither
        // move is a new day, so the win made on the 11th remains.
        PassDays(-3);
        PassDays(3);
        Assert.Equal(1, User.GetWinNumOfDay());
    }

    [Fact]
    public void The_login_reward_comes_with_the_fifth_win_and_then_after_each_days_first()
    {
        User.CheckEveryDayTime();
        Win(4);
        Assert.False(User.CheckCanShowDayLoginLayer());
        Win();
        Assert.True(User.CheckCanShowDayLoginLayer());
        // Asking uses the reward up, so a second question on the same day gets no.
        Assert.False(User.CheckCanShowDayLoginLayer());

        PassDays(1);
        Assert.False(User.CheckCanShowDayLoginLayer());
        Win();
        Assert.True(User.CheckCanShowDayLoginLayer());
        Assert.False(User.CheckCanShowDayLoginLayer());
    }

    [Fact]
    public void The_rating_prompt_comes_at_ten_wins_and_once_more()
    {
        // The filter is lazy and changes the win count as it runs, so nothing happens until ToList
        // goes through it, once and in rising order.
        var due = Enumerable.Range(1, 50).Where(wins =>
        {
            User.SetWinNum(GameMode.DrawThree, wins);
            return User.CheckCanShowEvaluationLayer();
        });

        Assert.Equal([10, 21], due.ToList());
    }

    /// <summary>
    /// One-card levels end at 1600 and three-card levels at 760. Both wrap to 51, so the first
    /// fifty are not played again.
    /// </summary>
    [Theory]
    [InlineData(false, 1599, 1600)]
    [InlineData(false, 1600, 51)]
    [InlineData(true, 760, 51)]
    public void A_new_deal_moves_its_mode_on_and_wraps(bool is3Card, int level, int next)
    {
        var mode = UserData.ModeOf(is3Card, isChallenge: false);
        User.Set3CardPattern(is3Card);
        User.SetUseLevelId(mode, level);

        User.AddPlayNum(isChallenge: false);

        Assert.Equal((next, 1), (User.GetUseLevelId(mode), User.GetPlayNum(mode)));
    }

    [Theory]
    [InlineData("zh-CN", VQCountryNum.kVQCountryNum_Zht, true)]
    [InlineData("pt-BR", VQCountryNum.kVQCountryNum_Pt, true)]
    [InlineData("nl-NL", VQCountryNum.kVQCountryNum_En, true)]
    [InlineData("", VQCountryNum.kVQCountryNum_En, false)]
    public void The_first_language_is_the_systems(string culture, VQCountryNum language, bool isKept)
    {
        Device.Culture = CultureInfo.GetCultureInfo(culture);

        // The order of the tuple matters: reading the language is what may store it. Dutch is not
        // offered and is kept as English, while a system without a culture gets English with
        // nothing stored.
        Assert.Equal((language, isKept), (User.GetVQCountryNum(), Store.HasKey("VQCountryNum")));
    }

    /// <summary>
    /// At 3072 MB a device is low in general but not for ads. The chip named in the third row makes
    /// a device low in both senses but leaves the resolution at 100.
    /// </summary>
    [Theory]
    [InlineData(2048, "", true, true, 60)]
    [InlineData(3072, "", true, false, 70)]
    [InlineData(4096, "mt6765", true, true, 100)]
    [InlineData(4096, "", false, false, 100)]
    public void Devices_are_classed_by_memory_and_chip(int megabytes, string chip, bool isLow, bool isLowForAds, float percent)
    {
        (Device.MemoryMegabytes, Device.HardwareName) = (megabytes, chip);

        User.InitData();

        Assert.Equal((isLow, isLowForAds), (User.GetDeviceQualityIsLow(), User.GetDeviceAdQualityIsLow()));
        Assert.Equal(percent, User.GetResolution());
    }

    [Fact]
    public void Vibration_heeds_its_setting()
    {
        User.Vibrate(50);
        User.SetVibrate(false);
        User.Vibrate(100);

        Assert.Equal([50], Device.Vibrations);
    }

    [Fact]
    public void Statistics_are_kept_and_reset_mode_by_mode()
    {
        User.SetStatisticsData(is3Card: true, 5000, 185.7f, 120, isChallenge: false);
        User.SetStatisticsData(is3Card: true, 3000, 100, 90, isChallenge: false);
        User.SetStatisticsData(is3Card: true, 700, 50, 80, isChallenge: true);
        var three = User.GetStatisticsData(is3Card: true, isChallenge: false);

        Assert.Equal((2, 2, 3000, 5000), (three.GetAllGames(), three.GetWinGames(), three.GetMinScore(), three.GetHighScore()));
        // Times lose their fraction, so 185.7 becomes 185 and the mean of the two games 142. Mean
        // moves are (120 + 90) / 2 = 105. The challenge game counts in neither.
        Assert.Equal((100, 142, 185, 105), (three.GetMinTimes(), three.GetMidTimes(), three.GetHighTimes(), three.GetMidMoves()));

        User.ResetStatisticsData(is3Card: true, isChallenge: false);

        // The pattern picks keys beginning with 2_, the prefix of plain three-card games.
        // Challenge games are kept under 3_, so their score of 700 survives, as does the total of
        // 3 wins.
        Assert.Equal(14, Store.Values.Count(pair => pair is { Key: ['2', '_', ..], Value: "0" }));
        Assert.Equal((700, 3), (Store.GetInt("3_HighScore"), User.GetAllWinNum()));
    }
}
