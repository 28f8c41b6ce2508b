namespace Mendwell.Game.Framework;

public static partial class DataConstant
{
    /// <summary>The timed events. Each belongs to one of the four slots.</summary>
    public enum ActivityType
    {
        KActivityType_None = 0,
        KActivityType_DigTreasure = 1,
        KActivityType_Turntable = 2,
        KActivityType_Merge = 3,
        KActivityType_Monoply = 4,
        KActivityType_Bingo = 5,
        KActivityType_StoryPass = 6,
        KActivityType_FruitFusion = 7,
        KActivityType_PassSummerDay = 8,
        KActivityType_PassHalloween = 9,
        kActivityType_Rank = 10,
        kActivityType_Garden = 11,
    }

    /// <summary>The themes of the merge event.</summary>
    public enum MergeType
    {
        KMergeTypeNone = 0,
        KMergeTypeCinderella = 1,
        KMergeTypeAlice = 2,
    }

    /// <summary>The props buried in the treasure dig, by size in cells and variant.</summary>
    public enum PropId
    {
        KDigTreasureProp_None = 0,
        KDigTreasureProp_1x2_1 = 1,
        KDigTreasureProp_1x2_2 = 2,
        KDigTreasureProp_1x3_1 = 3,
        KDigTreasureProp_1x3_2 = 4,
        KDigTreasureProp_2x1_1 = 5,
        KDigTreasureProp_2x1_2 = 6,
        KDigTreasureProp_2x2_1 = 7,
        KDigTreasureProp_2x2_2 = 8,
        KDigTreasureProp_2x3_1 = 9,
        KDigTreasureProp_2x3_2 = 10,
        KDigTreasureProp_Gold_1 = 11,
    }
}
