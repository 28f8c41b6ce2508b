/*
 * Puts the start of the network in front of three formats. Prepare calls pass through WhenStarted,
 * which begins the consent check as long as the network is not up, and full-screen shows are
 * refused until then. Interstitials and videos are left to their mediations, while the banner has
 * a slot and a retry timer here. Two flags track the start: m_bDidInit is set when it is
 * attempted, m_bAdinit when the network reports back.
 */
namespace Mendwell.Game.Services;

/// <summary>
/// The primary network: interstitials and videos from two sources each, and the banner. This file loads and shows.
/// </summary>
public sealed partial class VQAdMobHelper : IAdSet
{
    private const float BannerRetrySeconds = 3;

    private readonly InterstitialMediation _interstitials = new();
    private readonly VideoMediation _videos = new();
    private readonly AdSlot<IBannerAd> bannerView;
    private Coroutine? m_pSeqBanner;
    private bool m_bDidInit;
    private bool m_bAdinit;

    /// <summary>
    /// Built here because a field initializer cannot refer to the instance methods used as
    /// callbacks.
    /// </summary>
    public VQAdMobHelper() => bannerView = new AdSlot<IBannerAd>(OnBannerAdLoaded, OnBannerAdLoadFailed);

    public static VQAdMobHelper Instance => Run.Singleton<VQAdMobHelper>();

    public bool GetAdInit() => m_bAdinit;

    public void PrepareInterstitialAds() => WhenStarted(_interstitials.Prepare);

    public bool InterstitialIsCache() => _interstitials.IsReady;

    public bool ShowInterstitialAd() => m_bAdinit && _interstitials.Show();

    public void PrepareVideoAds() => WhenStarted(_videos.Prepare);

    public bool VideoIsCache() => _videos.IsReady;

    public bool ShowRewardedAd() => m_bAdinit && _videos.Show();

    public void PrepareBannerAds() => WhenStarted(() =>
    {
        // A banner that is loading or ready is left alone, since AdSlot.Load would destroy it
        // first.
        if (bannerView.IsIdle)
        {
            m_pSeqBanner?.Stop();
            // A refused load raises no callback, so no retry is scheduled for it.
            bannerView.Load(CreateBanner);
        }
    });

    /// <summary>This network's banner is on screen from its load on.</summary>
    public void ShowBanner() => PrepareBannerAds();

    /// <summary>Destroys the banner, and drops a pending retry that would bring it back.</summary>
    public void HideBanner()
    {
        m_pSeqBanner?.Stop();
        bannerView.Clear();
    }

    private static IBannerAd CreateBanner()
    {
        var banner = Run.Service<IPrimaryAdNetwork>().CreateBanner(Run.Service<PublisherSettings>().BannersId);
        banner.OnPaidEvent += paid => VQFirebaseHelper.Instance.OnPaidEvent(paid.Micros, paid.CurrencyCode, "Banner");
        return banner;
    }

    private void InitAdMobAds()
    {
        if (m_bDidInit)
        {
            return;
        }

        // Set before the start, so that a second scheduled call does not start the network again
        // while the first is awaiting its answer.
        m_bDidInit = true;
        _interstitials.ResetOrder();
        _videos.ResetOrder();
        try
        {
            Run.Service<IPrimaryAdNetwork>().Start(() => m_bAdinit = true);
        }
        catch (ServiceException failure)
        {
            Log.Warn($"The advertising network did not start: {failure.Message}");
            // Lets another call that is already scheduled get past the guard and try again.
            m_bDidInit = false;
        }
    }

    /// <summary>
    /// A request made before the start is not queued; the caller has to ask again once GetAdInit is
    /// true.
    /// </summary>
    private void WhenStarted(Action prepare)
    {
        if (m_bAdinit)
        {
            prepare();
        }
        else
        {
            InitAd();
        }
    }

    /// <summary>
    /// Calls Show on the banner itself, not through the slot, so the slot stays Ready and further
    /// prepare calls do nothing.
    /// </summary>
    private void OnBannerAdLoaded() => bannerView.Ad?.Show();

    /// <summary>
    /// The slot is already idle when this runs, so the delayed call passes the idle check.
    /// </summary>
    private void OnBannerAdLoadFailed() => m_pSeqBanner = ForegroundTimer.After(BannerRetrySeconds, PrepareBannerAds);
}
