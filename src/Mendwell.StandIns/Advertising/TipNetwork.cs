using System.Globalization;

namespace Mendwell.StandIns;

/// <summary>Stands in for every advertising network. All that it ever serves is solitaire tips.</summary>
internal sealed class TipNetwork : IPrimaryAdNetwork, IAdNetwork<uint>, INativeAdLibrary
{
    private static PaidValues Paid => ServiceSettings.Current.PaidValues;

    // A network starts whatever state it is in; its loads are what fail.
    public void Start(Action onStarted) => Replies.Later(ServiceName.Ads, _ => onStarted());

    public IAd CreateFullScreen(AdFormat format, string unit) =>
        new FullScreenTip(unit, format == AdFormat.Rewarded, format == AdFormat.Rewarded ? Paid.Rewarded : Paid.Interstitial);

    public IBannerAd CreateBanner(string unit) => new BannerTip(unit, Paid.Banner);

    public IAd CreateFullScreen(AdFormat format, uint unit) =>
        CreateFullScreen(format, unit.ToString(CultureInfo.InvariantCulture));

    public IBannerAd CreateBanner(uint unit) => CreateBanner(unit.ToString(CultureInfo.InvariantCulture));

    public INativeAdUnit Create(string className, INativeAdListener listener) => className switch
    {
        NativeClient.InterstitialClass => new NativeTip(listener, isRewarded: false, Paid.NativeInterstitial),
        NativeRVClient.RewardedClass => new NativeTip(listener, isRewarded: true, Paid.NativeRewarded),
        _ => throw new ServiceException($"The native library has no class {className}."),
    };
}
