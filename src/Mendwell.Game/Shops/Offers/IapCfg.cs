/*
 * Keeps the prices and contents of the paid offers in static tables and answers lookups by product
 * id or by pack number. Products are stored under bare keys, and IdOf puts the application's id in
 * front at each call, so an id handed to a screen here is one that Find can match later. The
 * numbered getters join such an id to rewards taken from Steps or BingoBags, while the price of a
 * pack is looked up in Products when it is asked for.
 */
using static Mendwell.Game.Framework.DataConstant.RewardType;

namespace Mendwell.Game.Shops;

/// <summary>
/// Every paid offer: its product, its price and what it holds. A product's id is the application's id, a dot and a key.
/// Packs are numbered from 1, and there is none for any other number.
/// </summary>
public static class IapCfg
{
    /// <summary>
    /// Has to equal the highest gold number in Products: the shop makes a row for each number up to
    /// it, and the last row gets the best-value look.
    /// </summary>
    public const int GoldPacks = 6;

    private const string RemoveAds = "pkgads";
    private const string StoryPass = "storypass";
    private const string Gold = "gold";
    private const string MergeOffer = "oneandone";
    private const string GardenOffer = "gardentreasure";
    private const string BoardGameBag = "monopolygiftbag";
    private const string FruitBag = "fruitfusion";
    private const string BingoBag = "bingo";

    /// <summary>
    /// Pack n of a series is entry n - 1, and each pair holds the paid amount before the free one.
    /// Garden pack 3 thus costs $2.99 for 2100 gold and 33 tokens, and then gives 1200 gold and 14
    /// tokens.
    /// </summary>
    private static readonly Step[] Steps =
    [
        new(0.99, PaidGold: 700, FreeGold: 400, Merge: (7, 3), Garden: (11, 4), BagGold: 900, Dice: 5, Energy: 40),
        new(1.99, PaidGold: 1400, FreeGold: 800, Merge: (14, 6), Garden: (22, 9), BagGold: 1800, Dice: 10, Energy: 80),
        new(2.99, PaidGold: 2100, FreeGold: 1200, Merge: (21, 9), Garden: (33, 14), BagGold: 2700, Dice: 20, Energy: 120),
        new(4.99, PaidGold: 3500, FreeGold: 2000, Merge: (28, 12), Garden: (44, 19), BagGold: 4500, Dice: 30, Energy: 160),
        new(9.99, PaidGold: 7000, FreeGold: 4000, Merge: (35, 15), Garden: (56, 24), BagGold: 9000, Dice: 40, Energy: 200),
    ];

    /// <summary>
    /// Bag n is entry n - 1. Products makes one product for each row, so a new row is on sale at
    /// once, at the price the bags share.
    /// </summary>
    private static readonly IntVector2[][] BingoBags =
    [
        [new(KRewardType_Gold, 2000), new(KRewardType_Activity2, 6)],
        [new(KRewardType_Gold, 3000), new(KRewardType_Magic, 3), new(KRewardType_Activity2, 12)],
        [new(KRewardType_Gold, 4000), new(KRewardType_Magic, 6), new(KRewardType_Star, 3), new(KRewardType_Activity2, 18)],
    ];

    /// <summary>
    /// Has to stay below Steps and BingoBags: static fields are set in the order in which they are
    /// written, and this one reads both.
    /// </summary>
    private static readonly Product[] Products =
    [
        new(RemoveAds, 4.99, Gold: 4500),
        new(Gold + 1, 0.99, Gold: 900),
        new(Gold + 2, 2.99, Gold: 3200),
        new(Gold + 3, 9.99, Gold: 11000),
        new(Gold + 4, 19.99, Gold: 23000),
        new(Gold + 5, 39.99, Gold: 48000),
        new(Gold + 6, 69.99, Gold: 90000),
        new(StoryPass, 3.99),
        .. Enumerable.Range(1, BingoBags.Length).Select(number => new Product(BingoBag + number, 2.99)),
        .. new[] { MergeOffer, GardenOffer, BoardGameBag, FruitBag }.SelectMany(
            series => Steps.Select((step, index) => new Product(series + (index + 1), step.Dollars))),
    ];

