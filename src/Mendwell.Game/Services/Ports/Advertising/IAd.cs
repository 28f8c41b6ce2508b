namespace Mendwell.Game.Services;

/// <summary>
/// One advertisement, made for one load. Its events come later, on the game's thread, and never after <see cref="Destroy"/>.
/// Loading and showing may throw a <see cref="ServiceException"/>.
/// </summary>
public interface IAd
{
    event Action? OnAdLoaded;

    event Action? OnAdFailedToLoad;

    event Action? OnAdOpened;

    event Action<AdValue>? OnPaidEvent;

    event Action? OnUserEarnedReward;

    event Action? OnAdClosed;

    event Action? OnAdFailedToShow;

    /// <summary>It has loaded and has not been shown yet.</summary>
    bool IsLoaded { get; }

    void LoadAd();

    void Show();

    void Destroy();
}
