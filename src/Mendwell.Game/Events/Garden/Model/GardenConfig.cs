using static Mendwell.Game.Events.GardenChain;

namespace Mendwell.Game.Events;

/// <summary>The garden's items, and the flower levels that open its doors.</summary>
public static class GardenConfig
{
    /// <summary>The top level of the flower chain.</summary>
    public const int MaxLevel = 13;
    public const int FirstFlowerID = 302601;
    public const int GoldLowestID = 311001;

    private const int PrizeLevels = 5;

    private static readonly IntVector2[] FlowerDrops =
        [new(IdOf(Gold, 1), 20), new(IdOf(Star, 1), 15), new(IdOf(Magic, 1), 15), new(IdOf(Water, 1), 50)];

    private static readonly IntVector2[] FountainDrops =
        [new(IdOf(Gold, 1), 40), new(IdOf(Star, 1), 30), new(IdOf(Magic, 1), 30)];

    // Flowers and water begin alike.
    private static readonly (float Odds, int Price)[] LowLevels =
        [(0, 90), (0, 150), (0.11f, 240), (0.14f, 420), (0.17f, 700), (0.2f, 1100)];

    /// <summary>The flower level that lets the player onto each board.</summary>
    public static IReadOnlyList<int> UnlockBoardLevel { get; } = [0, 9, 10, 11];

    public static IReadOnlyList<GardenItemConfig> Items { get; } =
    [
        .. LowLevelsOf(Flower),
        new(Flower, 7, 0.23f, 1900, ExItemCount: 5) { ExItems = FlowerDrops },
        new(Flower, 8, 0.26f, 3300, ExItemCount: 6) { ExItems = FlowerDrops },
        new(Flower, 9, 0.29f, 6000, ExItemCount: 7) { ExItems = FlowerDrops },
        new(Flower, 10, 0.32f, 10000, ExItemCount: 8) { ExItems = FlowerDrops },
        new(Flower, 11, 0.35f, 16000, ExItemCount: 9) { ExItems = FlowerDrops },
        new(Flower, 12, 1, 25000, ExItemCount: 10) { ExItems = FlowerDrops },
        new(Flower, MaxLevel, ExItemCount: 20) { ExItems = FlowerDrops },
        .. LowLevelsOf(Water),
        new(Water, 7, 0.23f, 1900, ExItemCount: 20) { ExItems = FountainDrops },
        .. from chain in new[] { Gold, Star, Magic }
           from level in Enumerable.Range(1, PrizeLevels)
           select new GardenItemConfig(chain, level),
    ];

    private static Dictionary<int, GardenItemConfig> ById { get; } = Items.ToDictionary(item => item.ID);

    public static int IdOf(GardenChain chain, int level) => ((int)chain * 10) + level;

    /// <summary>Null for an id that is no item.</summary>
    public static GardenItemConfig? GetConfig(int id) => ById.GetValueOrDefault(id);

    /// <summary>The next level of an item's chain; null at its top.</summary>
    public static GardenItemConfig? GetMergeRes(int id) => ById.ContainsKey(id) ? GetConfig(id + 1) : null;

    private static IEnumerable<GardenItemConfig> LowLevelsOf(GardenChain chain) =>
        LowLevels.Select((row, index) => new GardenItemConfig(chain, index + 1, row.Odds, row.Price, BubbleCanRV: true));
}
