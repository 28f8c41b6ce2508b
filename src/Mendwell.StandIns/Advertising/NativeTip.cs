/*
 * Adapts a full-screen tip to the native library's calls, forwarding its events to the listener.
 * Each loadAd makes a new tip, which show then plays.
 */
namespace Mendwell.StandIns;

/// <summary>A full-screen tip behind the native library's interface.</summary>
internal sealed class NativeTip(INativeAdListener listener, bool isRewarded, long paidMicros) : INativeAdUnit
{
    private FullScreenTip? _tip;

    public void loadAd(string adUnitId)
    {
        // The previous tip goes first, so its pending load cannot reach the listener alongside the
        // new one's.
        destroy();
        _tip = new FullScreenTip(adUnitId, isRewarded, paidMicros);
        _tip.OnAdLoaded += listener.onAdLoaded;
        _tip.OnAdFailedToLoad += listener.onAdFailedToLoad;
        _tip.OnAdOpened += listener.onAdOpened;
        _tip.OnPaidEvent += paid => listener.onPaidEvent(paid.Precision, paid.Micros, paid.CurrencyCode);
        _tip.OnUserEarnedReward += listener.onUserEarnedReward;
        _tip.OnAdClosed += listener.onAdClosed;
        _tip.OnAdFailedToShow += listener.onAdFailedToShow;
        _tip.LoadAd();
    }

    /// <summary>
    /// Throws if loadAd has never been called.
    /// </summary>
    public void show() => (_tip ?? throw new ServiceException("Nothing was loaded.")).Show();

    public void destroy() => _tip?.Destroy();
}
