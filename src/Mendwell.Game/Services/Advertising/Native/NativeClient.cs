/*
 * Stands between one native advertisement object and the C# events that NativeAd subscribes to.
 * Calls to load, show and destroy go down to the object; the library answers through the
 * explicitly implemented listener methods, each of which raises one event. A derived client
 * changes only the class name that is passed to the library.
 */
namespace Mendwell.Game.Services;

/// <summary>The client of the library's interstitial class.</summary>
public class NativeClient : INativeAdsClient, INativeAdListener
{
    public const string InterstitialClass = "quellmark.pop.tarnwick.customads.Interstitial_Native_Admob";

    private readonly INativeAdUnit androidInterstitialAd;

    public NativeClient()
        : this(InterstitialClass)
    {
    }

    /// <summary>
    /// The object is registered as listener while it is still being constructed, before anyone can
    /// subscribe. An event raised that early would find no handler and be lost.
    /// </summary>
    protected NativeClient(string className) => androidInterstitialAd = Run.Service<INativeAdLibrary>().Create(className, this);

    public event Action? OnAdLoaded;

    public event Action? OnAdFailedToLoad;

    public event Action<AdValue>? OnPaidEvent;

    public event Action? OnUserEarnedReward;

    public event Action? OnAdFailedToPresentFullScreenContent;

    public event Action? OnAdDidPresentFullScreenContrnt;

    public event Action? OnAdDidDismissFullScreenContent;

    public void LoadAd(string adUnitId) => androidInterstitialAd.loadAd(adUnitId);

    public void Show() => androidInterstitialAd.show();

    public void Destroy() => androidInterstitialAd.destroy();

    void INativeAdListener.onAdLoaded() => OnAdLoaded?.Invoke();

    void INativeAdListener.onAdFailedToLoad() => OnAdFailedToLoad?.Invoke();

    void INativeAdListener.onAdOpened() => OnAdDidPresentFullScreenContrnt?.Invoke();

    void INativeAdListener.onAdClosed() => OnAdDidDismissFullScreenContent?.Invoke();

    void INativeAdListener.onAdFailedToShow() => OnAdFailedToPresentFullScreenContent?.Invoke();

    void INativeAdListener.onUserEarnedReward() => OnUserEarnedReward?.Invoke();

    /// <summary>
    /// The three loose values become one AdValue, whose Micros the mediation later stores as the
    /// source's price.
    /// </summary>
    void INativeAdListener.onPaidEvent(int precision, long valueMicros, string currencyCode) =>
        OnPaidEvent?.Invoke(new AdValue(precision, valueMicros, currencyCode));
}
