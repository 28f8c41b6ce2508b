namespace Mendwell.Game.Home;

/// <summary>The daily log-in bonus. Closing the screen claims it too.</summary>
public sealed partial class DailyLoginLayer : VQLayer
{
    /// <summary>A claim has raised the balances.</summary>
    public static readonly RunEvent<Action> m_pGoldNumChangeDelegate = new();

    private readonly DailyBonus _today = DailyLoginCfg.Days[Math.Min(User.GetDayLoginBonus(), DailyLoginCfg.Days.Count) - 1];
    private readonly int m_nCurTotalDay = User.GetTotalDayLogin();

    private static UserData User => UserData.Instance;

    private DailyLoginItem Today => _days[_today.Day - 1];

    private DailyBonus? DueBox => DailyLoginCfg.BoxOf(m_nCurTotalDay + 1);

    public bool Init()
    {
        InitLayer();
        return true;
    }

    public override void LayerDismiss() => BtnClaimItemAction();

    /// <summary>Where a box stands on the bar, in the world.</summary>
    public Vector2 PlaceOf(DailyBonus box) => _boxes[box].WorldPosition;

    private void BtnClaimItemAction()
    {
        if (!m_bLock)
        {
            Grant(multiple: 1);
            ShowClaim();
        }
    }

    private void VideoAdsCompletedDone()
    {
        Grant(multiple: 2);
        VQFirebaseHelper.Instance.LogEvent_1Parameter("Rv_DailyLoginLayer", User.m_nCurLevelId);
        this.Delay(Today.ShowDoubleMultipleAction(), ShowClaim);
    }

    // Both counters and all that they earn are stored in this one step; everything after it is only show.
    private void Grant(int multiple)
    {
        m_bLock = true;
        User.SetDayLoginBonus(_today.Day + 1);
        User.AddTotalDayLogin();
        User.AddGold(_today.Gold * multiple);
        User.AddMagicNum(_today.Wands * multiple);
        if (DueBox is { } box)
        {
            User.AddGoldChangeNum(box.Gold);
            User.AddMagicNum(box.Wands);
        }
    }

    private void ShowClaim() => this.Delay(Today.ShowBonusAction(), ShowBonusActionEnd);

    private void ShowBonusActionEnd()
    {
        ShowClaims(m_nCurTotalDay + 1, seconds: 0.5f);
        m_pGoldNumChangeDelegate.Handlers?.Invoke();
        if (DueBox is { } box)
        {
            LayerManagement.Instance.ShowLayer(LayerType.KRewardsLayer, box.Day);
            _boxes[box].Hidden = true;
            this.Delay(0.3f, FadeOutDismiss);
            return;
        }

        this.Delay(0.5f, () =>
        {
            m_bLock = false;
            base.LayerDismiss();
        });
    }

    private void ShowClaims(int claims, float seconds) => m_pProgress.FillTo((float)claims / DailyLoginCfg.CycleLength, seconds);

    private void ShowTip(DailyBonus box)
    {
        const float Overhang = 40;
        m_pTipNode.RefreshItem(box.Rewards, offSetX: box.Day == DailyLoginCfg.CycleLength ? -Overhang : 0, asTimes: true);
        // The boxes sit under the title, so the tip hangs below them.
        m_pTipNode.WorldPosition = PlaceOf(box) - new Vector2(0, 70);
        m_pTipNode.Show();
    }
}
