namespace Mendwell.Game.Shops;

/// <summary>The catalogue of cosmetics. Within a category, the range of an id says how the item is unlocked.</summary>
public static class ThemeCfg
{
    public const int FirstStoryId = 1001;
    public const int FirstGoldId = 2001;
    public const int FirstEventId = 3001;

    private const int LastAnimatedId = 1999;
    private const int HighestPrice = 3000;

    private static readonly Shelf NoShelf = new(Free: 2, Gold: 0, Event: 0, FirstPrice: 200, PriceStep: 100);

    private static readonly Dictionary<ThemeLayerItem, Shelf> Shelves = new()
    {
        [ThemeLayerItem.kThemeLayerItem_GameBg] = new(Free: 2, Gold: 10, Event: 2, FirstPrice: 200, PriceStep: 500),
        [ThemeLayerItem.kThemeLayerItem_CardFace] = new(Free: 2, Gold: 3, Event: 2, FirstPrice: 300, PriceStep: 500),
        [ThemeLayerItem.kThemeLayerItem_CardBg] = new(Free: 2, Gold: 13, Event: 2, FirstPrice: 100, PriceStep: 100),
        [ThemeLayerItem.kThemeLayerItem_EndAnimation] = new(Free: 2, Gold: 7, Event: 0, FirstPrice: 200, PriceStep: 200),
        [ThemeLayerItem.kThemeLayerItem_ClickEff] = new(Free: 3, Gold: 5, Event: 0, FirstPrice: 250, PriceStep: 250),
    };

    public static IReadOnlyList<ThemeLayerItem> Categories { get; } = [.. Shelves.Keys.Order()];

    /// <summary>The number of gold items.</summary>
    public static int GetThemeItemAllBuyNum(ThemeLayerItem kind) => ShelfOf(kind).Gold;

    /// <summary>The number of event prizes.</summary>
    public static int GetActivityNum(ThemeLayerItem kind) => ShelfOf(kind).Event;

    public static IEnumerable<int> FreeIds(ThemeLayerItem kind) => Enumerable.Range(1, ShelfOf(kind).Free);

    public static IEnumerable<int> GoldIds(ThemeLayerItem kind) => Enumerable.Range(FirstGoldId, GetThemeItemAllBuyNum(kind));

    public static IEnumerable<int> EventIds(ThemeLayerItem kind) => Enumerable.Range(FirstEventId, GetActivityNum(kind));

    /// <summary>Whether an id names a free, bought or prize item of a category. Story backgrounds are not among them.</summary>
    public static bool Exists(ThemeLayerItem kind, int id) =>
        FreeIds(kind).Contains(id) || GoldIds(kind).Contains(id) || EventIds(kind).Contains(id);

    /// <summary>The event whose prize an item is.</summary>
    public static ActivityType GetActivityTypeOfThemeId(int id) => id switch
    {
        FirstEventId => ActivityType.KActivityType_PassSummerDay,
        FirstEventId + 1 => ActivityType.KActivityType_PassHalloween,
        _ => ActivityType.KActivityType_None,
    };

    /// <summary>Whether a background is a story's animated scene.</summary>
    public static bool CheckIsVideoGameBg(int id) => id is >= FirstStoryId and <= LastAnimatedId;

    /// <summary>The price in gold of a category's random purchase number <paramref name="buyItemNum"/>, from 1.</summary>
    public static int GetNeedBuyGod(ThemeLayerItem kind, int buyItemNum) =>
        Math.Min(HighestPrice, ShelfOf(kind).FirstPrice + (ShelfOf(kind).PriceStep * (buyItemNum - 1)));

    private static Shelf ShelfOf(ThemeLayerItem kind) => Shelves.GetValueOrDefault(kind, NoShelf);

    private sealed record Shelf(int Free, int Gold, int Event, int FirstPrice, int PriceStep);
}
