using System.Globalization;

namespace Mendwell.Game.Services;

// What advertisements earn: each impression, five running sums, and the sum of the day. The sums live in the store.
public sealed partial class VQFirebaseHelper
{
    private const float PaidEventDelay = 1;
    private const double MicrosPerUnit = 1_000_000;
    private const double DefaultDayThreshold = 10;
    private const string DaySumKey = "TaiChiOneDayAds";

    /// <summary>
    /// Each name is a stored key and an event. The limits are single precision, so two half cents do reach a cent.
    /// </summary>
    private static readonly (string Name, float Limit)[] RunningSums =
    [
        ("Total_Ads_Revenue_001", 0.01f),
        ("Total_Ads_Revenue_002", 0.02f),
        ("Total_Ads_Revenue_003", 0.03f),
        ("Total_Ads_Revenue_005", 0.05f),
        ("Total_Ads_Revenue_01", 0.1f),
    ];

    private static readonly int[] TopPercents = [50, 40, 30, 20, 10];

    /// <summary>The day's revenue that puts a player among each of <see cref="TopPercents"/>.</summary>
    private readonly double[] m_pTaiChiArray = [.. TopPercents.Select(_ => DefaultDayThreshold)];

    /// <summary>Books a paid impression a second from now.</summary>
    public void OnPaidEvent(long value, string? currencyCode, string? adType) =>
        ForegroundTimer.After(PaidEventDelay, () => OnPaidEvent1(value, currencyCode, adType));

    public void ResetTaiChiOneDayAds()
    {
        WriteSum(DaySumKey, 0);
        Array.ForEach(TopPercents, percent => Run.Current.Store.SetInt(SentKey(percent), 0));
    }

    private static string SentKey(int percent) => $"Top{percent}Percent";

    private static double ReadSum(string key) =>
        double.TryParse(Run.Current.Store.GetString(key, "0"), NumberStyles.Float, CultureInfo.InvariantCulture, out var sum)
        && double.IsFinite(sum) ? sum : 0;

    private static void WriteSum(string key, double sum) =>
        Run.Current.Store.SetString(key, sum.ToString(CultureInfo.InvariantCulture));

    private void OnPaidEvent1(long value, string? currencyCode, string? adType)
    {
        if (adType is null || currencyCode is null || !m_bFirebaseinit)
        {
            return;
        }

        var revenue = value / MicrosPerUnit;
        (string, object?)[] impression = [("value", revenue), ("currency", currencyCode), ("content_type", adType)];
        LogEvent("OnPaidEvent", impression);
        LogEvent("ad_impression", impression);
        TotalAds001(revenue);
        LogTaiChiOneDayAds(revenue);
    }

    private void TotalAds001(double revenue)
    {
        foreach (var (name, limit) in RunningSums)
        {
            var sum = ReadSum(name) + revenue;
            if (sum >= limit)
            {
                LogEvent(name, ("value", sum), ("currency", Dollars));
                sum = 0;
            }

            WriteSum(name, sum);
        }
    }

    private void LogTaiChiOneDayAds(double revenue)
    {
        var before = ReadSum(DaySumKey);
        WriteSum(DaySumKey, before + revenue);
        foreach (var (percent, threshold) in TopPercents.Zip(m_pTaiChiArray))
        {
            if (before < threshold && threshold <= before + revenue && Run.Current.Store.GetInt(SentKey(percent)) != 1)
            {
                Run.Current.Store.SetInt(SentKey(percent), 1);
                LogEvent($"AdLTV_OneDay_Top{percent}Percent", ("value", threshold), ("currency", Dollars));
            }
        }
    }
}
