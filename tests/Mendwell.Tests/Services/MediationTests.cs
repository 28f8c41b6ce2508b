/*
 * Checks when ads are requested, which source is shown and who is spared them. Launch starts the
 * services with FakeProviders in place of the networks; the tests then call VQADHelper and play
 * the networks' part, mostly through AnswerAll and FailFor. FailFor fails each load as it appears
 * and notes its second, so the expected numbers are the times of the attempts.
 */
using System.Globalization;
using Mendwell.Game.Services;

namespace Mendwell.Tests.Services;

public sealed class MediationTests : ServicesFixture
{
    [Fact]
    public void Interstitials_are_retried_ever_more_slowly_and_videos_give_up()
    {
        Launch();
        var failuresTold = 0;
        VQADHelper.m_pDelegateVideoAdLoadFail.Subscribe(() => failuresTold++);
        // Leaves the native source to the interstitials, so that its times can be compared with
        // theirs below.
        User.SetCanShowNativeRv(false);

        VQADHelper.PrepareInterstitialAd();
        VQADHelper.PrepareVideoAd();
        // The repeated request must not start a second load: second 0 appears once in the list for
        // videos.
        VQADHelper.PrepareVideoAd();
        var seconds = FailFor(103).ToLookup(load => load.Unit, load => load.Second);

        // The pause grows by 3 seconds with each failure, 3, 6, 9 and so on to 18, and then stays
        // at 20: 63, 83, 103.
        Assert.Equal([0, 3, 9, 18, 30, 45, 63, 83, 103], seconds[Interstitial]);
        Assert.Equal(seconds[Interstitial], seconds[Native]);
        // Videos wait 5 and then 10 seconds, and the third failure is the last.
        Assert.Equal([0, 5, 15], seconds[Video]);
        Assert.Equal(3, failuresTold);
    }

    [Fact]
    public void A_weak_device_loads_one_source_at_a_time_and_changes_seven_times()
    {
        Device.MemoryMegabytes = 2048;
        Launch();

        VQADHelper.PrepareInterstitialAd();

        // Eight loads, two seconds apart from 0 to 14 and starting with the native source, make
        // seven changes; the rest of the 30 seconds must stay quiet.
        Assert.Equal(Enumerable.Range(0, 8).Select(load => (load * 2, load % 2 == 0 ? Native : Interstitial)), FailFor(30));
    }

    /// <summary>
    /// Equal pay goes to the interstitial. The last amount is beyond the range of an int, so
    /// payments must be kept as long.
    /// </summary>
    [Theory]
    [InlineData(1500, 1500, Interstitial)]
    [InlineData(1500, 1501, Native)]
    [InlineData(1500, 3_000_000_000, Native)]
    public void Each_source_is_shown_once_and_then_the_one_that_paid_more(long normalPays, long nativePays, string winner)
    {
        Launch();
        // Two wins would be too few for an interstitial to be shown, as the next test checks.
        Win(3);

        string ShowOne()
        {
            VQADHelper.PrepareInterstitialAd();
            // Fills both sources, so that the choice depends on what they paid before and not on
            // what is at hand.
            AnswerAll(isFilled: true);
            Assert.True(VQADHelper.ShowInterstitial() && User.m_bIsShowAd);
            var ad = Showing;
            ad.Open(ad.Unit == Native ? nativePays : normalPays);
            ad.Close();
            Assert.False(User.m_bIsShowAd);
            return ad.Unit;
        }

        // The list is built from left to right, so the third call already knows what both sources
        // paid.
        Assert.Equal([Interstitial, Native, winner], [ShowOne(), ShowOne(), ShowOne()]);
    }

    [Fact]
    public void Newcomers_and_buyers_are_spared_interstitials_but_keep_their_videos()
    {
        Launch();
        Win(2);
        Assert.False(VQADHelper.ShowInterstitial());
        Assert.Empty(Providers.Events);

        // With the third win interstitials are due, so the refusal while offline is logged,
        // whereas the one for a newcomer was not.
        Win();
        Device.IsOnline = false;
        Assert.False(VQADHelper.ShowInterstitial());
        Device.IsOnline = true;
        Assert.Empty(Providers.Ads);
        Assert.Equal(["AdInterShowFail item_name=NetworkError"], Providers.Events);

        User.SetDidRemoveAd(true);
        VQADHelper.PrepareInterstitialAd();
        VQADHelper.ShowBanner();
        VQADHelper.PrepareVideoAd();
        Assert.False(VQADHelper.ShowInterstitial());
        // After the purchase only PrepareVideoAd has asked for ads, one from each of its two
        // sources.
        Assert.Equal([Video, Native], Providers.Ads.Select(ad => ad.Unit));
    }

    [Fact]
    public void A_failing_banner_is_retried_until_it_is_hidden()
    {
        Launch();
        VQADHelper.ShowBanner();
        Assert.Equal([0, 3, 6], FailFor(6).Select(load => load.Second));

        VQADHelper.HideBanner();

        // FailFor has stopped at second 7 with the next retry due at 9; hiding the banner must
        // cancel it.
        Assert.Empty(FailFor(10));
    }

    [Fact]
    public void A_provider_that_throws_leaves_the_sources_usable()
    {
        Launch();
        Providers.Throws = true;
        // The exception must neither reach the caller nor leave a source marked as busy, or the
        // next request would load nothing.
        VQADHelper.PrepareVideoAd();

        Providers.Throws = false;
        VQADHelper.PrepareVideoAd();

        Assert.Equal([Video, Native], Loading.Select(ad => ad.Unit));
    }

    [Fact]
    public void A_Russian_system_walks_the_regional_list_once_and_returns_to_its_top()
    {
        Device.Culture = CultureInfo.GetCultureInfo("ru-RU");
        Launch();

        // Nothing is loaded yet, and the refused show is itself what starts the walk through the
        // list.
        Assert.False(VQADHelper.ShowVideo());
        var units = FailFor(5).Select(load => load.Unit).ToList();
        Assert.Equal(17, units.Count);
        // Places in the list, counted from 1, of the units given by number, which FakeProviders
        // names "slot ...".
        Assert.Equal(
            [3, 5, 8, 11, 14, 17], units.Index().Where(each => each.Item.StartsWith('s')).Select(each => each.Index + 1));

        VQADHelper.PrepareVideoAd();
        AnswerAll(isFilled: false);
        AnswerAll(isFilled: true);
        Assert.True(VQADHelper.ShowVideo());
        Showing.Close();
        VQADHelper.PrepareVideoAd();
        // The first unit fails and the second fills; after it was shown, the next request begins
        // at the first again and not at the third.
        Assert.Equal([units[0], units[1], units[0]], Providers.Ads.Skip(17).Select(ad => ad.Unit));
    }

    [Fact]
    public void A_regional_banner_is_kept_while_hidden_and_its_walk_ends_when_ads_are_removed()
    {
        Device.Culture = CultureInfo.GetCultureInfo("ru-RU");
        Launch();
        VQADHelper.ShowBanner();
        AnswerAll(isFilled: true);
        VQADHelper.ShowBanner();
        VQADHelper.HideBanner();
        Assert.False(Providers.Ads[0].IsShowing);
        VQADHelper.ShowBanner();
        // The same ad is shown again: neither the repeated ShowBanner nor the hiding led to a
        // second request.
        Assert.True(Assert.Single(Providers.Ads).IsShowing);

        VQADHelper.PrepareInterstitialAd();
        // The first load is already under way, so it is the one FailFor finds; its failure must
        // not lead on to the next unit.
        User.SetDidRemoveAd(true);
        Assert.Single(FailFor(5));
    }
}
