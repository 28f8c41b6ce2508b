namespace Mendwell.Game.Player;

public sealed partial class UserData
{
    private static readonly Dictionary<GameMode, StatisticsData> Statistics =
        Enum.GetValues<GameMode>().ToDictionary(mode => mode, mode => new StatisticsData(mode));

    public StatisticsData GetStatisticsData(bool is3Card, bool isChallenge) => Statistics[ModeOf(is3Card, isChallenge)];

    /// <summary>Records a won deal: in the day's wins, the mode's statistics and the mode's wins.</summary>
    public void SetStatisticsData(bool is3Card, int score, float seconds, int moves, bool isChallenge)
    {
        AddWinNumOfDay();
        GetStatisticsData(is3Card, isChallenge).SetStatisticsAllData(score, seconds, moves);
        AddWinNum(ModeOf(is3Card, isChallenge), 1);
    }

    /// <summary>Clears what the statistics screen shows. The wins that open events and prompts are kept.</summary>
    public void ResetStatisticsData(bool is3Card, bool isChallenge) => GetStatisticsData(is3Card, isChallenge).Reset();
}
