namespace Mendwell.Game.Events;

/// <summary>The ladder's levels, and the making of its opponents.</summary>
public static partial class RankHelper
{
    /// <summary>From this level on, the player's row decides the level and the points no longer do.</summary>
    public const int TopTenLevel = 20;
    public const int HighestLevel = 29;

    /// <summary>The seconds a card by which opponents are faster while the remote switch is off.</summary>
    private const float SwitchedOffHaste = 0.5f;

    public static readonly DateTime kZeroTime = new(2025, 1, 1);

    private static readonly (int NameKey, int MaxScore, float Interval)[] Levels =
    [
        (Texts.LeagueNewbie, 20, 4.50f),
        (Texts.LeagueBronze1, 50, 4.42f), (Texts.LeagueBronze2, 100, 4.34f), (Texts.LeagueBronze3, 150, 4.26f),
        (Texts.LeagueSilver1, 200, 4.18f), (Texts.LeagueSilver2, 250, 4.10f), (Texts.LeagueSilver3, 300, 4.02f),
        (Texts.LeagueGold1, 350, 3.94f), (Texts.LeagueGold2, 400, 3.86f), (Texts.LeagueGold3, 500, 3.78f),
        (Texts.LeaguePlatinum1, 550, 3.70f), (Texts.LeaguePlatinum2, 600, 3.62f), (Texts.LeaguePlatinum3, 650, 3.54f),
        (Texts.LeagueDiamond1, 700, 3.46f), (Texts.LeagueDiamond2, 750, 3.38f), (Texts.LeagueDiamond3, 800, 3.30f),
        (Texts.LeagueTop1000, 1000, 3.22f), (Texts.LeagueTop500, 1500, 3.14f), (Texts.LeagueTop100, 2000, 3.06f),
        (Texts.LeagueTop10, 2100, 3.02f), (Texts.LeagueTop9, 2300, 2.98f), (Texts.LeagueTop8, 2500, 2.94f),
        (Texts.LeagueTop7, 2700, 2.90f), (Texts.LeagueTop6, 2900, 2.86f), (Texts.LeagueTop5, 3100, 2.82f),
        (Texts.LeagueTop4, 3300, 2.78f), (Texts.LeagueTop3, 3500, 2.74f), (Texts.LeagueTop2, 3700, 2.70f),
        (Texts.LeagueTop1, 3900, 2.66f),
    ];

    private static readonly RunLocal<RankConfig[]?> rankConfig = new();

    /// <summary>The points that lead into the top ten.</summary>
    public static int TopTenScore => MinScoreOf(TopTenLevel);

    /// <summary>A row of zeros for a level that does not exist.</summary>
    public static RankConfig GetRankByLevel(int level) => (rankConfig.Value ??= InitRankConfig()).ElementAtOrDefault(level - 1);

    /// <summary>Points alone never lead into the top ten.</summary>
    public static int GetRankLevelByScore(int score) =>
        Math.Min(1 + Levels.Count(level => level.MaxScore <= score), TopTenLevel - 1);

    /// <summary>In the top ten, the level of a row; and likewise the row of a level.</summary>
    public static int Mirror(int rowOrLevel) => HighestLevel + 1 - rowOrLevel;

    /// <summary>An opponent's seconds a card. The higher its row, the faster it plays.</summary>
    public static float GetFactorByEntry(RankEntry entry) =>
        (((entry.mIndex - 5) / 30f) + 1) * GetRankByLevel(entry.mRankLevel).CollectInterval;

    private static int MinScoreOf(int level) => GetRankByLevel(Math.Min(level, TopTenLevel) - 1).MaxScore;

    // The pace is fixed at first use, so that the remote switch cannot change it in the middle of a sitting.
    private static RankConfig[] InitRankConfig()
    {
        var haste = UserData.Instance.CanOpenRankActivity ? 0 : SwitchedOffHaste;
        return
        [
            .. Levels.Select((row, at) => new RankConfig(row.NameKey, row.MaxScore, $"RankLevel_{at + 1}", row.Interval - haste)),
        ];
    }
}
