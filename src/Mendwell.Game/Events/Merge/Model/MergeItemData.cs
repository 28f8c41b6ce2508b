namespace Mendwell.Game.Events;

/// <summary>An item on the merge board: the theme's item, a chest, or a theme item locked in a bubble.</summary>
/// <param name="mBoxIndex">From 1, row by row from the top left.</param>
/// <param name="m_nBubbleTime">The seconds until a bubble turns into a gold chest.</param>
public sealed record MergeItemData(int mBoxIndex, int mMergeId, int mLv, int m_nBubbleTime = 0)
{
    public bool IsBubble => mMergeId > MergeCfg.BubbleOffset;

    public bool IsChest => MergeCfg.IsChest(mMergeId);

    public bool IsMaxLv => mLv >= MergeCfg.GetMaxMergeLvC(mMergeId);

    /// <summary>The id of what it looks like: for a bubble, the item inside.</summary>
    public int ShownId => mMergeId % MergeCfg.BubbleOffset;

    /// <summary>What it pays when collected; an amount of 0 if it cannot be.</summary>
    public IntVector2 Reward => MergeCfg.GetRewardNumOfMergeId(mMergeId, mLv);

    public bool CheckCanMerge(MergeItemData? other) =>
        other is not null && other.mBoxIndex != mBoxIndex
        && (other.mMergeId, other.mLv) == (mMergeId, mLv) && !IsBubble && !IsMaxLv;
}
