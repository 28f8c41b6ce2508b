namespace Mendwell.Game.Services;

/// <summary>The calls that the native library makes, under the library's own names.</summary>
public interface INativeAdListener
{
    void onAdLoaded();

    void onAdFailedToLoad();

    void onAdOpened();

    void onAdClosed();

    void onAdFailedToShow();

    void onUserEarnedReward();

    void onPaidEvent(int precision, long valueMicros, string currencyCode);
}
