/*
 * Watch ties three events of one advertisement to a shared VideoOutcome, and the first to reach
 * RewardedAdClose decides which VQADHelper call is made.
 */
namespace Mendwell.Game.Services;

/// <summary>Turns what one rewarded advertisement reports into exactly one outcome.</summary>
internal sealed class VideoOutcome
{
    /// <summary>Some networks report the reward only after the close.</summary>
    public const float LateRewardSeconds = 0.5f;

    private bool m_bDidClose;

    private VideoOutcome()
    {
    }

    public static void Watch(IAd video, float lateRewardSeconds)
    {
        var outcome = new VideoOutcome();
        video.OnUserEarnedReward += () => outcome.RewardedAdClose(isEarned: true);
        // The close only starts a countdown, so a reward arriving within lateRewardSeconds sets
        // m_bDidClose first and wins. Reported at once, the close would turn that video into a
        // dismissal.
        video.OnAdClosed += () => ForegroundTimer.After(lateRewardSeconds, () => outcome.RewardedAdClose(isEarned: false));
        video.OnAdFailedToShow += () => outcome.RewardedAdClose(isEarned: false);
    }

    private void RewardedAdClose(bool isEarned)
    {
        if (m_bDidClose)
        {
            return;
        }

        m_bDidClose = true;
        if (isEarned)
        {
            VQADHelper.VideoAdCompleted();
        }
        else
        {
            VQADHelper.VideoAdDidDismiss();
        }
    }
}
