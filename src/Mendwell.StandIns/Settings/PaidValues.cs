namespace Mendwell.StandIns;

/// <summary>What an impression of each source is reported to pay, in millionths of the currency. Nobody is really paid.</summary>
public sealed record PaidValues
{
    public string Currency { get; init; } = "USD";

    public long Interstitial { get; init; } = 6000;

    public long NativeInterstitial { get; init; } = 5000;

    public long Rewarded { get; init; } = 12000;

    public long NativeRewarded { get; init; } = 15000;

    public long Banner { get; init; } = 300;
}