    public static string GetStoryPassProductId() => IdOf(StoryPass);

    /// <summary>An entry of the gold shop: 0 is the removal of ads, and the gold packs follow.</summary>
    public static string GetShopProductId(int index) => IdOf(index == 0 ? RemoveAds : Gold + index);

    /// <summary>The price as the player sees it; empty for an unknown product.</summary>
    public static string GetPriceOfProduct(string pProductId) =>
        Find(pProductId) is { } product ? FormattableString.Invariant($"${product.Dollars:F2}") : "";

    /// <summary>The price in US dollars; 0 for an unknown product.</summary>
    public static double GetPriceOfProductCfg(string pProductId) => Find(pProductId)?.Dollars ?? 0;

    /// <summary>The gold of an entry of the gold shop; 0 for any other product.</summary>
    public static int GetGoldNumOfProduct(string pProductId) => Find(pProductId)?.Gold ?? 0;

    public static bool IsRemoveAd(string pProductId) => pProductId == IdOf(RemoveAds);

    public static bool IsStoryPass(string pProductId) => pProductId == IdOf(StoryPass);

    public static Pack? GetOneAndOneNumOfIndex(int index) => TwoForOne(MergeOffer, index, step => step.Merge);

    public static Pack? GetOneAndOneGardenNumOfIndex(int index) => TwoForOne(GardenOffer, index, step => step.Garden);

    public static Pack? GetMonopolyGiftBagNumOfIndex(int index) => GiftBag(BoardGameBag, index, step => step.Dice);

    public static Pack? GetFruitFusionGiftBagNumOfIndex(int index) => GiftBag(FruitBag, index, step => step.Energy);

    public static Pack? GetBingoGiftBagNumOfIndex(int index) =>
        BingoBags.ElementAtOrDefault(index - 1) is { } rewards ? new Pack(IdOf(BingoBag + index), rewards) : null;

    /// <summary>
    /// An index of 0 asks for entry -1, for which ElementAtOrDefault gives null instead of
    /// throwing, as it does for 6, so the caller gets no pack.
    /// </summary>
    private static Pack? TwoForOne(string series, int index, Func<Step, (int Paid, int Free)> tokens) =>
        Steps.ElementAtOrDefault(index - 1) is { } step
            ? new(IdOf(series + index), [new(KRewardType_Gold, step.PaidGold), new(KRewardType_Activity1, tokens(step).Paid)])
            {
                FreeRewards = [new(KRewardType_Gold, step.FreeGold), new(KRewardType_Activity1, tokens(step).Free)],
            }
            : null;

    private static Pack? GiftBag(string series, int index, Func<Step, int> tokens) =>
        Steps.ElementAtOrDefault(index - 1) is { } step
            ? new Pack(IdOf(series + index), [new(KRewardType_Gold, step.BagGold), new(KRewardType_Activity2, tokens(step))])
            : null;

    /// <summary>
    /// Reads the settings from the current run, which is why the tables hold keys and not finished
    /// ids.
    /// </summary>
    private static string IdOf(string key) => $"{Run.Service<PublisherSettings>().ApplicationId}.{key}";

    /// <summary>
    /// Compares whole ids, case included. Null means no match, which the callers turn into an empty
    /// price or 0.
    /// </summary>
    private static Product? Find(string productId) => Array.Find(Products, product => IdOf(product.Key) == productId);

    /// <summary>
    /// Gold is filled in for the gold shop alone; what the event packs hold is in Steps and
    /// BingoBags.
    /// </summary>
    private sealed record Product(string Key, double Dollars, int Gold = 0);

    /// <summary>One rung of the offers that grow with each purchase.</summary>
    private sealed record Step(
        double Dollars, int PaidGold, int FreeGold, (int, int) Merge, (int, int) Garden, int BagGold, int Dice, int Energy);
}
