/*
 * Pays out a tapped cell and plays the show that follows. ItemClaimBtnCall asks AdmitsClaim,
 * claims through StoryPassData, and only on success marks the cell and plays ShowRewards, which
 * sends the prizes off one by one. While that runs, Play keeps TakesInput false, so another claim
 * is refused.
 */
namespace Mendwell.Game.Pass;

// A claim is stored and granted in the step of its tap. The flights only show it.
public sealed partial class StoryPassLayer
{
    private const float FirstFlightSeconds = 0.1f;
    private const float FlightGapSeconds = 0.5f;
    private const float TitleFadeSeconds = 0.2f;
    private const float ThemeFlightSeconds = 1.2f;
    private const float ThemeFlightSize = 150;

    /// <summary>Whether a claim can begin. One that comes after the season's end leads home, where the rest is paid.</summary>
    public bool AdmitsClaim()
    {
        if (!StoryPassData.IsRunning)
        {
            LayerDismiss();
        }

        return TakesInput;
    }

    public void ItemClaimBtnCall(PassCell cell)
    {
        // The order counts: when input is refused, TryClaim is not reached and nothing is granted.
        if (AdmitsClaim() && Pass.TryClaim(cell.Level, cell.Claim))
        {
            HiddenGuideLayer();
            cell.ClaimEnd();
            Play(ShowRewards(cell));
        }
    }

    public void VideoAdsCompletedDone(PassCell cell)
    {
        ItemClaimBtnCall(cell);
        VQFirebaseHelper.Instance.LogEvent_1Parameter("Rv_StoryPass", m_nLevel);
    }

    private IEnumerable<Wait> ShowRewards(PassCell cell)
    {
        PlaySound(Sounds.RewardCollect);
        _titleRow.KillTweens();
        _titleRow.FadeTo(0, TitleFadeSeconds);
        var (gap, inTheAir) = (FirstFlightSeconds, 0f);
        foreach (var (reward, from) in cell.Prizes.ToList())
        {
            yield return Wait.Seconds(gap);
            // Holds the seconds until the last landing, counted from now. A flight of 1.2 followed
            // 0.5 later by one of 0.6 leaves max(1.2 - 0.5, 0.6) = 0.7.
            inTheAir = Math.Max(inTheAir - gap, ShowRewardsFly(from, reward));
            gap = FlightGapSeconds;
        }

        yield return Wait.Seconds(inTheAir);
        _titleRow.FadeTo(1, TitleFadeSeconds).SetDelay(FlightGapSeconds);
        ShowOfferGuide();
    }

    private float ShowRewardsFly(Vector2 startPos, IntVector2 reward)
    {
        if (RewardIcons.HasAmount(reward.Kind))
        {
            return _counters.Fly(reward.Kind, startPos);
        }

        var item = Add(new PurchaseSuccessItem(reward, ThemeFlightSize));
        item.WorldPosition = startPos;
        PlaySound(Sounds.RewardFly);
        var landing = item.ShowFly(m_pTopBtnNode.WorldPosition);
        // The frame rests at scale 0, opens in 0.2 seconds and starts to close at 1.2, the time
        // returned.
        this.Sequence()
            .Append(m_pTopBtnNode.ScaleTo(1, 0.2f).SetEase(Ease.OutBack))
            .InsertCallback(landing, () => m_pTopBtnNode.Add(Bursts.Sparkles()))
            .Insert(ThemeFlightSeconds, m_pTopBtnNode.ScaleTo(0, 0.2f))
            .OnComplete(item.Destroy);
        return ThemeFlightSeconds;
    }
}
