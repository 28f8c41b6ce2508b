namespace Mendwell.Game.Events;

/// <summary>The merge event's ids, odds, prices and payouts.</summary>
public static class MergeCfg
{
    public const int GoldChest = 101;
    public const int StarChest = 102;
    public const int MagicChest = 103;

    /// <summary>A bubble's id is that of the item inside, plus this.</summary>
    public const int BubbleOffset = 10000;

    public const int BubbleSeconds = 30;
    public const int TopLevel = 11;

    /// <summary>Merges to this level and above throw chests out.</summary>
    public const int FirstProductiveLevel = 4;

    private const int TopChestLevel = 5;
    private const int FirstBubbleLevel = 3;

    private static readonly int[] ChestGold = [10, 25, 60, 140, 300];

    private static readonly (int Id, int Weight)[] ChestOdds = [(GoldChest, 33), (MagicChest, 20), (StarChest, 47)];

    /// <summary>The weights of levels 1 to 3 for a new item, from a best level on.</summary>
    private static readonly (int FromBest, int[] Weights)[] LevelOdds =
        [(0, [100, 0, 0]), (2, [90, 5, 5]), (8, [50, 45, 5]), (10, [30, 30, 40])];

    private static readonly MergeBubbleCfg[] Bubbles =
    [
        new(20, 240, CanAd: true),
        new(25, 420, CanAd: true),
        new(30, 700, CanAd: true),
        new(35, 1100, CanAd: true),
        new(40, 1900, CanAd: false),
        new(45, 3300, CanAd: false),
        new(50, 6000, CanAd: false),
        new(100, 10000, CanAd: false),
        new(0, 16000, CanAd: false),
    ];

    public static bool IsChest(int mergeId) => mergeId is GoldChest or StarChest or MagicChest;

    public static int GetMaxMergeLvC(int mergeId) => IsChest(mergeId) ? TopChestLevel : TopLevel;

    /// <summary>Draws the level of a new item, which is never one that is still to be discovered.</summary>
    public static int GetMergeItemLv(int bestLv)
    {
        var weights = LevelOdds.Last(odds => odds.FromBest <= bestLv).Weights;
        return Math.Min(1 + Draw(weights), Math.Max(bestLv, 1));
    }

    /// <summary>Draws the id of a chest.</summary>
    public static int GetProduceItem() => ChestOdds[Draw([.. ChestOdds.Select(odds => odds.Weight)])].Id;

    /// <summary>No chance and no price below the first level that has bubbles.</summary>
    public static MergeBubbleCfg GetProduceBubble(int itemLv) => Bubbles.ElementAtOrDefault(itemLv - FirstBubbleLevel);

    public static IntVector2 GetRewardNumOfMergeId(int mergeId, int mergeLv) => (mergeId, mergeLv) switch
    {
        (GoldChest, _) => new(RewardType.KRewardType_Gold, ChestGold.ElementAtOrDefault(mergeLv - 1)),
        (StarChest, TopChestLevel) => new(RewardType.KRewardType_Star, 1),
        (MagicChest, TopChestLevel) => new(RewardType.KRewardType_Magic, 1),
        _ => default,
    };

    private static int Draw(int[] weights)
    {
        var lot = Run.Current.Random.Next(weights.Sum());
        return Array.FindIndex(weights, weight => (lot -= weight) < 0);
    }
}
