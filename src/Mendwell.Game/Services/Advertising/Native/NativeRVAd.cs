namespace Mendwell.Game.Services;

/// <summary>A native rewarded video.</summary>
public sealed class NativeRVAd(string adUnitId) : NativeAd(adUnitId, new NativeRVClient(), isRewarded: true);
