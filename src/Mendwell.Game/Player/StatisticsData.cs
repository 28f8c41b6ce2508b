/*
 * Keeps the running statistics of one mode as separate integers of the save. A won deal goes
 * through SetStatisticsAllData, which counts the win and then has Record update total, highest,
 * lowest and mean for score, time and moves. Nothing is cached here, as each StoredInt reads the
 * store on every access.
 */
namespace Mendwell.Game.Player;

/// <summary>
/// One mode's statistics. All but the deals begun are over won deals; a mark of 0 means none yet. No count, total, time or
/// number of moves is below 0.
/// </summary>
public sealed class StatisticsData
{
    /// <summary>
    /// Holds the same objects as the fields below, so that Reset can reach them without naming
    /// each.
    /// </summary>
    private readonly List<StoredInt> _values = [];
    private readonly StoredInt m_nAllGames, m_nWinGames, m_nAllScore, m_nAllTime, m_nAllMove;
    private readonly StoredInt m_nHighTimes, m_nMinTimes, m_nMidTimes;
    private readonly StoredInt m_nHighScore, m_nMinScore, m_dMidScore;
    private readonly StoredInt m_nHighMoves, m_nMinMoves, m_dMidMoves;

    public StatisticsData(GameMode mode)
    {
        m_nAllGames = Stored("AllGames", min: 0);
        m_nWinGames = Stored("WinGames", min: 0);
        m_nAllScore = Stored("AllScore", min: 0);
        m_nAllTime = Stored("AllTime", min: 0);
        m_nAllMove = Stored("AllMove", min: 0);
        m_nHighTimes = Stored("HighTimes", min: 0);
        m_nMinTimes = Stored("MinTimes", min: 0);
        m_nMidTimes = Stored("MidTimes", min: 0);
        // The score marks have no floor of 0, unlike times and moves, so a score below 0 is stored
        // as it is.
        m_nHighScore = Stored("HighScore");
        m_nMinScore = Stored("MinScore");
        m_dMidScore = Stored("MidScore");
        m_nHighMoves = Stored("HighMoves", min: 0);
        m_nMinMoves = Stored("MinMoves", min: 0);
        m_dMidMoves = Stored("MidMoves", min: 0);

        StoredInt Stored(string name, int min = int.MinValue)
        {
            // The mode's number leads the key, so draw-three keeps its wins under 2_WinGames.
            // Changing a name or an enum number would leave stored values behind under the old
            // key.
            _values.Add(new StoredInt($"{(int)mode}_{name}", min: min));
            return _values[^1];
        }
    }

    public int GetAllGames() => m_nAllGames.Value;

    public int GetWinGames() => m_nWinGames.Value;

    public int GetAllScore() => m_nAllScore.Value;

    public int GetAllTime() => m_nAllTime.Value;

    public int GetAllMove() => m_nAllMove.Value;

    public int GetHighTimes() => m_nHighTimes.Value;

    public int GetMinTimes() => m_nMinTimes.Value;

    public int GetMidTimes() => m_nMidTimes.Value;

    public int GetHighScore() => m_nHighScore.Value;

    public int GetMinScore() => m_nMinScore.Value;

    public int GetHighMoves() => m_nHighMoves.Value;

    public int GetMinMoves() => m_nMinMoves.Value;

    public int GetMidMoves() => m_dMidMoves.Value;

    /// <summary>Counts deals as begun.</summary>
    public void AddAllGames(int deals) => m_nAllGames.Add(deals);

    /// <summary>Records a won deal.</summary>
    internal void SetStatisticsAllData(int score, float seconds, int moves)
    {
        // The win is counted before the calls to Record, which divide by the number of wins; that
        // number is therefore at least 1 by then.
        m_nWinGames.Add(1);
        // Keeps the wins from exceeding the deals begun: a fifth win with only 4 deals counted
        // raises the deals to 5.
        m_nAllGames.Value = Math.Max(GetAllGames(), GetWinGames());
        Record(score, m_nAllScore, m_nHighScore, m_nMinScore, m_dMidScore);
        // The cast drops the fraction, so 89.9 seconds count as 89.
        Record((int)seconds, m_nAllTime, m_nHighTimes, m_nMinTimes, m_nMidTimes);
        Record(moves, m_nAllMove, m_nHighMoves, m_nMinMoves, m_dMidMoves);
    }

    /// <summary>
    /// Clears by writing 0, which the marks take to mean none yet.
    /// </summary>
    internal void Reset() => _values.ForEach(value => value.Value = 0);

    private void Record(int value, StoredInt total, StoredInt highest, StoredInt lowest, StoredInt mean)
    {
        total.Add(value);
        // A first time of 90 replaces the 0 in both marks; a second of 75 leaves the highest at 90
        // and brings the lowest down to 75.
        highest.Value = highest.Value <= 0 ? value : Math.Max(highest.Value, value);
        lowest.Value = lowest.Value <= 0 ? value : Math.Min(lowest.Value, value);
        // The total already includes this deal. Times of 90 and 75 make 165 over 2 wins, a mean of
        // 82 after integer division. A total of 0 or less is not divided, and the latest value
        // stands in as the mean.
        mean.Value = total.Value > 0 ? total.Value / GetWinGames() : value;
    }
}
