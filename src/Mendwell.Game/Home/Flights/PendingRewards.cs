using static Mendwell.Game.Framework.DataConstant.RewardType;
using static Mendwell.Game.Framework.DataConstant.ThemeLayerItem;

namespace Mendwell.Game.Home;

/// <summary>
/// The currencies by kind. A prize waits in a stored pending counter until the flight that shows it begins, and then
/// moves to the balance whole, so that no interruption can lose or repeat it.
/// </summary>
public static class PendingRewards
{
    /// <summary>A balance has taken in what was pending.</summary>
    public static readonly RunEvent<Action> Committed = new();

    private static readonly Dictionary<RewardType, ThemeLayerItem> Cosmetics = new()
    {
        [KRewardType_GameBg] = kThemeLayerItem_GameBg,
        [KRewardType_CardFace] = kThemeLayerItem_CardFace,
        [KRewardType_CardBack] = kThemeLayerItem_CardBg,
    };

    private static UserData User => UserData.Instance;

    public static CurrencySlot? SlotOf(RewardType kind) => kind switch
    {
        KRewardType_Activity1 => ActivityData.Instance,
        KRewardType_Activity2 => Activity2Data.Instance,
        KRewardType_Activity3 => Activity3Data.Instance,
        _ => null,
    };

    public static int BalanceOf(RewardType kind) => kind switch
    {
        KRewardType_Gold => User.GetGoldNum(),
        KRewardType_Magic => User.GetMagicNum(),
        KRewardType_Star => User.GetCurStarsNum(),
        _ => SlotOf(kind)?.GetSpendable() ?? 0,
    };

    public static int Of(RewardType kind) => kind switch
    {
        KRewardType_Gold => User.GetGoldChangeNum(),
        KRewardType_Magic => User.GetMagicChangeNum(),
        KRewardType_Star => User.GetStarsChangeNum(),
        _ => SlotOf(kind)?.GetActivityMonetaryChangeNum() ?? 0,
    };

    /// <summary>Adds to a pending counter. A reward that is no currency is not granted here.</summary>
    public static void Add(IntVector2 reward)
    {
        Action<int>? add = reward.Kind switch
        {
            KRewardType_Gold => User.AddGoldChangeNum,
            KRewardType_Magic => User.AddMagicChangeNum,
            KRewardType_Star => User.AddStartsChangeNum,
            _ => SlotOf(reward.Kind) is { } slot ? slot.AddActivityMonetaryChangeNum : null,
        };
        add?.Invoke(reward.y);
    }

    /// <summary>Like <see cref="Add"/>, but a cosmetic becomes the player's, marked as new.</summary>
    public static void Grant(IntVector2 reward)
    {
        Add(reward);
        if (Cosmetics.TryGetValue(reward.Kind, out var category) && !User.CheckThemeItemBuy(category, reward.y))
        {
            User.AddThemeLayerBuyItem(category, reward.y);
            User.AddNewThemeItme(category, reward.y);
        }
    }

    /// <summary>Moves all that is pending of a kind to its balance, and answers how much that was.</summary>
    public static int Commit(RewardType kind)
    {
        var amount = SlotOf(kind)?.CommitPendingCurrency() ?? CommitToPlayer(kind);
        Committed.Handlers?.Invoke();
        return amount;
    }

    private static int CommitToPlayer(RewardType kind)
    {
        var amount = Of(kind);
        Action<int>? deposit = kind switch
        {
            KRewardType_Gold => User.AddGold,
            KRewardType_Magic => User.AddMagicNum,
            KRewardType_Star => User.AddStars,
            _ => null,
        };
        deposit?.Invoke(amount);
        Add(new IntVector2(kind, -amount));
        return amount;
    }
}
