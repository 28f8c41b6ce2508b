/*
 * Launches the game's services, feeds them paid ad events and remote settings, and checks the
 * analytics events and user state that result. Earn and Remote supply the input, and EventsOf
 * picks the reported events by prefix. Remote values are set before Launch, and a second Launch on
 * the same store plays the part of a restart.
 */
using System.Text.Json;
using Mendwell.Game.Services;
using static Mendwell.Game.Framework.DataConstant;

namespace Mendwell.Tests.Services;

public sealed class AnalyticsTests : ServicesFixture
{
    [Fact]
    public void Running_sums_report_at_their_limits_and_outlast_a_restart()
    {
        Store.SetString("Total_Ads_Revenue_002", "damaged");
        Launch();
        Earn(5000);
        Assert.Equal(
            [
                "OnPaidEvent value=0.005 currency=USD content_type=Banner",
                "ad_impression value=0.005 currency=USD content_type=Banner",
            ],
            Providers.Events);

        Launch();
        Earn(5000);

        // The two earnings of 0.005 add up to 0.01 across the restart. That sum is reported and
        // set back to 0 under 001, while 002, whose damaged text counted as 0, keeps 0.01.
        Assert.Equal(["Total_Ads_Revenue_001 value=0.01 currency=USD"], EventsOf("Total"));
        Assert.Equal(("0", "0.01"), (Store.GetString("Total_Ads_Revenue_001"), Store.GetString("Total_Ads_Revenue_002")));
    }

    [Fact]
    public void Each_threshold_of_the_day_reports_once_a_day()
    {
        Remote("""{ "TaiChi_Top50Percent": 0.5, "TaiChi_Top40Percent": "unreadable", "TaiChi_Top30Percent": 2 }""");
        Launch();

        // The first 0.6 passes 0.5 and reports; the second makes 1.2, which reports nothing new
        // and is below 2. The next day starts from 0, so 3 passes both readable thresholds.
        Earn(600_000);
        Earn(600_000);
        PassDays(1);
        Earn(3_000_000);

        const string Half = "AdLTV_OneDay_Top50Percent value=0.5 currency=USD";
        Assert.Equal([Half, Half, "AdLTV_OneDay_Top30Percent value=2 currency=USD"], EventsOf("AdLTV"));
    }

    [Theory]
    [InlineData("""{ "RankChallenge": false }""", 3)]
    [InlineData("""{ "RankChallenge": false, "VQCountryCode": 5 }""", 5)]
    public void Remote_switches_apply_but_a_missing_country_keeps_the_detected_one(string config, int country)
    {
        Remote(config);
        // Stalling the network lets country 3 be set before the remote values arrive, once the
        // modes are cleared.
        Settings.Modes[StandIns.ServiceName.Network] = StandIns.ServiceMode.Stall;
        Launch();
        User.m_eLevelCountryType = (LevelCountryType)3;

        Settings.Modes.Clear();
        Wait(1);

        Assert.Equal((false, (LevelCountryType)country), (User.CanOpenRankActivity, User.m_eLevelCountryType));
    }

    /// <summary>
    /// Takes millionths of a dollar, so 5000 is 0.005.
    /// </summary>
    private static void Earn(long micros)
    {
        VQFirebaseHelper.Instance.OnPaidEvent(micros, "USD", "Banner");
        Wait(1);
    }

    private IEnumerable<string> EventsOf(string prefix) =>
        Providers.Events.Where(name => name.StartsWith(prefix, StringComparison.Ordinal));

    private void Remote(string json)
    {
        foreach (var entry in JsonElement.Parse(json).EnumerateObject())
        {
            Settings.RemoteConfig[entry.Name] = entry.Value;
        }
    }
}
