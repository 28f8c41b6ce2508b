namespace Mendwell.Game.Events;

/// <summary>One kind of garden item.</summary>
/// <param name="BubbleOdds">The chance that a merge into this item also yields a copy in a bubble.</param>
/// <param name="BubblePrice">The gold that frees such a copy.</param>
/// <param name="BubbleCanRV">Whether a video frees it too.</param>
/// <param name="ExItemCount">The extras that a merge into it drops; at the top of a chain, its number of taps.</param>
public sealed record GardenItemConfig(
    GardenChain MergeType,
    int MergeLevel,
    float BubbleOdds = 0,
    int BubblePrice = 0,
    bool BubbleCanRV = false,
    int ExItemCount = 0)
{
    public int ID => GardenConfig.IdOf(MergeType, MergeLevel);

    /// <summary>The ids of the extra items, each with its weight.</summary>
    public IReadOnlyList<IntVector2> ExItems { get; init; } = [];
}
