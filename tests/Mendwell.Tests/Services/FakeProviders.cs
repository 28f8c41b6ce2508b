/*
 * Stands in for the networks by handing out a FakeAd for each request and keeping it in Ads, in
 * the order of asking, where tests find it and answer it. Analytics events are kept as text in
 * Events.
 */
using Mendwell.Game.Services;

namespace Mendwell.Tests.Services;

/// <summary>Every advertising network and the analytics service, remembering what they were asked.</summary>
public sealed class FakeProviders : IPrimaryAdNetwork, IAdNetwork<uint>, INativeAdLibrary, IAnalytics
{
    public List<FakeAd> Ads { get; } = [];

    /// <summary>Each event as its name and "parameter=value" pairs.</summary>
    public List<string> Events { get; } = [];

    /// <summary>
    /// While true, creating an ad of whatever kind throws a ServiceException.
    /// </summary>
    public bool Throws { get; set; }

    public void Start(Action onStarted) => onStarted();

    public IAd CreateFullScreen(AdFormat format, string unit) => Create(unit);

    /// <summary>
    /// The "slot " prefix tells units given by number from those given by name.
    /// </summary>
    public IAd CreateFullScreen(AdFormat format, uint unit) => Create($"slot {unit}");

    public IBannerAd CreateBanner(string unit) => Create(unit);

    public IBannerAd CreateBanner(uint unit) => Create($"slot {unit}");

    public INativeAdUnit Create(string className, INativeAdListener listener) => new NativeUnit(Create("native"), listener);

    /// <summary>
    /// Gives, for example, "AdInterShowFail item_name=NetworkError", or the bare name without
    /// parameters. Values are formatted invariantly, so the culture a test sets does not change
    /// them.
    /// </summary>
    public void Log(string eventName, params IReadOnlyList<(string Name, object? Value)> parameters) =>
        Events.Add(string.Join(
            ' ', parameters.Select(each => FormattableString.Invariant($"{each.Name}={each.Value}")).Prepend(eventName)));

    public void Erase() => Events.Clear();

    public void SetConsent(bool isGranted)
    {
    }

    private FakeAd Create(string unit)
    {
        // The throw happens before Add is reached, so a failed request leaves no trace in Ads.
        Ads.Add(Throws ? throw new ServiceException("Out of order.") : new FakeAd(unit));
        return Ads[^1];
    }

    private sealed class NativeUnit(FakeAd ad, INativeAdListener listener) : INativeAdUnit
    {
        /// <summary>
        /// Passes the ad's events on to the listener before loading starts, so no answer is missed.
        /// The unit stays "native" whatever id is asked for.
        /// </summary>
        public void loadAd(string adUnitId)
        {
            ad.OnAdLoaded += listener.onAdLoaded;
            ad.OnAdFailedToLoad += listener.onAdFailedToLoad;
            ad.OnPaidEvent += paid => listener.onPaidEvent(paid.Precision, paid.Micros, paid.CurrencyCode);
            ad.OnUserEarnedReward += listener.onUserEarnedReward;
            ad.OnAdClosed += listener.onAdClosed;
            ad.OnAdFailedToShow += listener.onAdFailedToShow;
            ad.LoadAd();
        }

        public void show() => ad.Show();

        public void destroy() => ad.Destroy();
    }
}
