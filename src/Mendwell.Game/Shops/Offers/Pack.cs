namespace Mendwell.Game.Shops;

/// <summary>A numbered pack of an event: its product, and what it holds in the order in which it is shown.</summary>
public sealed record Pack(string ProductId, IReadOnlyList<IntVector2> Rewards)
{
    /// <summary>What the player may take on top once the pack is bought.</summary>
    public IReadOnlyList<IntVector2> FreeRewards { get; init; } = [];

    public string Price => IapCfg.GetPriceOfProduct(ProductId);

    public int AmountOf(RewardType kind) => Rewards.FirstOrDefault(reward => reward.Kind == kind).y;
}
