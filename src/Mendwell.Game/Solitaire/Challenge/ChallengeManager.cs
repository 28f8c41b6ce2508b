namespace Mendwell.Game.Solitaire;

/// <summary>The daily challenge's calendar: three fixed deals for every day, the levels won, and the monthly cups.</summary>
public sealed partial class ChallengeManager
{
    private const int DaysOfDeals = 371;

    private static readonly DateTime FirstDay = new(2023, 1, 1);
    private static readonly int[] FirstLevelIds = [20001, 40001, 60001];
    private static readonly int[] pRewardGoldNum = [150, 250, 400];
    private static readonly StoredFlag m_nIsTodayFirstOpen = new("IsTodayFirstOpen");
    private static readonly StoredFlag m_nIsFirstOpen = new("IsFirstOpen");

    // Each of these days is the smallest date while there is none.
    private DateTime pCurSelectedDay;
    private DateTime pCompletePlayAnim;
    private DateTime pLastChallengeDateTime;

    private bool m_bIsPlayChallenge;
    private bool m_bIsNeedShowCrownAnim;
    private bool m_bIsNeedShowIconComplete;

    public static ChallengeManager Inst => Run.Singleton<ChallengeManager>();

    public EChallengeType eCurChallengeType { get; private set; }

    private static DateTime Today => Run.Current.Now.Date;

    public void Initialize() => SetPlayChallenge();

    public DateTime GetInitialDate() => FirstDay;

    public DateTime GetCurSelectedDay()
    {
        if (pCurSelectedDay == DateTime.MinValue)
        {
            pCurSelectedDay = GetDefaultUncompleteDay();
        }

        return pCurSelectedDay;
    }

    public void SetCurSelectedDay(DateTime day) => pCurSelectedDay = day.Date;

    public void SetCurChallengeType(EChallengeType level) => eCurChallengeType = level;

    public ChallengeDayInfo GetCurSelectedDayInfo() => GetChallengeDayInfoByDateTime(GetCurSelectedDay());

    public bool Is3CardPattern() => eCurChallengeType == EChallengeType.ChallengeLevel3;

    /// <summary>The level id of the selected day and level.</summary>
    public int GetCurLevelId() => FirstLevelIds[(int)eCurChallengeType] + ((GetCurSelectedDay() - FirstDay).Days % DaysOfDeals);

    /// <summary>Records the win of the selected level and, in the same step, any cup that it earns.</summary>
    public void CompleteLevel()
    {
        var before = GetCurSelectedDayInfo();
        var day = before.CompleteLevel(eCurChallengeType);
        SetAllChallengeDayInfoDic(day);
        m_bIsPlayChallenge = true;
        pCompletePlayAnim = pLastChallengeDateTime = day.m_pDate;
        if (!day.IsCompletedAllToday())
        {
            return;
        }

        m_bIsNeedShowCrownAnim = true;
        m_bIsNeedShowIconComplete |= day.m_pDate == Today;
        var month = MonthOf(day.m_pDate);
        var cup = Array.IndexOf(GetCupThresholds(month), GetCompleteDayInMonth(month));
        if (cup >= 0 && !before.IsCompletedAllToday())
        {
            _owedCups.Value = [.. _owedCups.Value, new ChallengeCup(month, cup)];
        }
    }

    public bool IsPlayNowLevelAndFinish() => GetCurSelectedDay() == Today && GetCurSelectedDayInfo().IsCompletedAllToday();

    /// <summary>The day as it stands now; a later win does not change the answer.</summary>
    public ChallengeDayInfo GetChallengeDayInfoByDateTime(DateTime date) =>
        DaysOf(MonthOf(date)).FirstOrDefault(day => day.m_pDate == date.Date) ?? new ChallengeDayInfo(date.Date);

    /// <summary>The crowned days in the month of a date.</summary>
    public int GetCompleteDayInMonth(DateTime date) => DaysOf(MonthOf(date)).Count(day => day.IsCompletedAllToday());

    /// <summary>The crowned days of every month that began before today.</summary>
    public int GetCompleteDayAll() =>
        Years.SelectMany(MonthsOf).Where(month => month >= FirstDay && month < Today).Sum(GetCompleteDayInMonth);

    /// <summary>The latest day still to crown: in the month of this run's last win, or else going back from today.</summary>
    public DateTime GetDefaultUncompleteDay() => pLastChallengeDateTime == DateTime.MinValue
        ? LatestOpenDay(Today, FirstDay)
        : GetUncompletedDayInMonth(pLastChallengeDateTime.Year, pLastChallengeDateTime.Month);

    /// <summary>The month's latest day that has come and is not crowned, or else its first day.</summary>
    public DateTime GetUncompletedDayInMonth(int year, int month) =>
        LatestOpenDay(new DateTime(year, month, DateTime.DaysInMonth(year, month)), new DateTime(year, month, 1));

    /// <summary>The crowned days that each of a month's three cups takes.</summary>
    public int[] GetCupThresholds(DateTime month) => [10, 20, DateTime.DaysInMonth(month.Year, month.Month)];

    public int GetCupRewardNum(int index) => pRewardGoldNum.ElementAtOrDefault(index);

    /// <summary>Whether a cup is won and not yet paid. Unlike the other flags, this outlasts the run.</summary>
    public bool IsNeedShowCupRewardAnim() => GetOwedCup() is not null;

    public ChallengeCup? GetOwedCup() => _owedCups.Value.FirstOrDefault();

    /// <summary>Moves the owed cup's gold to the player's pending gold and answers it; 0 when none is owed.</summary>
    public int PayOwedCup()
    {
        if (GetOwedCup() is not { } cup)
        {
            return 0;
        }

        _owedCups.Value = _owedCups.Value[1..];
        var gold = GetCupRewardNum(cup.Index);
        UserData.Instance.AddGoldChangeNum(gold);
        return gold;
    }

    /// <summary>Whether a level was won that the home screen has not yet reacted to.</summary>
    public bool GetPlayChallenge() => m_bIsPlayChallenge;

    /// <summary>The home screen has reacted.</summary>
    public void SetPlayChallenge() => m_bIsPlayChallenge = false;

    public bool IsNeedShowCrownAnim() => m_bIsNeedShowCrownAnim;

    public void ResetShowCrownAnim() => m_bIsNeedShowCrownAnim = false;

    public bool IsNeedShowIconCompleteAnim() => m_bIsNeedShowIconComplete;

    public void ResetShowIconCompleteAnim() => m_bIsNeedShowIconComplete = false;

    /// <summary>The day whose medal is still to be animated; the smallest date when there is none.</summary>
    public DateTime GetCompleteDay() => pCompletePlayAnim;

    public void ResetCompleteDay() => pCompletePlayAnim = DateTime.MinValue;

    public bool HasFirstOpen() => m_nIsFirstOpen.Value;

    public void FirstOpen() => m_nIsFirstOpen.Value = true;

    public bool HasFirstOpenToday() => m_nIsTodayFirstOpen.Value;

    public void FirstOpenToday() => m_nIsTodayFirstOpen.Value = true;

    public void ResetEveryDay() => m_nIsTodayFirstOpen.Value = false;

    private DateTime LatestOpenDay(DateTime day, DateTime earliest)
    {
        while (day > earliest && day > FirstDay && (day > Today || GetChallengeDayInfoByDateTime(day).IsCompletedAllToday()))
        {
            day = day.AddDays(-1);
        }

        return day;
    }
}
