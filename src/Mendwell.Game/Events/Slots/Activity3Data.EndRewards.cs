using static Mendwell.Game.Framework.DataConstant.RewardType;

namespace Mendwell.Game.Events;

// What a season leaves unclaimed: nine sums, stored as "1,120-2,0-...", until the home screen has paid them.
public sealed partial class Activity3Data
{
    private const int PaidRewardsOfALevel = 2;

    private static readonly RewardType[] FreeKinds = [KRewardType_Gold, KRewardType_Magic, KRewardType_Star];
    private static readonly RewardType[] PaidKinds =
        [.. FreeKinds, KRewardType_GameBg, KRewardType_CardFace, KRewardType_CardBack];
    private static readonly StoredFlag m_nShowActivityEndLayer3 = new("m_nShowActivityEndLayer3");

    private readonly StoredRecord<IntVector2[]> m_pEndRewardsList3 = new(
        "m_pEndRewardsList3",
        text => [.. text.Split('-').Select(ParseEndReward).OfType<IntVector2>()],
        rewards => string.Concat(rewards.Select(reward => $"{reward.x},{reward.y}-")));

    /// <summary>What the ended season's paid track had earned and is still unpaid.</summary>
    public IEnumerable<IntVector2> PaidEndRewards =>
        m_pEndRewardsList3.Value.Skip(FreeKinds.Length).Where(reward => reward.y > 0);

    /// <summary>Whether the ended season's rewards are still to be shown and paid.</summary>
    public bool GetShowActivityEndLayer() => m_nShowActivityEndLayer3.Value;

    /// <summary>False also clears the rewards: read them first.</summary>
    public void SetShowActivityEndLayer(bool isDue)
    {
        m_nShowActivityEndLayer3.Value = isDue;
        if (!isDue)
        {
            RemoveRewardsList();
        }
    }

    /// <summary>
    /// Entries 1 to 3 are the free track's gold, wands and stars; 4 to 6 the paid track's; 7 to 9 its background, card face
    /// and card back. Any other is (0, 0).
    /// </summary>
    public IntVector2 GetEndRewardsList(int index) => m_pEndRewardsList3.Value.ElementAtOrDefault(index - 1);

    /// <summary>Stores the nine entries that <see cref="GetEndRewardsList"/> answers.</summary>
    public void SetEndRewardsList(IEnumerable<IntVector2> rewards) => m_pEndRewardsList3.Value = [.. rewards];

    /// <summary>Strikes the paid track's gold, wands and stars from the list, for the caller to grant.</summary>
    public List<IntVector2> TakePaidCurrencies()
    {
        var taken = PaidEndRewards.Where(reward => FreeKinds.Contains(reward.Kind)).ToList();
        SetEndRewardsList(m_pEndRewardsList3.Value.Select(
            (reward, place) => place >= FreeKinds.Length && taken.Contains(reward) ? reward with { y = 0 } : reward));
        return taken;
    }

    protected override void Settle(ActivityType type)
    {
        if (Model is not IPassEvent pass)
        {
            return;
        }

        var levels = Enumerable.Range(1, LevelWithLeftoverKeys(pass));
        var free = levels.Where(level => !pass.ClaimsOf(level).HasFlag(PassClaims.Free))
            .SelectMany(level => pass.RewardsOf(type, level).Skip(PaidRewardsOfALevel));
        var paid = levels.Where(level => !pass.ClaimsOf(level).HasFlag(PassClaims.Paid))
            .SelectMany(level => pass.RewardsOf(type, level).Take(PaidRewardsOfALevel));
        IntVector2[] sums = [.. SumByKind(free, FreeKinds), .. SumByKind(paid, PaidKinds)];
        if (sums.Any(sum => sum.y > 0))
        {
            SetEndRewardsList(sums);
            SetShowActivityEndLayer(true);
        }

        pass.End();
    }

    private static IEnumerable<IntVector2> SumByKind(IEnumerable<IntVector2> rewards, RewardType[] kinds) =>
        from kind in kinds
        select new IntVector2(kind, rewards.Where(reward => reward.Kind == kind && reward.y > 0).Sum(reward => reward.y));

    private static IntVector2? ParseEndReward(string entry) =>
        entry.Split(',', StringSplitOptions.RemoveEmptyEntries) is [var kind, var amount]
        && StoredText.ToInt(amount) is { } number
            ? new IntVector2(StoredText.ToInt(kind) ?? 0, number)
            : null;

    private int LevelWithLeftoverKeys(IPassEvent pass)
    {
        var level = Math.Clamp(GetActivityLevel(), 0, TopLevel);
        var keys = GetActivityMonetaryNum() + GetActivityProgress();
        while (level < TopLevel && keys >= pass.KeyCostOf(level + 1))
        {
            level++;
            keys -= pass.KeyCostOf(level);
        }

        return level;
    }

    private void RemoveRewardsList() => SetEndRewardsList([]);
}
