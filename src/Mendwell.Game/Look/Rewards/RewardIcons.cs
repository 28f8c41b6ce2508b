using static Mendwell.Game.Framework.DataConstant.ActivityType;
using static Mendwell.Game.Framework.DataConstant.RewardType;

namespace Mendwell.Game.Look;

/// <summary>The sprite of every kind of reward and of every event.</summary>
public static class RewardIcons
{
    private const string Unknown = "look/icons#gift-gold";

    /// <summary>The least gold of each heap after the smallest.</summary>
    private static readonly int[] GoldHeaps = [150, 250, 500, 1000, 3000];

    private static readonly Dictionary<ActivityType, string> EventNames = new()
    {
        [KActivityType_DigTreasure] = "dig",
        [KActivityType_Turntable] = "wheel",
        [KActivityType_Merge] = "merge",
        [KActivityType_Monoply] = "boardgame",
        [KActivityType_Bingo] = "bingo",
        [KActivityType_StoryPass] = "pass",
        [KActivityType_FruitFusion] = "fruit",
        [KActivityType_PassSummerDay] = "pass-summer",
        [KActivityType_PassHalloween] = "pass-halloween",
        [kActivityType_Rank] = "rank",
        [kActivityType_Garden] = "garden",
    };

    private static bool IsTeaParty => ActivityData.Instance.GetMergeType() == MergeType.KMergeTypeAlice;

    /// <summary>The icon of a kind that is not a cosmetic. A slot's currency is that of its present event.</summary>
    public static string Of(RewardType kind) => kind switch
    {
        KRewardType_Gold => "look/icons#coin",
        KRewardType_Magic => "look/icons#wand",
        KRewardType_Star => "look/icons#star",
        KRewardType_StoryPassRemoveAd => "look/icons#no-ads",
        KRewardType_StoryPassDouble => "home/daily#more-points-summer",
        KRewardType_StoryPassHalloween => "home/daily#more-points-halloween",
        _ => TokenOf(PendingRewards.SlotOf(kind)?.GetCurActivityType() ?? KActivityType_None),
    };

    public static string Of(IntVector2 reward) => reward.Kind switch
    {
        KRewardType_GameBg => $"Assets/AbResources/GameBG/GameLayerBG{reward.y}.spriteatlasv2#GameLayerBG{reward.y}",
        KRewardType_CardFace => $"solitaire/cards/previews#CardFace_{reward.y}",
        KRewardType_CardBack => $"solitaire/cards/backs#cardback_{reward.y}",
        _ => Of(reward.Kind),
    };

    /// <summary>Like <see cref="Of(IntVector2)"/>, but more gold or stars make a larger heap.</summary>
    public static string HeapOf(IntVector2 reward) => reward switch
    {
        { Kind: KRewardType_Gold } => $"look/icons#coins-{1 + GoldHeaps.Count(least => reward.y >= least)}",
        { Kind: KRewardType_Star, y: > 1 } => "look/icons#stars",
        _ => Of(reward),
    };

    /// <summary>Whether the number of such a reward is an amount, and not a theme or a mere yes.</summary>
    public static bool HasAmount(RewardType kind) => kind is >= KRewardType_Gold and <= KRewardType_Activity3;

    /// <summary>The currency of an event.</summary>
    public static string TokenOf(ActivityType type) => type switch
    {
        KActivityType_Merge when IsTeaParty => "look/events#token-merge-alice",
        _ => EventNames.TryGetValue(type, out var name) ? $"look/events#token-{name}" : Unknown,
    };

    /// <summary>The picture that stands for an event.</summary>
    public static string EmblemOf(ActivityType type) => type switch
    {
        KActivityType_Merge when IsTeaParty => "look/events#merge-alice",
        KActivityType_Merge => "look/events#merge-cinderella",
        _ => EventNames.TryGetValue(type, out var name) ? $"look/events#{name}" : Unknown,
    };
}
