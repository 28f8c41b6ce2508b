using static Mendwell.Game.Framework.DataConstant.RewardType;

namespace Mendwell.Game.Events;

/// <summary>The numbers of the fruit merge.</summary>
public static class FruitFusionCfg
{
    private const int ExpPerUnlistedLevel = 350;
    private const int UnlistedGold = 50;
    private const int GoldBase = 45;
    private const int GoldPerLevel = 5;
    private const int GrandPrizeGold = 200;
    private const float ComboBonus = 0.2f;
    private const int MostComboBonuses = 10;

    private static readonly int[] Experience =
    [
        100, 250, 500, 750, 1000, 1500, 1750, 2000, 2500, 2750, 3000, 3500, 3750, 4000, 4250,
        4750, 5000, 5250, 5750, 6000, 6250, 6750, 7000, 7250, 7750, 8000, 8250, 8750, 9000, 9500,
    ];

    private static readonly FruitRow[] Fruits =
    [
        new(3, 6, 150, canAd: true),
        new(8, 7, 220, canAd: true),
        new(11, 8, 330, canAd: true),
        new(17, 9, 500, canAd: true),
        new(25, 10, 740, canAd: true),
        new(38, 11, 1100),
        new(57, 12, 1600),
        new(85, 13, 2500),
        new(130, 17, 3700),
        new(190, 21, 5500),
        new(290, 25, 8000),
        new(430, 29, 12000),
        new(3000, 33, 18000),
    ];

    private static readonly Dictionary<int, int> WandsAndStars =
        new() { [5] = 1, [10] = 1, [15] = 1, [20] = 2, [25] = 2, [30] = 3 };

    /// <summary>The experience that leads from the level before to this one.</summary>
    public static int GetFruitFusionExpCfg(int lv) => IsListed(lv) ? Experience[lv - 1] : lv * ExpPerUnlistedLevel;

    public static FruitRow GetFruitFusionCfg(int lv) => Fruits.ElementAtOrDefault(lv - 1);

    public static IReadOnlyList<IntVector2> GetFruitFusionRewardCfg(int lv)
    {
        var amount = !IsListed(lv) ? UnlistedGold : lv == Experience.Length ? GrandPrizeGold : GoldBase + (GoldPerLevel * lv);
        var gold = new IntVector2(KRewardType_Gold, amount);
        return WandsAndStars.TryGetValue(lv, out var each)
            ? [gold, new(KRewardType_Magic, each), new(KRewardType_Star, each)]
            : [gold];
    }

    /// <summary>
    /// A score as the given merge of a combo. Every step rounds to single precision, which decides some points.
    /// </summary>
    public static int ComboScore(int score, int comboNum)
    {
        var bonus = (float)(Math.Clamp(comboNum - 1, 0, MostComboBonuses) * ComboBonus);
        return (int)(float)((float)(bonus + 1) * score);
    }

    private static bool IsListed(int lv) => lv >= 1 && lv <= Experience.Length;
}
