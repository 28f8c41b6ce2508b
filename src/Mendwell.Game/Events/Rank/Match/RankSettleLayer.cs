namespace Mendwell.Game.Events;

/// <summary>The result of a match, and the way home. The match is booked already; only doubling adds anything.</summary>
public sealed partial class RankSettleLayer : VQLayer
{
    public static readonly RunEvent<Action> m_pGameToHomeLayerDelegate = new();

    internal const string VictorySound = "Assets/AbResources/RankOverLayer/Sounds/RankVictiory.mp3";
    internal const string DefeatSound = "Assets/AbResources/RankOverLayer/Sounds/RankDefeat.mp3";
    private const float CountStepSeconds = 0.05f;

    private int mPlayerAddRankScore;

    /// <param name="gold">What the deal has paid: nothing unless the player brought every card home.</param>
    public bool Init(RankMatch match, int gold)
    {
        (mPlayerAddRankScore, m_fShadowFade) = (match.Player.Points, 1);
        InitAtOnce();
        InitInfo(match);
        InitScoreInfo(match);
        InitOtherInfo(gold);
        PlaySound(match.Result == RankResult.Victory ? VictorySound : DefeatSound);
        return true;
    }

    /// <summary>Every way of closing leads home.</summary>
    public override void LayerDismiss()
    {
        if (!m_bLock)
        {
            UserData.Instance.m_bIsGameOver = false;
            m_pGameToHomeLayerDelegate.Handlers?.Invoke();
            base.LayerDismiss();
        }
    }

    /// <summary>The screen stays locked from here until it closes, so the points are doubled once.</summary>
    private void VideoAdsCompletedDone()
    {
        (m_bLock, _buttons.Active) = (true, false);
        Activity4Data.Instance.mRankData.AddPlayerPoints(mPlayerAddRankScore);
        VQFirebaseHelper.Instance.LogEvent_1Parameter("RV_RankDoubleStar", UserData.Instance.m_nCurLevelId);
        ShowDoubleAction();
    }

    private void ShowDoubleAction()
    {
        PlaySound(Sounds.CoinsCount);
        pAddScoreTxt.Add(Bursts.Sparkles().Scaled(1.5f));
        var count = this.Sequence().Append(pAddScoreTxt.ScaleTo(1.2f, 0.2f));
        foreach (var step in Enumerable.Range(0, mPlayerAddRankScore + 1))
        {
            var shown = RankLook.Signed(mPlayerAddRankScore + step);
            count.InsertCallback((step + 1) * CountStepSeconds, () => pAddScoreTxt.Text = shown);
        }

        count.Insert((mPlayerAddRankScore + 2) * CountStepSeconds, pAddScoreTxt.ScaleTo(1, 0.2f));
        count.AppendInterval(0.5f).OnComplete(() =>
        {
            m_bLock = false;
            LayerDismiss();
        });
    }
}
