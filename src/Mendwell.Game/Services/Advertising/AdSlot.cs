namespace Mendwell.Game.Services;

/// <summary>
/// Holds one advertisement at a time and follows it from its load to its close. Each load replaces the last one.
/// </summary>
internal sealed class AdSlot<TAd>(Action onLoaded, Action onFailedToLoad)
    where TAd : class, IAd
{
    public TAd? Ad { get; private set; }

    public AdState State { get; private set; }

    public bool IsIdle => State == AdState.Idle;

    public bool IsReady => State == AdState.Ready;

    /// <summary>False when the provider would not even begin; no callback follows then.</summary>
    public bool Load(Func<TAd> create)
    {
        Clear();
        return Attempt(() =>
        {
            (Ad, State) = (create(), AdState.Loading);
            Ad.OnAdLoaded += () => Settle(AdState.Ready, onLoaded);
            Ad.OnAdFailedToLoad += () => Settle(AdState.Idle, onFailedToLoad);
            Ad.OnAdClosed += EndShowing;
            Ad.OnAdFailedToShow += EndShowing;
            Ad.LoadAd();
        });
    }

    /// <summary>Shows a ready advertisement over the whole screen, which uses it up.</summary>
    public bool ShowFullScreen()
    {
        if (!IsReady || Ad is not { IsLoaded: true })
        {
            return false;
        }

        State = AdState.Showing;
        return Attempt(Ad.Show);
    }

    public void Clear()
    {
        Ad?.Destroy();
        (Ad, State) = (null, AdState.Idle);
    }

    // A banner reports on each of its renewals too; only the first answer counts.
    private void Settle(AdState state, Action callback)
    {
        if (State == AdState.Loading)
        {
            State = state;
            callback();
        }
    }

    private void EndShowing() => (State, UserData.Instance.m_bIsShowAd) = (AdState.Idle, false);

    private bool Attempt(Action call)
    {
        try
        {
            call();
            return true;
        }
        catch (ServiceException failure)
        {
            Log.Warn($"An advertisement was dropped: {failure.Message}");
            Clear();
            return false;
        }
    }
}
