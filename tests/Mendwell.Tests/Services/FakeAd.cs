/*
 * Keeps the state of one advertisement and raises its events on request. The code under test calls
 * LoadAd, Show, Hide and Destroy, which only set flags; the test then plays the network with
 * Answer, Open, Reward and Close.
 */
using Mendwell.Game.Services;

namespace Mendwell.Tests.Services;

/// <summary>An advertisement that answers only when a test tells it to.</summary>
public sealed class FakeAd(string unit) : IBannerAd
{
    public event Action? OnAdLoaded;

    public event Action? OnAdFailedToLoad;

    public event Action? OnAdOpened;

    public event Action<AdValue>? OnPaidEvent;

    public event Action? OnUserEarnedReward;

    public event Action? OnAdClosed;

    public event Action? OnAdFailedToShow;

    public string Unit => unit;

    public bool IsLoading { get; private set; }

    public bool IsLoaded { get; private set; }

    public bool IsShowing { get; private set; }

    public void LoadAd() => IsLoading = true;

    /// <summary>
    /// Showing uses the ad up: it no longer counts as loaded.
    /// </summary>
    public void Show() => (IsLoaded, IsShowing) = (false, true);

    public void Hide() => IsShowing = false;

    public void Destroy() => IsLoading = IsLoaded = IsShowing = false;

    /// <summary>
    /// The flags change before the event is raised, so a handler that calls LoadAd at once leaves
    /// IsLoading true.
    /// </summary>
    public void Answer(bool isFilled)
    {
        (IsLoading, IsLoaded) = (false, isFilled);
        (isFilled ? OnAdLoaded : OnAdFailedToLoad)?.Invoke();
    }

    public void Open(long paidMicros)
    {
        OnAdOpened?.Invoke();
        OnPaidEvent?.Invoke(new AdValue(1, paidMicros, "USD"));
    }

    public void Reward() => OnUserEarnedReward?.Invoke();

    public void Close(bool hasFailed = false)
    {
        IsShowing = false;
        (hasFailed ? OnAdFailedToShow : OnAdClosed)?.Invoke();
    }
}
