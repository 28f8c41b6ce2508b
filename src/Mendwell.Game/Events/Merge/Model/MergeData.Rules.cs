namespace Mendwell.Game.Events;

// What the player can do on the board. Each move stores its cost and its result together.
public sealed partial class MergeData
{
    /// <summary>The guide's first item lands here, and is then dragged onto the second.</summary>
    public const int FirstGuideBox = 13;

    public const int SecondGuideBox = 12;

    /// <summary>A merge throws out as many chests as its level, less this.</summary>
    private const int ChestsBelowLevel = 2;

    /// <summary>Spends one energy on a new item. Null, with nothing spent, without energy or a free box.</summary>
    public MergeItemData? CreateItem()
    {
        var (slot, free) = (ActivityData.Instance, FreeBoxes);
        if (free.Count == 0 || slot.GetActivityMonetaryNum() <= 0)
        {
            return null;
        }

        var guided = GetMergeTapGuide() switch { 0 => 0, 1 => SecondGuideBox, _ => FirstGuideBox };
        var box = free.Contains(guided) ? guided : Run.Current.Random.Pick(free);
        m_nMergeTapGuide.Add(-1);
        slot.AddActivityMonetaryNum(-1);
        return UpdateMergeItemData(new MergeItemData(box, MergeTheme.Current.MergeId, MergeCfg.GetMergeItemLv(GetCurMaxLv())));
    }

    /// <summary>Drops the item of one box on another box.</summary>
    public MergeDrop ChangeMergeItemData(int formBoxIndex, int targetBoxIndex)
    {
        var strays = !GetMergeGuide() && IsGuideBox(formBoxIndex) && !IsGuideBox(targetBoxIndex);
        if (GetMergeItemDataOfBoxIndex(formBoxIndex) is not { } source || !IsBox(targetBoxIndex)
            || formBoxIndex == targetBoxIndex || strays)
        {
            return MergeDrop.Refused;
        }

        var target = GetMergeItemDataOfBoxIndex(targetBoxIndex);
        RemoveMergeItemData(formBoxIndex);
        if (source.CheckCanMerge(target))
        {
            UpdateMergeItemData(source with { mBoxIndex = targetBoxIndex, mLv = source.mLv + 1 });
            SetMergeGuide(true);
            return MergeDrop.Merged;
        }

        UpdateMergeItemData(source with { mBoxIndex = targetBoxIndex });
        if (target is null)
        {
            return MergeDrop.Moved;
        }

        UpdateMergeItemData(target with { mBoxIndex = formBoxIndex });
        return MergeDrop.Swapped;
    }

    /// <summary>
    /// Places what a merge throws out: perhaps a bubble, then chests. Those without room wait for the next time.
    /// </summary>
    public IReadOnlyList<MergeItemData> Produce(MergeItemData merged)
    {
        List<MergeItemData> produced = [];
        if (merged.IsChest)
        {
            return produced;
        }

        if (Run.Current.Random.Next(100) < MergeCfg.GetProduceBubble(merged.mLv).Chance && FreeBoxes.Count > 0)
        {
            produced.Add(CreateItemOfMergeId(merged.mMergeId + MergeCfg.BubbleOffset, merged.mLv, MergeCfg.BubbleSeconds));
        }

        if (merged.mLv >= MergeCfg.FirstProductiveLevel)
        {
            m_nMergeProduceNum.Add(merged.mLv - ChestsBelowLevel);
            for (; m_nMergeProduceNum.Value > 0 && FreeBoxes.Count > 0; m_nMergeProduceNum.Add(-1))
            {
                produced.Add(CreateItemOfMergeId(MergeCfg.GetProduceItem(), level: 1));
            }
        }

        return produced;
    }

    /// <summary>Takes a chest off the board, and makes what it holds pending.</summary>
    public void Collect(MergeItemData chest)
    {
        RemoveMergeItemData(chest.mBoxIndex);
        PendingRewards.Add(chest.Reward);
    }

    /// <summary>Takes a second off a bubble, whose last leaves a small gold chest.</summary>
    public MergeItemData TickBubble(MergeItemData bubble) => UpdateMergeItemData(bubble.m_nBubbleTime > 1
        ? bubble with { m_nBubbleTime = bubble.m_nBubbleTime - 1 }
        : new MergeItemData(bubble.mBoxIndex, MergeCfg.GoldChest, 1));

    public MergeItemData PopBubble(MergeItemData bubble) =>
        UpdateMergeItemData(new MergeItemData(bubble.mBoxIndex, bubble.ShownId, bubble.mLv));

    /// <summary>
    /// What the idle hint shows: two items of the lowest level that can merge, else a full chest, else nothing.
    /// </summary>
    public IReadOnlyList<MergeItemData> FindHint()
    {
        var pair = Items.Where(item => !item.IsBubble && !item.IsMaxLv)
            .GroupBy(item => (item.mMergeId, item.mLv))
            .Where(equals => equals.Count() > 1)
            .Reverse()
            .MinBy(equals => equals.Key.mLv);
        return [.. pair?.Take(2) ?? Items.Where(item => item is { IsChest: true, IsMaxLv: true }).TakeLast(1)];
    }

    private static bool IsGuideBox(int boxIndex) => boxIndex is FirstGuideBox or SecondGuideBox;

    private MergeItemData CreateItemOfMergeId(int mergeId, int level, int bubbleSeconds = 0) =>
        UpdateMergeItemData(new MergeItemData(Run.Current.Random.Pick(FreeBoxes), mergeId, level, bubbleSeconds));
}
