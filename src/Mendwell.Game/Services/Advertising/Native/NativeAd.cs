/*
 * Adapts the event names of an INativeAdsClient to those of IAd, so that an AdSlot can load, show
 * and destroy native advertisements like others. The constructor wires the client's events to its
 * own, and calls go the other way, straight to the client. IsLoaded is the one piece of state kept
 * here.
 */
namespace Mendwell.Game.Services;

/// <summary>A native interstitial, which the mediation can treat like any other advertisement.</summary>
public class NativeAd : IAd
{
    private readonly INativeAdsClient client;
    private readonly string adUnitId;

    public NativeAd(string adUnitId)
        : this(adUnitId, new NativeClient(), isRewarded: false)
    {
    }

    protected NativeAd(string adUnitId, INativeAdsClient client, bool isRewarded)
    {
        (this.adUnitId, this.client) = (adUnitId, client);
        client.OnAdLoaded += () =>
        {
            // Set before the event goes out, so a handler that checks IsLoaded already sees true.
            IsLoaded = true;
            OnAdLoaded?.Invoke();
        };
        client.OnAdFailedToLoad += () => OnAdFailedToLoad?.Invoke();
        client.OnAdFailedToPresentFullScreenContent += () => OnAdFailedToShow?.Invoke();
        client.OnAdDidPresentFullScreenContrnt += () => OnAdOpened?.Invoke();
        client.OnAdDidDismissFullScreenContent += () => OnAdClosed?.Invoke();
        client.OnPaidEvent += paid => OnPaidEvent?.Invoke(paid);
        // Without this flag a reward reported by the client goes no further.
        if (isRewarded)
        {
            client.OnUserEarnedReward += () => OnUserEarnedReward?.Invoke();
        }
    }

    public event Action? OnAdLoaded;

    public event Action? OnAdFailedToLoad;

    public event Action? OnAdOpened;

    public event Action<AdValue>? OnPaidEvent;

    public event Action? OnUserEarnedReward;

    public event Action? OnAdClosed;

    public event Action? OnAdFailedToShow;

    public bool IsLoaded { get; private set; }

    public void LoadAd() => client.LoadAd(adUnitId);

    public void Show()
    {
        // One load allows one show: AdSlot.ShowFullScreen refuses an advertisement whose IsLoaded
        // is false.
        IsLoaded = false;
        client.Show();
    }

    public void Destroy() => client.Destroy();
}
