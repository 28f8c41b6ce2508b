/*
 * Keeps one selected day and derives the rest of the calendar from it: the month, its medals, the
 * cups and the panel below. Pressing a cell, turning the month and celebrating a win all go
 * through Select, which redraws the month with RefreshUI and then the progress with RefreshCup.
 * When RefreshUI meets a win not yet celebrated, it schedules ShowCompletion, which clears that
 * win in the ChallengeManager and selects again. The manager holds the lasting state, so each
 * refresh reads it afresh.
 */
namespace Mendwell.Game.Solitaire;

/// <summary>The daily challenge's calendar: a month of medals, its three cups, and the way to a day's levels.</summary>
public sealed partial class ChallengeLayer : VQLayer
{
    private const float MedalDelay = 0.5f;

    /// <summary>The months' seasons, from January on.</summary>
    private static readonly string[] Seasons =
        ["winter", "winter", "spring", "spring", "spring", "summer", "summer", "summer", "autumn", "autumn", "autumn", "winter"];

    /// <summary>The selected day.</summary>
    private DateTime pCurSelectData;
    /// <summary>
    /// The ShowCompletion that is waiting to run, kept so that the next refresh can cancel it.
    /// </summary>
    private Tween? _medalToCome;

    private static ChallengeManager Challenge => ChallengeManager.Inst;

    /// <summary>
    /// The first of the selected month: the 17th plus 1 - 17 days is the 1st. A time of day would
    /// be carried along and upset the comparisons of dates, so pCurSelectData must be a bare date.
    /// </summary>
    private DateTime Month => pCurSelectData.AddDays(1 - pCurSelectData.Day);

    private int DaysInMonth => DateTime.DaysInMonth(Month.Year, Month.Month);

    /// <summary>
    /// With an initial date of 15 March, April can be turned back to March, but March not to
    /// February.
    /// </summary>
    private bool HasEarlierMonth => Month > Challenge.GetInitialDate();

    /// <summary>
    /// A month opens on its first day, that day included.
    /// </summary>
    private bool HasLaterMonth => Month.AddMonths(1) <= Run.Current.Now.Date;

    public bool Init()
    {
        InitLayer();
        ChallengeDayItem.m_pClickChallengeDayItemDelegate.Subscribe(this, Select);
        ChallengeDifficultyItem.m_pToGameLayerDelegate.Subscribe(this, RightAwayDismiss);
        Select(Challenge.GetCurSelectedDay());
        return true;
    }

    public override void LayerDismiss()
    {
        if (!m_bLock)
        {
            VqNotification.Instance.Notify(MessageType.kMessageType_Gold);
            base.LayerDismiss();
        }
    }

    protected override void LayerShowFinish()
    {
        // One opening brings either the help or the tip, not both. The very first brings the help,
        // and later ones bring the tip once a day.
        if (!Challenge.HasFirstOpen())
        {
            Challenge.FirstOpen();
            ShowChallengeHelpLayer();
        }
        else if (!Challenge.HasFirstOpenToday())
        {
            Challenge.FirstOpenToday();
            FirstOpenNeedShow();
        }
    }

    private void Select(DateTime day)
    {
        pCurSelectData = day;
        RefreshUI();
        RefreshCup();
    }

    private void SelectMonth(DateTime month) => Select(Challenge.GetUncompletedDayInMonth(month.Year, month.Month));

    private void RefreshUI()
    {
        (m_pYear.Text, m_pMonth.Phrase) = (Kit.Digits(Month.Year), Texts.January + Month.Month - 1);
        _header.Skin = Seasons[Month.Month - 1];
        // The arrow changes its picture but can still be pressed, so that TurnMonth can tell why
        // there is no such month.
        m_pLeftBtnImage.Show(ChallengeArt.PathOf(HasEarlierMonth ? "arrow" : "arrow1"));
        m_pRightBtnImage.Show(ChallengeArt.PathOf(HasLaterMonth ? "arrow" : "arrow1"));

        // The waiting callback holds a cell that may be about to show another day. Cancelling
        // loses nothing: the win is still uncelebrated, and is scheduled again whenever its month
        // is drawn.
        _medalToCome?.Kill();
        PlaceDays();
        foreach (var (index, cell) in _days.Take(DaysInMonth).Index())
        {
            var day = Challenge.GetChallengeDayInfoByDateTime(Month.AddDays(index));
            cell.SetData(day, day.m_pDate == pCurSelectData);
            // True for one cell at most, since a single day can await its celebration. With two
            // wins it compares 1 with 2.
            if (ChallengeDayItem.ShownWins(day) < day.GetDayWinTimes())
            {
                PlaySound(Sounds.Reward);
                _medalToCome = this.Delay(MedalDelay, () => ShowCompletion(cell));
            }
        }
    }

