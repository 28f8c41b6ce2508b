using static Mendwell.Game.Framework.DataConstant.ActivityType;
using static Mendwell.Game.Framework.DataConstant.RewardType;

namespace Mendwell.Game.Pass;

/// <summary>What levels cost and give. A level has three entries: two of the paid track, then the free one.</summary>
public static class StoryPassCfg
{
    public const int LastLevel = Activity3Data.TopLevel;
    public const int FreeEntry = 2;

    private const int KeysPerLevel = 2;
    private const int GoldPerLevel = 5;
    private const int CardBackLevel = 3;
    private const int CardFaceLevel = 15;

    /// <summary>Keeps its place in a level's list, but is neither shown nor granted.</summary>
    private static readonly IntVector2 Empty = Gold(0);

    /// <summary>The keys that complete a level.</summary>
    public static int GetStoryPassKeyCfgOfLevel(int level) => level is >= 1 and <= LastLevel ? KeysPerLevel * level : level;

    /// <summary>The number of the cosmetics that a seasonal pass gives; 0 for any other event.</summary>
    public static int GetActivityTypeOfThemeId(ActivityType type) => type switch
    {
        KActivityType_PassSummerDay => 3001,
        KActivityType_PassHalloween => 3002,
        _ => 0,
    };

    /// <summary>A seasonal pass is the plain one with its three cosmetics put in.</summary>
    public static IntVector2[] GetStoryPassCfgOfLevel(ActivityType pass, int level)
    {
        var plain = PlainRewards(level);
        var theme = GetActivityTypeOfThemeId(pass);
        return theme == 0 ? plain : level switch
        {
            CardBackLevel => [new(KRewardType_CardBack, theme), Empty, plain[FreeEntry]],
            CardFaceLevel => [new(KRewardType_CardFace, theme), Empty, plain[FreeEntry]],
            LastLevel => [plain[0], new(KRewardType_GameBg, theme), plain[FreeEntry]],
            _ => plain,
        };
    }

    /// <summary>The entries that a claim hands over. The last level's claim is that of both tracks.</summary>
    public static IntVector2[] RewardsOfClaim(ActivityType pass, int level, PassClaims claim) =>
    [
        .. GetStoryPassCfgOfLevel(pass, level)
            .Where((reward, entry) => reward.y > 0 && claim.HasFlag(entry == FreeEntry ? PassClaims.Free : PassClaims.Paid)),
    ];

    private static IntVector2[] PlainRewards(int level) => level switch
    {
        < 1 or > LastLevel => [Gold(1), Magic(2), Stars(3)],
        LastLevel => [Gold(160), Magic(3), Stars(3)],
        10 or 20 or 30 => [Stars(1), Magic(1), Stars(2)],
        5 or 15 or 25 => [Stars(1), Magic(1), Magic(1)],
        _ => [Stars(1), Gold(GoldPerLevel * (level + 1)), Gold(GoldPerLevel * (level + 1))],
    };

    private static IntVector2 Gold(int amount) => new(KRewardType_Gold, amount);

    private static IntVector2 Magic(int amount) => new(KRewardType_Magic, amount);

    private static IntVector2 Stars(int amount) => new(KRewardType_Star, amount);
}
