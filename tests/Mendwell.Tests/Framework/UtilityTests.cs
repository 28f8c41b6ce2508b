/*
 * Pins down the small helpers that the game shares: countdown texts, tolerant parsing, weighted
 * picks, the list pool and the table of screens. Each test calls one helper directly and compares
 * the result with worked values, mostly at the edges where a rule changes. The fixture supplies
 * the player whose language the countdown follows and the log in which warnings are counted.
 */
using Mendwell.Game.Framework;
using Mendwell.Tests.Player;
using static Mendwell.Game.Framework.DataConstant;

namespace Mendwell.Tests.Framework;

public sealed class UtilityTests : SaveFixture
{
    private static VqUtilityClass Utility => VqUtilityClass.Instance;

    /// <summary>
    /// Seconds are rounded first, so 59.5 becomes a full minute while 0.5 falls to zero. Hours run
    /// on past 24, and only from two days, 172800 seconds, does the text change to days and hours:
    /// 183600 is two days and 10800 seconds, or 3 hours.
    /// </summary>
    [Theory]
    [InlineData(0.5, "00:00:00")]
    [InlineData(59.5, "00:01:00")]
    [InlineData(86399, "23:59:59")]
    [InlineData(30 * 3600, "30:00:00")]
    [InlineData(172800, "2d ")]
    [InlineData(183600, "2d 3h")]
    [InlineData(-5, "00:00:-05")]
    public void A_countdown_never_drops_a_day(double seconds, string text) => Assert.Equal(text, Utility.FormatTime(seconds));

    [Theory]
    [InlineData(VQCountryNum.kVQCountryNum_Ja, "6日11時間", "2日")]
    [InlineData(VQCountryNum.kVQCountryNum_Ru, "6\u00A0д\u00A011\u00A0ч", "2\u00A0д")]
    [InlineData(VQCountryNum.kVQCountryNum_Fr, "6\u00A0j\u00A011\u00A0h", "2\u00A0j")]
    [InlineData(VQCountryNum.kVQCountryNum_De, "6\u00A0Tg.\u00A011\u00A0h", "2\u00A0Tg.")]
    [InlineData(VQCountryNum.kVQCountryNum_Ko, "6일\u00A011시간", "2일")]
    public void A_countdown_of_days_is_written_in_the_players_language(VQCountryNum language, string daysAndHours, string days)
    {
        User.SetVQCountryNum(language);

        // The 59 seconds left over after 6 days and 11 hours are dropped.
        Assert.Equal([daysAndHours, days, "23:59:59"], [Utility.FormatTime((6 * 86400) + (11 * 3600) + 59), Utility.FormatTime(172800), Utility.FormatTime(86399)]);
    }

    [Fact]
    public void A_damaged_field_does_not_shift_those_behind_it()
    {
        string[] fields = ["5", "x", "7"];
        var cursor = 0;

        // The bad field "x" gives the default 9 but still uses up its place. The fourth read is
        // past the end: it gives 9 too and leaves the cursor at 3.
        Assert.Equal([5, 9, 7, 9], Enumerable.Range(0, 4).Select(_ => Utility.ParseSafeInt(fields, ref cursor, 9)).ToList());
        Assert.Equal(3, cursor);
    }

    [Fact]
    public void A_weighted_pick_follows_its_weights()
    {
        // X is the value and Y its weight. Weights 3 and 1 make 2 the expected pick in 1500 of
        // 2000 draws, and the limits leave 100 either way.
        IntVector2[] entries = [new(1, 0), new(2, 3), new(3, 1)];
        var picks = Enumerable.Range(0, 2000).Select(_ => Utility.RandomWithWeight(entries)).ToList();

        Assert.DoesNotContain(1, picks);
        Assert.InRange(picks.Count(pick => pick == 2), 1400, 1600);
        // With no weight at all the first entry is returned.
        Assert.Equal(7, Utility.RandomWithWeight([new IntVector2(7, 0), new IntVector2(8, 0)]));
    }

    /// <summary>
    /// For a request of 8, a list of 4 grows to 8, one of 12 is kept as it is, and one of 20 is cut
    /// down to 8.
    /// </summary>
    [Theory]
    [InlineData(20, 8)]
    [InlineData(12, 12)]
    [InlineData(4, 8)]
    public void A_recycled_list_is_empty_and_fits_the_job(int capacity, int expected)
    {
        var returned = new List<int>(capacity) { 1 };
        VqListPool<int>.Inst.Release(returned);

        Assert.Same(returned, VqListPool<int>.Inst.Get(8));
        Assert.Equal((0, expected), (returned.Count, returned.Capacity));
    }

    [Theory]
    [InlineData(LayerType.kGardenGameLayer, "Assets/AbResources/GardenGame/Prefabs/GardenGameWnd.prefab", "GardenGameWnd")]
    [InlineData(LayerType.KMenuItemLayer1, "Assets/AbResources/GameLayer/MenuItemLayer1.prefab", "MenuItemLayer")]
    [InlineData(LayerType.KPlayGame, "", "")]
    public void The_screen_table_names_screens_and_warns_of_actions(LayerType type, string path, string name)
    {
        LayerCfg.GetLayerInfoOfLayerType(type, out var foundPath, out var foundName);

        Assert.Equal((path, name, path == "" ? 1 : 0), (foundPath, foundName, Logged.Count));
    }
}
