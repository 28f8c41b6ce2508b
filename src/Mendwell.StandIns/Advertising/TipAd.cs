/*
 * Holds the loading and the events that all tips share, and leaves showing to the subclasses.
 * LoadAd settles IsLoaded once a simulated reply arrives; a subclass then calls the Report methods
 * to raise the later events.
 */
namespace Mendwell.StandIns;

/// <summary>A tip in the role of an advertisement. It loads unless the service fails or its unit is unfilled.</summary>
internal abstract class TipAd(string unit, long paidMicros) : IAd
{
    private const int EstimatedPrecision = 1;

    private Coroutine? _loading;

    public event Action? OnAdLoaded;

    public event Action? OnAdFailedToLoad;

    public event Action? OnAdOpened;

    public event Action<AdValue>? OnPaidEvent;

    public event Action? OnUserEarnedReward;

    public event Action? OnAdClosed;

    public event Action? OnAdFailedToShow;

    public bool IsLoaded { get; protected set; }

    protected string Unit => unit;

    public void LoadAd() => _loading = Replies.Later(ServiceName.Ads, isOk =>
    {
        // Set before the event is raised, so a handler already sees the new state. An unfilled
        // unit fails even when the reply is good.
        IsLoaded = isOk && !ServiceSettings.Current.UnfilledUnits.Contains(unit);
        (IsLoaded ? OnAdLoaded : OnAdFailedToLoad)?.Invoke();
    });

    public abstract void Show();

    public virtual void Destroy()
    {
        // Stopping the reply prevents a late load event, and emptying the others means a screen
        // still open reports to nobody.
        _loading?.Stop();
        (OnAdOpened, OnPaidEvent, OnUserEarnedReward, OnAdClosed, OnAdFailedToShow) = (null, null, null, null, null);
    }

    protected void ReportImpression()
    {
        OnAdOpened?.Invoke();
        OnPaidEvent?.Invoke(new AdValue(EstimatedPrecision, paidMicros, ServiceSettings.Current.PaidValues.Currency));
    }

    protected void ReportReward() => OnUserEarnedReward?.Invoke();

    protected void ReportClose() => OnAdClosed?.Invoke();

    protected void ReportFailureToShow() => OnAdFailedToShow?.Invoke();
}
