namespace Mendwell.Game.Services;

/// <summary>The regional networks. Each format walks a list of unit ids until one of the two networks fills it.</summary>
public sealed class VQRuADHelper : IAdSet
{
    private readonly Waterfall<IAd> _interstitials = new(
        AdFormat.Interstitial,
        RegionalUnits.m_pInterstitialId,
        (network, id) => network.CreateFullScreen(AdFormat.Interstitial, id));

    private readonly Waterfall<IAd> _videos = new(AdFormat.Rewarded, RegionalUnits.m_pVideoId, CreateVideo);
    private readonly Waterfall<IBannerAd> _banners =
        new(AdFormat.Banner, RegionalUnits.m_pBannerId, (network, id) => network.CreateBanner(id));
    private bool m_bDidInit;

    public static VQRuADHelper Instance => Run.Singleton<VQRuADHelper>();

    /// <summary>Neither network needs a start of its own.</summary>
    public void Initialize() => m_bDidInit = true;

    public bool GetAdInit() => m_bDidInit;

    public void PrepareInterstitialAds() => _interstitials.Prepare();

    public bool InterstitialIsCache() => _interstitials.Slot.IsReady;

    public bool ShowInterstitialAd() => _interstitials.Slot.ShowFullScreen();

    public void PrepareVideoAds() => _videos.Prepare();

    public bool VideoIsCache() => _videos.Slot.IsReady;

    public bool ShowRewardedAd()
    {
        if (_videos.Slot.ShowFullScreen())
        {
            return true;
        }

        PrepareVideoAds();
        return false;
    }

    public void PrepareBannerAds() => _banners.Prepare();

    /// <summary>Shows a banner that is ready, or loads one for the next call.</summary>
    public void ShowBanner()
    {
        if (_banners.Slot is { IsReady: true, Ad: { } banner })
        {
            banner.Show();
        }
        else
        {
            PrepareBannerAds();
        }
    }

    /// <summary>Hides the banner and keeps it ready.</summary>
    public void HideBanner() => _banners.Slot.Ad?.Hide();

    private static IAd? CreateVideo(IRegionalNetwork network, string id)
    {
        var video = network.CreateFullScreen(AdFormat.Rewarded, id);
        if (video is not null)
        {
            video.OnAdOpened += VQADHelper.VideoAdDidShow;
            VideoOutcome.Watch(video, VideoOutcome.LateRewardSeconds);
        }

        return video;
    }
}
