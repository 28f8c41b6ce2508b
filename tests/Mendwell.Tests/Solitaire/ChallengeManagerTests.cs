/*
 * Tests the calendar's records without its screens: which deal a day gets, how wins are stored,
 * which day is selected, and how cups are owed and paid. ChallengeManager keeps a selected day and
 * level, and both queries and wins apply to these, so they must be set first. Restart loads the
 * manager anew from the store, which shows what was really saved.
 */
using Mendwell.Game.Solitaire;
using Mendwell.Tests.Player;
using static Mendwell.Game.Solitaire.EChallengeType;

namespace Mendwell.Tests.Solitaire;

public sealed class ChallengeManagerTests : SaveFixture
{
    private static ChallengeManager Calendar => ChallengeManager.Inst;

    [Theory]
    [InlineData(2023, 1, ChallengeLevel2, 40001)]
    [InlineData(2024, 6, ChallengeLevel1, 20371)]
    [InlineData(2024, 7, ChallengeLevel3, 60001)]
    public void The_deals_repeat_every_371_days(int year, int dayOfJanuary, EChallengeType level, int id)
    {
        // January 1, 2023 is the first deal. January 6, 2024 comes 370 days later and gets the
        // last, 20371; a day later the count is back at the start, here 60001 for level 3.
        Calendar.SetCurSelectedDay(new DateTime(year, 1, dayOfJanuary));
        Calendar.SetCurChallengeType(level);

        Assert.Equal(id, Calendar.GetCurLevelId());
    }

    [Fact]
    public void Wins_join_an_old_saves_month_and_reach_the_cloud_record_after_a_restart()
    {
        Store.SetString("ChallengeYearDic", "2024-");
        // The old form lists a day and its flags. The results are sums of 4, 2 and 1 for levels 1,
        // 2 and 3: day 5 had level 1 and gains level 3, giving 5, and day 6 has all three, giving
        // 7. The entry with an x is dropped.
        Store.SetString("20243", "[5-1-0-0][6-1-1-1][7-1][31-x-1-1]");
        WinLevels(new DateTime(2024, 3, 5), ChallengeLevel3);
        WinLevels(new DateTime(2025, 1, 2), ChallengeLevel1, ChallengeLevel2);

        Restart();

        Assert.Equal("0|0|;2024_3,5-5,6-7,7-1;2025_1,2-6", Calendar.GetAllChallengeData());
        Assert.Equal("5-5,6-7,7-1,", Store.GetString("2024-3"));
    }

    [Fact]
    public void The_calendar_opens_on_the_latest_day_still_to_crown()
    {
        Crown(Clock.Now.Date);
        Assert.True(Calendar.IsNeedShowIconCompleteAnim());
        Crown(Clock.Now.Date.AddDays(-1));
        // Crowning selects the day, so February is now the month in which the latest open day is
        // sought. After the restart it is the current month, where today and yesterday are
        // crowned.
        Crown(new DateTime(2026, 2, 28));
        Assert.Equal(new DateTime(2026, 2, 27), Calendar.GetDefaultUncompleteDay());

        Restart();

        Assert.Equal(new DateTime(2026, 3, 8), Calendar.GetCurSelectedDay());
    }

    [Fact]
    public void Each_cup_is_paid_once_for_its_own_month_even_after_quitting()
    {
        var february = new DateTime(2026, 2, 1);
        for (var day = 0; day < 28; day++)
        {
            Crown(february.AddDays(day));
            // The first day is crowned again on each pass; a repeat must not count towards a cup.
            Crown(february);
        }

        Restart();
        Calendar.SetCurSelectedDay(Clock.Now);

        Assert.Equal(new ChallengeCup(february, 0), Calendar.GetOwedCup());
        // All 28 days owe three cups, paid one per call in order; the fourth call finds nothing
        // and returns 0. Together they make the 800 below.
        Assert.Equal([150, 250, 400, 0], Enumerable.Range(0, 4).Select(_ => Calendar.PayOwedCup()).ToList());
        Assert.Equal(800, User.GetGoldChangeNum());
    }

    [Theory]
    [InlineData("1|1|;2024_3,5-7,6-4_4,1-1;2025_1,2-7")]
    [InlineData("0|1|;2025_1,2-7|2025-1-0")]
    [InlineData("0|0|")]
    public void A_cloud_record_replaces_the_whole_calendar(string record)
    {
        Crown(new DateTime(2024, 5, 5));
        Crown(new DateTime(2026, 1, 1));
        // A month in the old form, without the dash in its key. It must vanish as well, or it
        // could join the new record later.
        Store.SetString("20246", "[1-1-1-1]");

        Calendar.SetAllChallengeData(record);

        Assert.Equal(record, Calendar.GetAllChallengeData());
        Assert.DoesNotContain(Store.Values.Keys, key => key is "2024-5" or "2026-1" or "20246");
    }

    private static void Crown(DateTime day) => WinLevels(day, ChallengeLevel1, ChallengeLevel2, ChallengeLevel3);

    /// <summary>
    /// Leaves the given day and the last of the levels selected, which later queries in a test will
    /// see.
    /// </summary>
    private static void WinLevels(DateTime day, params EChallengeType[] levels)
    {
        Calendar.SetCurSelectedDay(day);
        foreach (var level in levels)
        {
            Calendar.SetCurChallengeType(level);
            Calendar.CompleteLevel();
        }
    }
}
