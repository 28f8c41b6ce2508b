namespace Mendwell.Game.Events;

/// <summary>The ranked event's state: the season's ladder, and what the player keeps from season to season.</summary>
public sealed class RankActivityData : IRankEvent
{
    private const string LadderKey = "RankInfos";
    private const string NameKey = "RankPlayerName";
    private const int ShortestAbsenceMinutes = 5;

    private static readonly StoredInt Streak = new("RankConsecutiveWin");
    private static readonly StoredFlag FirstOpening = new("IsFirstTimeOpenLayer", true);
    private static readonly StoredInt BestLevel = new("HistoryBestRankLevel", 1);
    private static readonly StoredInt RefreshSeconds = new("RankLastRefreshTime");

    private RankEntrys? mRankInfo;

    public bool HasUnshownScore => GetPlayerInfo()?.mAddScore > 0;

    public int PlayerLevel => GetPlayerInfo()?.mRankLevel ?? 0;

    public int ConsecutiveWin { get => Streak.Value; private set => Streak.Value = value; }

    /// <summary>The ladder has not been shown yet this season.</summary>
    public bool IsFirstOpenLayer { get => FirstOpening.Value; set => FirstOpening.Value = value; }

    public int HistoryBestRankLevel
    {
        get => Math.Clamp(BestLevel.Value, 1, RankHelper.HighestLevel);
        private set => BestLevel.Value = value;
    }

    private static string PlayerName
    {
        get => Run.Current.Store.GetString(NameKey);
        set => Run.Current.Store.SetString(NameKey, value);
    }

    private static DateTime mLastRefreshTime
    {
        get => RankHelper.kZeroTime.AddSeconds(RefreshSeconds.Value);
        set => RefreshSeconds.Value = int.CreateSaturating((value - RankHelper.kZeroTime).TotalSeconds);
    }

    public RankEntry? GetPlayerInfo() => mRankInfo?.mPlayer;

    public List<RankEntry>? GetComputerInfos() => mRankInfo?.mComputers;

    public bool TryStart()
    {
        if (PlayerName.Length == 0)
        {
            PlayerName = RankHelper.NumberedName((int)VQCountryNum.kVQCountryNum_En);
        }

        (IsFirstOpenLayer, ConsecutiveWin, mRankInfo) = (true, 0, RankEntrys.InitData(PlayerName));
        SaveData2Pref();
        return true;
    }

    public void SaveData2Pref()
    {
        if (mRankInfo is null)
        {
            Log.Warn("无数据  存储失败");
            return;
        }

        Run.Current.Store.SetString(LadderKey, mRankInfo.ToJson());
    }

    /// <summary>A missing or damaged record is replaced by a fresh ladder.</summary>
    public void LoadDataFromPref()
    {
        var text = Run.Current.Store.GetString(LadderKey);
        if ((mRankInfo = text.Length == 0 ? mRankInfo : RankEntrys.Parse(text)) is null)
        {
            Log.Warn($"排行榜数据解析异常  重新生成排位数据  {text}");
            mRankInfo = RankEntrys.InitData(PlayerName);
            SaveData2Pref();
        }
    }

    /// <summary>Has the opponents play for the time that the player was away. Short absences add up.</summary>
    public void CheckUpdate()
    {
        var minutes = (int)(Run.Current.Now - mLastRefreshTime).TotalMinutes;
        if (minutes < ShortestAbsenceMinutes)
        {
            return;
        }

        if (minutes < TimeSpan.MinutesPerDay)
        {
            mRankInfo?.UpdateDatasMiddle(minutes);
        }
        else
        {
            mRankInfo?.UpdateDataHeavy(minutes);
        }

        mLastRefreshTime = Run.Current.Now;
        SaveData2Pref();
    }

    /// <summary>Whether the points that the ladder has just shown earn a promotion.</summary>
    public bool CheckCanLevelUp(bool hasClimbed) => GetPlayerInfo() is { } player && (player.mRankLevel >= RankHelper.TopTenLevel
        ? hasClimbed
        : player.Total >= RankHelper.TopTenScore || RankHelper.GetRankLevelByScore(player.Total) > player.mRankLevel);

    /// <summary>Applies a promotion, which brings new opponents unless the player is in the top ten already.</summary>
    public void LevelUpRankLevel()
    {
        if (mRankInfo is not { mPlayer: var player } ladder)
        {
            return;
        }

        if (player.mRankLevel >= RankHelper.TopTenLevel)
        {
            SetLevel(player, Math.Max(player.mRankLevel, RankHelper.Mirror(player.mIndex)));
        }
        else if (CheckCanLevelUp(hasClimbed: false))
        {
            var isTopTen = player.Total >= RankHelper.TopTenScore;
            var level = isTopTen ? RankHelper.TopTenLevel : RankHelper.GetRankLevelByScore(player.Total);
            var computers = RankHelper.ConstuctComputers(level, player.mHeadName);
            mRankInfo = ladder with { mComputers = computers };
            SetLevel(player, isTopTen ? RankHelper.Mirror(1 + computers.Count(each => each.mScore > player.Total)) : level);
        }

        SaveData2Pref();
    }

    /// <summary>In the top ten the level follows the row, down as well as up.</summary>
    public void UpdatePlayerRankInfo()
    {
        if (GetPlayerInfo() is { mRankLevel: >= RankHelper.TopTenLevel } player)
        {
            SetLevel(player, RankHelper.Mirror(player.mIndex));
        }
    }

    /// <summary>Books a decided match for both sides and saves it. Null without a ladder or an opponent.</summary>
    public RankMatch? Settle(GameData game)
    {
        if (mRankInfo is not { mPlayer: var player } ladder || game.mComputerEntry is not { } computer)
        {
            return null;
        }

        var match = new RankMatch(
            game.RankResult,
            new(player, game.m_nScoreNum, game.GetPlayerRankAddScore()),
            new(computer, game.ComputerFinalScore, game.GetComputerRankAddScore()));
        var stakes = RankStakes.At(player.mRankLevel);
        var isWin = match.Result == RankResult.Victory;
        player.mScore += stakes.Fee;
        computer.mScore += computer.mAddScore = match.Computer.Points;
        CheckComputerCanLevelUp(ladder, computer);
        ConsecutiveWin = isWin ? ConsecutiveWin + 1 : 0;
        AddPlayerPoints(match.Player.Points);
        VQFirebaseHelper.Instance.LogEvent_1ParameterStr("RankGame", $"{(isWin ? "Victory" : "Defeat")}_{stakes.Band}");
        return match;
    }

    /// <summary>The points are saved at once, and wait for the ladder to show them.</summary>
    public void AddPlayerPoints(int points)
    {
        GetPlayerInfo()?.mAddScore += points;
        SaveData2Pref();
    }

    private static void CheckComputerCanLevelUp(RankEntrys ladder, RankEntry computer)
    {
        if (computer.HasOutgrownLevel && ladder.mComputers.Remove(computer))
        {
            RankHelper.SupplementComputers(ladder.mPlayer, ladder.mComputers);
        }
    }

    private void SetLevel(RankEntry player, int level)
    {
        player.mRankLevel = Math.Clamp(level, 1, RankHelper.HighestLevel);
        HistoryBestRankLevel = Math.Max(HistoryBestRankLevel, player.mRankLevel);
    }
}
