/*
 * Adds to Mediation what rewarded videos need: their events go to VQADHelper, which passes them on
 * to the screens, and each new video is handed to VideoOutcome. Load results are reported from the
 * overrides of OnLoaded, OnFailedToLoad and OnRefused, while retries stay with the base class.
 */
namespace Mendwell.Game.Services;

/// <summary>Rewarded videos, which report to the screens and give up after a few failures.</summary>
internal sealed class VideoMediation() : Mediation("RewardVideo", "NativeRvAd")
{
    private const int MostFailures = 3;
    private const float RetryStep = 5;

    protected override bool IsNativeOn => User.GetCanShowNativeRv();

    protected override bool FallsBackOnNative => true;

    protected override IAd Create(AdSource source)
    {
        if (source == Native)
        {
            // The native library signals the start of a video by its paid impression.
            var native = new NativeRVAd(User.GetNativeRvId());
            native.OnPaidEvent += _ => VQADHelper.VideoAdDidShow();
            VideoOutcome.Watch(native, lateRewardSeconds: 0);
            return native;
        }

        var video = Run.Service<IPrimaryAdNetwork>()
            .CreateFullScreen(AdFormat.Rewarded, Run.Service<PublisherSettings>().VideoId);
        video.OnAdOpened += VQADHelper.VideoAdDidShow;
        VideoOutcome.Watch(video, VideoOutcome.LateRewardSeconds);
        return video;
    }

    /// <summary>
    /// Waits 5 seconds after the first failure and 10 after the second. The third gives null, at
    /// which Backoff stops and counts from zero again.
    /// </summary>
    protected override float? RetryDelay(int failures) => failures < MostFailures ? RetryStep * failures : null;

    protected override void OnMissed(AdSource source)
    {
        if (source == Native)
        {
            Prepare(Native);
        }
    }

    protected override void OnLoaded(AdSource source)
    {
        VQADHelper.VideoAdDidCache();
        base.OnLoaded(source);
    }

    protected override void OnFailedToLoad(AdSource source)
    {
        // A native video that is loading or ready can still serve the player, so the failure is
        // reported only while the native slot is idle.
        if (source == Normal && Native.Slot.IsIdle)
        {
            VQADHelper.VideoLoadFail();
        }

        base.OnFailedToLoad(source);
    }

    /// <summary>
    /// A refused load never reaches OnFailedToLoad, so the failure is reported here.
    /// </summary>
    protected override void OnRefused(AdSource source)
    {
        if (source == Normal)
        {
            VQADHelper.VideoLoadFail();
        }
    }
}
