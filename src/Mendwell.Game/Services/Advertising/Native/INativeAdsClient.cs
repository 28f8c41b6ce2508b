namespace Mendwell.Game.Services;

/// <summary>Drives one object of the native library and turns its calls into events.</summary>
public interface INativeAdsClient
{
    event Action? OnAdLoaded;

    event Action? OnAdFailedToLoad;

    event Action<AdValue>? OnPaidEvent;

    event Action? OnUserEarnedReward;

    event Action? OnAdFailedToPresentFullScreenContent;

    event Action? OnAdDidPresentFullScreenContrnt;

    event Action? OnAdDidDismissFullScreenContent;

    void LoadAd(string adUnitId);

    void Show();

    void Destroy();
}