    /// <summary>Steps up the medal of the day just played, and moves on from a day that has nothing left to play.</summary>
    private void ShowCompletion(ChallengeDayItem cell)
    {
        // Must come before Select: the refresh would otherwise find the same win uncelebrated and
        // schedule this again.
        Challenge.ResetCompleteDay();
        var next = Challenge.GetUncompletedDayInMonth(Month.Year, Month.Month);
        // Moves on only from a solved day to an unsolved one. If the selection stays, Select is
        // still needed, so that the panel counts the new win.
        Select(IsSolved(pCurSelectData) && !IsSolved(next) ? next : pCurSelectData);
        // Comes after Select, whose SetData would replace the arriving medal with the looping one.
        cell.PlayMedal();

        static bool IsSolved(DateTime day) => Challenge.GetChallengeDayInfoByDateTime(day).IsCompletedAllToday();
    }

    private void RefreshCup()
    {
        var solved = Challenge.GetCompleteDayInMonth(Month);
        // Without the cast, integer division would leave the bar empty until the whole month is
        // solved.
        m_pCrownProgressSlider.Value = (float)solved / DaysInMonth;
        m_pCrownProgressTex.Text = $"{Kit.Digits(solved)}/{Kit.Digits(DaysInMonth)}";
        m_pCrownTotal.Text = GameText.Format(
            Texts.CaptionAndFigure, GameText.GetStringCfgOfKey(Texts.ChallengeTotal), Kit.Amount(Challenge.GetCompleteDayAll()));
        foreach (var (cup, needed) in m_pCupObjs.Zip(Challenge.GetCupThresholds(Month)))
        {
            // Puts the cup where the bar ends when its threshold is met: 15 of 30 days gives -222
            // + 480 * 15 / 30 = 18.
            cup.X = BarLeft + (BarWidth * needed / DaysInMonth);
            cup.Show(needed, solved);
        }

        var day = Challenge.GetChallengeDayInfoByDateTime(pCurSelectData);
        var isSolved = day.IsCompletedAllToday();
        m_pCurSelectMonthDayText.Text = Dates.DayOfMonth(pCurSelectData);
        m_pCurDayResoveSpine.ShowMedal(ChallengeDayItem.ShownWins(day));
        // Read after ShowMedal, which sets whether the medal is active; the plain crown fills the
        // place when there is none.
        m_pCurDayResoveImage.Active = !m_pCurDayResoveSpine.Active;
        m_pText_status.Phrase = isSolved ? Texts.DaySolved : Texts.DayUnsolved;
        (m_pStartPlayBtn.Active, m_pCompletedBtn.Active) = (!isSolved, isSolved);
    }

    private void OnClickLeftBtn() => TurnMonth(-1, HasEarlierMonth, Texts.NoEarlierMonths);

    private void OnClickRightBtn() => TurnMonth(1, HasLaterMonth, Texts.NoFutureMonths);

    private void TurnMonth(int months, bool isThere, int refusal)
    {
        if (m_bLock)
        {
            return;
        }

        if (!isThere)
        {
            TextTipsLayer.ShowTips(this, refusal);
            return;
        }

        // The new month is filled in first, so that its days are the ones that slide in.
        SelectMonth(Month.AddMonths(months));
        SlideDaysIn(months);
    }

    private void OnClickHelpBtn()
    {
        if (!m_bLock)
        {
            ShowChallengeHelpLayer();
        }
    }

    private void ShowChallengeHelpLayer() =>
        LayerManagement.Instance.Open<ChallengeHelpLayer>(LayerType.KChallengeHelpLayer, this, help => help.Init());

    private void OnClickStartChallengeBtn()
    {
        // The difficulty layer reads the day back from the manager, as does Init when the calendar
        // is opened again.
        Challenge.SetCurSelectedDay(pCurSelectData);
        LayerManagement.Instance.Open<ChallengeDifficultyLayer>(LayerType.KChallengeDifficultyLayer, this, list => list.Init());
    }
}
