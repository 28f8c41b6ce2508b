namespace Mendwell.Game.Solitaire;

// A ranked deal: a race, under a match clock, against an opponent that collects cards at a computed pace.
public sealed partial class GameData
{
    private const int BonusPerMinute = 1000;

    /// <summary>After so many cards the opponent's deal completes itself, as the player's would.</summary>
    private const int PacedCards = 40;
    private const float FinishingSecondsPerCard = 0.1f;

    private static readonly TimeSpan MatchTime = TimeSpan.FromMinutes(5);

    /// <summary>When the match clock runs out, once it has started. Universal time does not jump with daylight saving.</summary>
    private DateTimeOffset? mLimitTime;
    private int mComputerCollectCards;
    private float mComputerCollectTime = 1;

    public RankEntry? mComputerEntry { get; private set; }

    public RankResult RankResult { get; private set; }

    public int ComputerFinalScore { get; private set; }

    public int mComputerRankScore => mComputerCollectCards * RankedFoundationWorth;

    public bool m_bTimeRecording => mLimitTime is not null;

    public TimeSpan RankTimeLeft => mLimitTime is { } limit
        ? TimeSpan.FromTicks(Math.Clamp((limit - Run.Current.Clock.GetUtcNow()).Ticks, 0, MatchTime.Ticks))
        : MatchTime;

    private int TimeBonus => RankTimeLeft > TimeSpan.Zero ? ((int)RankTimeLeft.TotalMinutes + 1) * BonusPerMinute : 0;

    /// <summary>Begins a match. It outlasts replays of the deal.</summary>
    public void SetRankMode(RankEntry computer, float levelFactor)
    {
        InitRankData();
        (m_bIsRank, mComputerEntry, mComputerCollectTime) = (true, computer, RankHelper.GetFactorByEntry(computer) * levelFactor);
    }

    /// <summary>Forgets the match.</summary>
    public void InitRankData()
    {
        (m_bIsRank, mComputerEntry, mLimitTime) = (false, null, null);
        (mComputerCollectCards, ComputerFinalScore, RankResult) = (0, 0, RankResult.NotSure);
    }

    public void StartRankTime() => mLimitTime ??= Run.Current.Clock.GetUtcNow() + MatchTime;

    public void ComputerCollectCard()
    {
        if (RankResult == RankResult.NotSure && (mComputerCollectCards = GetComputerCollectCards()) == CardCount)
        {
            ComputerFinalScore = mComputerRankScore + TimeBonus;
            RankResult = TimeBonus > 0 ? RankResult.Defeat : RankResult.NotSure;
        }
    }

    /// <summary>The player has brought every card home, which wins the match unless the opponent was first.</summary>
    public void WinRank()
    {
        if (RankResult == RankResult.NotSure)
        {
            AddScoreNum(TimeBonus);
            (ComputerFinalScore, RankResult) = (mComputerRankScore, RankResult.Victory);
        }
    }

    public void QuitRank()
    {
        PayAllScores();
        ComputerFinalScore = RankResult == RankResult.NotSure ? mComputerRankScore : ComputerFinalScore;
        (m_nScoreNum, RankResult) = (0, RankResult.Escape);
    }

    public void RankGameTimeOut()
    {
        PayAllScores();
        RankResult = RankResult.TimeOut;
    }

    public int GetComputerRankAddScore() => (RankResult, mComputerEntry) switch
    {
        (RankResult.NotSure, _) or (_, null) => 0,
        (RankResult.Victory, { } computer) => RankStakes.At(computer.mRankLevel).Loss,
        (_, { } computer) => RankStakes.At(computer.mRankLevel).Win,
    };

    public int GetPlayerRankAddScore() => (RankResult, Activity4Data.Instance.mRankData.PlayerLevel) switch
    {
        (RankResult.NotSure, _) or (_, 0) => 0,
        (RankResult.Victory, var level) => RankStakes.At(level).Win,
        (RankResult.Escape, var level) => -RankStakes.At(level).Fee,
        (_, var level) => RankStakes.At(level).Loss,
    };

    private int GetComputerCollectCards()
    {
        var elapsed = (MatchTime - RankTimeLeft).TotalSeconds;
        var paced = PacedCards * mComputerCollectTime;
        var cards = RankTimeLeft == TimeSpan.Zero ? CardCount
            : elapsed > paced ? PacedCards + (int)((elapsed - paced) / FinishingSecondsPerCard)
            : (int)(elapsed / mComputerCollectTime);
        return Math.Min(cards, CardCount);
    }
}
