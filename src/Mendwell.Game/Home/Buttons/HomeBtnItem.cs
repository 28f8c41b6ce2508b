using static Mendwell.Game.Framework.DataConstant.HomeBtnItemType;

namespace Mendwell.Game.Home;

/// <summary>Every currency counter, and every round button of the home screen. Its owner binds the tap.</summary>
public sealed partial class HomeBtnItem : VqBehaviour
{
    private const int HighestBadge = 99;
    private const int ChallengesADay = 3;
    private const float CompleteSeconds = 1;

    private readonly HomeBtnKind _kind;
    private bool _isLive;
    private int m_nNewNum;

    /// <summary>The day on the challenge button, which turns its leaf at midnight.</summary>
    private DateTime? _shownDay;

    /// <summary>A counter shows its balance at once; a round button waits for <see cref="Init"/>.</summary>
    public HomeBtnItem(HomeBtnItemType type)
    {
        (m_eBtnItemType, _kind, Name) = (type, HomeBtnKind.Of(type), type.ToString().Split('_')[^1]);
        m_pIcon = Kit.Picture(_kind.Icon(), _kind.IsCounter ? CounterIconSize : ButtonIconSize);
        Build();
        if (_kind.IsCounter)
        {
            Init();
        }

        if (_kind.ShowsBalance)
        {
            // Another screen's counter may take a reward in while this one lies beneath it.
            PendingRewards.Committed.Subscribe(this, UpdateText);
        }
    }

    public HomeBtnItemType m_eBtnItemType { get; }

    /// <summary>The picture, which is also where flights land.</summary>
    public Image m_pIcon { get; }

    private static ActivityData Wheel => ActivityData.Instance;

    private static float WheelProgress => (float)Wheel.GetActivityMonetaryNum() / Wheel.GetNeedSpinNum();

    /// <summary>Brings the button to life. An event button whose time is up ends its slot's event and hides.</summary>
    public void Init()
    {
        (_isLive, m_fElapsedTime) = (true, 0);
        m_pIcon.Show(_kind.Icon());
        _balanceIcon?.Show(RewardIcons.Of(_kind.Currency));
        RefreshUi();
    }

    /// <summary>Reads again what the button shows. Does nothing before <see cref="Init"/>.</summary>
    public void RefreshUi()
    {
        if (!_isLive)
        {
            return;
        }

        switch (m_eBtnItemType)
        {
            case kHomeBtnItemType_Theme:
                m_pNewNode.Active = ThemeCfg.Categories.Any(category => UserData.Instance.GetNewThemeItemNum(category) > 0);
                break;
            case kHomeBtnItemType_Challenge:
                ShowChallenge();
                break;
            case kHomeBtnItemType_Turntable:
                ShowWheel();
                break;
            default:
                UpdateText();
                UpdateNewNum(_kind.BadgeCount?.Invoke() ?? 0);
                UpdateBtnTime();
                break;
        }
    }

    public void AddClickListener(Action action)
    {
        m_pBtn.AddClickListener(action);
        m_pBtn.CatchesPointer = true;
        _plus.Active = true;
    }

    /// <summary>Celebrates the day's third solved challenge, and answers the seconds to wait.</summary>
    public float PlayCompleteAnim()
    {
        ChallengeManager.Inst.ResetShowIconCompleteAnim();
        ShowSolved();
        _crown.Scaled(0).ScaleTo(1, 0.5f).SetEase(Ease.OutBack);
        Burst();
        return CompleteSeconds;
    }

    private void UpdateText() => m_pGoldNum.Text = Kit.Amount(Math.Max(0, PendingRewards.BalanceOf(_kind.Currency) - _inTheAir));

    private void UpdateNewNum(int num)
    {
        m_nNewNum = Math.Min(num, HighestBadge);
        (m_pNewNode.Text, m_pNewNode.Active) = (Kit.Amount(m_nNewNum), num > 0);
    }

    private void ShowChallenge()
    {
        _shownDay = Run.Current.Now.Date;
        var today = ChallengeManager.Inst.GetChallengeDayInfoByDateTime(_shownDay.Value);
        _day.Text = Kit.Digits(today.m_pDate.Day);
        if (today.IsCompletedAllToday() && !ChallengeManager.Inst.IsNeedShowIconCompleteAnim())
        {
            ShowSolved();
            return;
        }

        ShowProgress(today.GetDayWinTimes(), ChallengesADay);
        (m_pNewNode.Active, _crown.Active) = (true, false);
    }

    private void ShowSolved()
    {
        ShowStatus(Texts.Solved);
        (m_pNewNode.Active, _crown.Active) = (false, true);
    }

    private void ShowWheel()
    {
        ShowProgress(Wheel.GetActivityMonetaryNum(), Wheel.GetNeedSpinNum());
        m_pNewNode.Active = Wheel.CanSpin() >= 0;
        if (WheelProgress >= 1)
        {
            ShowStatus(Texts.Spin);
        }
    }

    /// <summary>Fills the wheel's bar up to the tokens that have just landed.</summary>
    private void ShowProgressAction()
    {
        var shown = m_pProgress.Value;
        ShowProgress(Wheel.GetActivityMonetaryNum(), Wheel.GetNeedSpinNum());
        m_pProgress.Value = shown;
        m_pProgress.FillTo(WheelProgress, 0.1f).OnComplete(CanSpine);
    }

    private void CanSpine()
    {
        if (WheelProgress >= 1)
        {
            ShowStatus(Texts.Claim);
            Wheel.SetCanShowSpin(true);
        }
    }

    private void ShowProgress(int count, int total)
    {
        (m_pProgress.Active, m_TimeNode.Active) = (true, false);
        (m_pProgress.Value, m_pProgress.Caption) = ((float)count / total, $"{count}/{total}");
    }

    private void ShowStatus(Phrase text) => (m_pProgress.Active, m_TimeNode.Active, m_pTimeNum.Phrase) = (false, true, text);
}
