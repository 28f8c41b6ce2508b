/*
 * Supplies the interstitial choices that Mediation leaves open: how each source makes its
 * advertisement, how long to wait after a failure, and what a miss at show time sets off.
 */
namespace Mendwell.Game.Services;

/// <summary>Interstitials, which are retried without end.</summary>
internal sealed class InterstitialMediation() : Mediation("Interstitial", "NativeAd")
{
    private const float RetryStep = 3;
    private const float LongestRetry = 20;

    protected override bool IsNativeOn => User.GetCanShowNativeInterstitial();

    protected override bool FallsBackOnNative => false;

    protected override IAd Create(AdSource source) => source == Native
        ? new NativeAd(User.GetNativeInterstitialId())
        : Run.Service<IPrimaryAdNetwork>()
            .CreateFullScreen(AdFormat.Interstitial, Run.Service<PublisherSettings>().InterstitialId);

    /// <summary>
    /// Grows by 3 seconds a failure up to 20: 3, 6, 9 and so on to 18 after the sixth, then 20 from
    /// the seventh. It never returns null, so Backoff never gives up.
    /// </summary>
    protected override float? RetryDelay(int failures) => Math.Min(RetryStep * failures, LongestRetry);

    /// <summary>
    /// A miss of the normal source requests both sources again, so a native miss needs no request
    /// of its own.
    /// </summary>
    protected override void OnMissed(AdSource source)
    {
        if (source == Normal)
        {
            Prepare();
        }
    }
}
