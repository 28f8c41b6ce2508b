namespace Mendwell.Game.Services;

// Rewarded videos, which the removal of advertisements leaves alone. Their events reach every subscriber half a second late.
public static partial class VQADHelper
{
    private const float EventDelay = 0.5f;
    private const float CompletionLogDelay = 0.2f;

    public static readonly RunEvent<Action> m_pDelegateVideoAdDidCache = new();
    public static readonly RunEvent<Action> m_pDelegateVideoAdLoadFail = new();
    public static readonly RunEvent<Action> m_pDelegateVideoAdCompleted = new();
    public static readonly RunEvent<Action> m_pDelegateVideoAdDidShow = new();
    public static readonly RunEvent<Action> m_pDelegateVideoAdDidDismiss = new();

    /// <summary>Raised after each of the five events above.</summary>
    public static readonly RunEvent<Action<VideoAdStatus>> m_pDelegateOnVideoAdStatus = new();

    private static readonly RunLocal<bool> IsOutcomeDue = new();

    public enum VideoAdStatus
    {
        kVideoAd_DidCache = 1,
        kVideoAd_LoadFail = 2,
        kVideoAd_Completed = 3,
        kVideoAd_DidShow = 4,
        kVideoAd_DidDismiss = 5,
    }

    public static void PrepareVideoAd() => Set.PrepareVideoAds();

    public static bool VideoIsCache() => Set.VideoIsCache();

    /// <summary>
    /// True when a video is being shown; it will end in one completed or dismissed event. Until then no other video starts,
    /// so an outcome always belongs to whoever asked last.
    /// </summary>
    public static bool ShowVideo() => !IsOutcomeDue.Value && (IsOutcomeDue.Value = User.m_bIsShowAd = Set.ShowRewardedAd());

    internal static void VideoAdDidCache() => Defer(m_pDelegateVideoAdDidCache, VideoAdStatus.kVideoAd_DidCache);

    internal static void VideoLoadFail() => Defer(m_pDelegateVideoAdLoadFail, VideoAdStatus.kVideoAd_LoadFail);

    internal static void VideoAdDidShow() => Defer(m_pDelegateVideoAdDidShow, VideoAdStatus.kVideoAd_DidShow);

    internal static void VideoAdDidDismiss() => Defer(m_pDelegateVideoAdDidDismiss, VideoAdStatus.kVideoAd_DidDismiss);

    internal static void VideoAdCompleted()
    {
        Defer(m_pDelegateVideoAdCompleted, VideoAdStatus.kVideoAd_Completed);
        ForegroundTimer.After(
            EventDelay + CompletionLogDelay,
            () => VQFirebaseHelper.Instance.LogEvent_1Parameter("RV_Completed", User.GetAllWinNum()));
    }

    private static void Defer(RunEvent<Action> videoEvent, VideoAdStatus status) => ForegroundTimer.After(EventDelay, () =>
    {
        videoEvent.Handlers?.Invoke();
        m_pDelegateOnVideoAdStatus.Handlers?.Invoke(status);
        IsOutcomeDue.Value &= status is not (VideoAdStatus.kVideoAd_Completed or VideoAdStatus.kVideoAd_DidDismiss);
    });
}
