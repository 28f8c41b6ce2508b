namespace Mendwell.Game.Services;

/// <summary>The networks that serve one run. A show answers whether an advertisement is now being shown.</summary>
internal interface IAdSet
{
    bool GetAdInit();

    void PrepareInterstitialAds();

    bool InterstitialIsCache();

    bool ShowInterstitialAd();

    void PrepareVideoAds();

    bool VideoIsCache();

    bool ShowRewardedAd();

    void PrepareBannerAds();

    void ShowBanner();

    void HideBanner();
}
