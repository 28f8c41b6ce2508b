namespace Mendwell.Game.Player;

// The day's tallies and their reset, the daily log-in reward, and the dates of the seasonal passes.
public sealed partial class UserData
{
    private const int LoginTrackLength = 30;
    private const int LoginWeekLength = 7;
    private const int WinsWithoutLoginReward = 4;

    private static readonly StoredInt m_nWinNumOfDay = new("WinNumOfDay");
    private static readonly StoredInt m_nEveryDayBestScore = StoredInt.Count("EveryDayBestScore");
    private static readonly StoredInt m_nEveryDayTime = new("EveryDayTime");
    private static readonly StoredInt m_nFirstLoginTime = new("FirstLoginTime");
    private static readonly StoredInt m_nLastLoginTime = new("LastLoginTime");
    private static readonly StoredInt m_nTotalDayLogin = StoredInt.Count("TotalDayLogin");
    private static readonly StoredInt m_nDayLogin = new("DayLogin", 1, min: 1);
    private static readonly StoredFlag DayLoginUnclaimed = new("DayLoginUnclaimed");

    private static readonly Dictionary<ActivityType, DateTime> PassEndDates = new()
    {
        [ActivityType.KActivityType_PassSummerDay] = new DateTime(2025, 9, 2),
        [ActivityType.KActivityType_PassHalloween] = new DateTime(2025, 11, 20),
    };

    /// <summary>The present moment in <see cref="BaseSeconds"/>.</summary>
    public int GetTodayTotalSeconds() => BaseSeconds.Now;

    public int GetWinNumOfDay() => m_nWinNumOfDay.Value;

    /// <summary>Also tells the event slots, each of which keeps a count of its own.</summary>
    public void SetWinNumOfDay(int wins)
    {
        m_nWinNumOfDay.Value = wins;
        foreach (var slot in EventSlot.All)
        {
            slot.SetWinNumOfDay(wins);
        }
    }

    public void AddWinNumOfDay() => SetWinNumOfDay(GetWinNumOfDay() + 1);

    public int GetEveryDayBestScore() => m_nEveryDayBestScore.Value;

    public void SetEveryDayBestScore(int score) => m_nEveryDayBestScore.Value = score;

    /// <summary>The moment of the next daily reset.</summary>
    public DateTime GetEveryDayTime() => BaseSeconds.ToDateTime(m_nEveryDayTime.Value);

    public void SetEveryDayTime(int seconds) => m_nEveryDayTime.Value = seconds;

    public void ResetEveryDayTime() => SetEveryDayTime(BaseSeconds.Midnight(daysAhead: 1));

    /// <summary>The daily reset, if a new day has begun. Setting the clock back resets nothing.</summary>
    public void CheckEveryDayTime()
    {
        if (Run.Current.Now.Date < GetEveryDayTime())
        {
            return;
        }

        VQFirebaseHelper.Instance.ResetTaiChiOneDayAds();
        ResetEveryDayTime();
        ChallengeManager.Inst.ResetEveryDay();
        SetEveryDayBestScore(0);
        SetWinNumOfDay(0);
        foreach (var slot in EventSlot.All.OfType<CurrencySlot>())
        {
            slot.CheckEveryDayTime();
        }
    }

    /// <summary>0 until the log-in reward has been due once, then 1.</summary>
    public int GetFirstLoginTime() => m_nFirstLoginTime.Value;

    public void SetFirstLoginTime(int value) => m_nFirstLoginTime.Value = value;

    /// <summary>The midnight that began the day on which the log-in reward was last due.</summary>
    public int GetLastLoginTime() => m_nLastLoginTime.Value;

    public void SetLastLoginDateTime(int seconds) => m_nLastLoginTime.Value = seconds;

    public void SetLastLoginDateTime() => SetLastLoginDateTime(BaseSeconds.Midnight());

    /// <summary>The place on the thirty-day track, from 0.</summary>
    public int GetTotalDayLogin() => m_nTotalDayLogin.Value;

    public void SetTotalDayLogin(int place)
    {
        if (place >= 0)
        {
            m_nTotalDayLogin.Value = place;
        }
    }

    /// <summary>Counts a claim of the log-in reward.</summary>
    public void AddTotalDayLogin()
    {
        DayLoginUnclaimed.Value = false;
        SetTotalDayLogin(GetTotalDayLogin() >= LoginTrackLength - 1 ? 0 : GetTotalDayLogin() + 1);
    }

    /// <summary>The log-in reward was offered, but the game was left before it was claimed.</summary>
    public bool IsDayLoginUnclaimed() => DayLoginUnclaimed.Value;

    /// <summary>The day of the week's rewards that comes next, 1 to 7.</summary>
    public int GetDayLoginBonus() => m_nDayLogin.Value;

    public void SetDayLoginBonus(int day)
    {
        if (day > 0)
        {
            m_nDayLogin.Value = day > LoginWeekLength ? 1 : day;
        }
    }

    /// <summary>Whether a day has gone by since the log-in reward was last due. A true answer makes today that day.</summary>
    public bool CheckDayLoginSecondDay()
    {
        if (GetLastLoginTime() == 0 || GetLastLoginTime() > BaseSeconds.Midnight(daysAhead: -1))
        {
            return false;
        }

        SetLastLoginDateTime();
        return true;
    }

    /// <summary>True once a day, after the day's first win; the first time, not before the fifth win in all.</summary>
    public bool CheckCanShowDayLoginLayer()
    {
        var isFirstDue = GetFirstLoginTime() == 0 && GetAllWinNum() > WinsWithoutLoginReward;
        if (GetWinNumOfDay() <= 0 || !(CheckDayLoginSecondDay() || isFirstDue))
        {
            return false;
        }

        DayLoginUnclaimed.Value = true;
        SetFirstLoginTime(1);
        SetLastLoginDateTime();
        return true;
    }

    /// <summary>The last moment at which a dated pass can begin; the smallest date for any other event.</summary>
    public DateTime GetActivityEndTime(ActivityType type) => PassEndDates.GetValueOrDefault(type, DateTime.MinValue);

    /// <summary>True while the dated pass can still begin.</summary>
    public bool ActivityTimeEnd(ActivityType type) => Run.Current.Now <= GetActivityEndTime(type);

    /// <summary>Whether a dated pass is behind the player, so that its prizes are sold for gold.</summary>
    public bool IsActivityOver(ActivityType type)
    {
        var current = Activity3Data.Instance.GetCurActivityType();
        if (type == current)
        {
            return false;
        }

        if (PassEndDates.ContainsKey(type) && !ActivityTimeEnd(type))
        {
            return true;
        }

        var latest = current != ActivityType.KActivityType_None ? current : Activity3Data.Instance.GetEndActivityType();
        return latest != ActivityType.KActivityType_None && GetActivityEndTime(type) <= GetActivityEndTime(latest);
    }
}
