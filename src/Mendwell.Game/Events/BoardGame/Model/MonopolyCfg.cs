using static Mendwell.Game.Events.MonopolySlotType;
using static Mendwell.Game.Framework.DataConstant.RewardType;

namespace Mendwell.Game.Events;

/// <summary>The board game's tables.</summary>
public static class MonopolyCfg
{
    public const int DieFaces = 6;

    private const int FirstGold = 33;
    private const int GoldStep = 3;

    private static readonly int[] Targets =
    [
        400, 800, 1200, 1600, 2000, 2400, 2800, 3200, 3600, 4000,
        4400, 4800, 5200, 5600, 6000, 6400, 6800, 7200, 7600, 8000,
        9200, 9700, 10100, 10600, 11000, 11400, 11900, 12300, 12800, 13200,
    ];

    private static readonly Dictionary<int, IntVector2> SecondRewards = new()
    {
        [5] = new(KRewardType_Magic, 1),
        [10] = new(KRewardType_Star, 1),
        [15] = new(KRewardType_Magic, 1),
        [20] = new(KRewardType_Star, 2),
        [25] = new(KRewardType_Magic, 2),
        [30] = new(KRewardType_Star, 3),
    };

    /// <summary>The tiles in walking order.</summary>
    public static IReadOnlyList<(MonopolySlotType Type, int Amount)> Ring { get; } =
    [
        (StartPos, 1000), (MonoPolyMoney, 500), (Gold, 10), (Event, 1), (Star, 1), (MonoPolyMoney, 200),
        (MonopolySlotType.Game, 1), (MonoPolyMoney, 500), (Gold, 10), (Event, 1), (MonoPolyMoney, 200), (MonoPolyMoney, 500),
        (Prison, 1), (MonoPolyMoney, 200), (MonoPolyMoney, 500), (Event, 1), (Star, 1), (Magic, 1),
        (MonopolySlotType.Game, 1), (Gold, 10), (MonoPolyMoney, 200), (Event, 1), (MonoPolyMoney, 500), (MonoPolyMoney, 200),
    ];

    // The mini games pay most of the pass. These values let some 200 dice, a keen player's week, reach its last level.

    /// <summary>What the four kinds of bubble hold. They are equally likely.</summary>
    public static IReadOnlyList<int> mCashValue { get; } = [100, 200, 300, 500];

    /// <summary>What three matching boxes pay, by suit.</summary>
    public static IReadOnlyList<int> RewardValues { get; } = [5000, 8000, 12000];

    /// <summary>How likely a box is to hold each suit.</summary>
    public static IReadOnlyList<IntVector2> RandomWeights { get; } = [new(0, 39), new(1, 35), new(2, 26)];

    public static int GetMonopolyPassMaxNum() => Targets.Length;

    /// <param name="level">From 1 to the last.</param>
    public static MonopolyPassData GetMonopolyPass(int level)
    {
        var gold = new IntVector2(KRewardType_Gold, FirstGold + (GoldStep * (level - 1)));
        return new(level, Targets[level - 1], SecondRewards.TryGetValue(level, out var second) ? [gold, second] : [gold]);
    }
}
