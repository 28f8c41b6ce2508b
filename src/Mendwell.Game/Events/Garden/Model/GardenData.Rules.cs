namespace Mendwell.Game.Events;

// The rules of play. Each move is complete and saved at once; the board only shows it afterwards.
public sealed partial class GardenData
{
    /// <summary>A flower of a higher level than any before stands on a cell.</summary>
    public static readonly RunEvent<Action<GardenCell, int>> mOnNewLevel = new();

    /// <summary>The open cells on which nothing stands.</summary>
    public IEnumerable<GardenCell> FreeCells => Cells.Where(IsFree);

    public GardenItemData? ItemAt(GardenCell cell) => _items.Find(item => item.SlotPos == cell);

    public bool Contains(GardenCell cell) => cell is { X: >= 0, Y: >= 0 } && cell.X < SlotCountX && cell.Y < SlotCountY;

    /// <summary>Null on the last board.</summary>
    public GardenCell? GetDoorSlot() => Cells.Where(cell => GetSlotData(cell).IsDoor).Cast<GardenCell?>().FirstOrDefault();

    /// <summary>What dropping an item of the board on a cell would do.</summary>
    public GardenDrop AnlaysisBehaviour(GardenItemData item, GardenCell cell)
    {
        if (!Contains(cell) || cell == item.SlotPos)
        {
            return GardenDrop.None;
        }

        return GetSlotData(cell) switch
        {
            { IsFrozen: true } ice when ice.MergeId == item.ID && item.CanMerge() => GardenDrop.Thaw,
            { IsOpen: false } => GardenDrop.None,
            _ when ItemAt(cell) is { } other && other.ID == item.ID && other.CanMerge() && item.CanMerge() => GardenDrop.Merge,
            _ => GardenDrop.Switch,
        };
    }

    /// <summary>Drops an item on a cell. Answers what a merge gave off besides; those without a place went to storage.</summary>
    public IReadOnlyList<GardenItemData> Drop(GardenItemData item, GardenCell cell)
    {
        List<GardenItemData> givenOff = [];
        switch (AnlaysisBehaviour(item, cell), ItemAt(cell))
        {
            case (GardenDrop.Switch, var other):
                other?.SlotPos = item.SlotPos;
                item.SlotPos = cell;
                break;
            case (GardenDrop.Thaw, _):
                MergingToUnFreeze(cell, item);
                break;
            case (GardenDrop.Merge, { } dest):
                _items.Remove(item);
                Promote(dest);
                TryToMergeBubbleItem(dest, givenOff);
                TryToGenerateGardenRewards(dest, givenOff);
                break;
        }

        SaveData();
        return givenOff;
    }

    /// <summary>Moves the top of the storage stack to a free cell. Null when either is lacking.</summary>
    public GardenItemData? PlaceFromStore()
    {
        if (StoreCount == 0 || GetUsefulSlotByRamdon() is not { } cell)
        {
            return null;
        }

        var item = AddDataToMap(mStorageDatas.Pop(), cell);
        SaveData();
        return item;
    }

    /// <summary>Has a producer give off an item. Null when there is no room; its last item can take its own place.</summary>
    public GardenItemData? Produce(GardenItemData producer)
    {
        if (producer.UsedTimes + 1 >= producer.Config.ExItemCount)
        {
            _items.Remove(producer);
        }

        if (GetUsefulSlotByRamdon() is not { } cell)
        {
            return null;
        }

        producer.UsedTimes++;
        var item = AddDataToMap(producer.DrawExtra(), cell);
        SaveData();
        return item;
    }

    /// <summary>Takes an item off the board, and adds its prize, if it has one, to the player's pending rewards.</summary>
    public void RemoveGardenItemData(GardenItemData item)
    {
        if (_items.Remove(item) && item.Prize is { } prize)
        {
            PendingRewards.Add(prize);
        }

        SaveData();
    }

    /// <summary>Frees an item from its bubble for its price. False when it is in none, or the player lacks the gold.</summary>
    public bool TryUnlockMergeItemByGem(GardenItemData item)
    {
        if (!item.IsBubble || UserData.Instance.GetGoldNum() < item.Config.BubblePrice)
        {
            return false;
        }

        UserData.Instance.AddGold(-item.Config.BubblePrice);
        UnLockData(item);
        return true;
    }

    public void UnLockData(GardenItemData item)
    {
        (item.IsBubble, item.mLeftSeconds) = (false, 0);
        SaveData();
    }

    /// <summary>Lets time pass for the bubbles on the board. One that runs out leaves a coin.</summary>
    public void Update(float dt)
    {
        var needSave = false;
        foreach (var item in _items)
        {
            if (item.IsBubble)
            {
                var stored = item.WholeSecondsLeft;
                item.mLeftSeconds -= dt;
                if (item.mLeftSeconds <= 0)
                {
                    item.ChangeData(GardenConfig.GoldLowestID);
                }

                needSave |= !item.IsBubble || item.WholeSecondsLeft != stored;
            }
        }

        if (needSave)
        {
            SaveData();
        }
    }

    private bool IsFree(GardenCell cell) => Contains(cell) && GetSlotData(cell).IsOpen && ItemAt(cell) is null;

    private GardenCell? GetUsefulSlotByRamdon() => FreeCells.ToList() is [_, ..] free ? Run.Current.Random.Pick(free) : null;

    /// <summary>The free cell that is nearest to any of the places; of equals, the one by the earlier place.</summary>
    private GardenCell? GetNeareastSlot(IEnumerable<GardenCell> places) =>
        (from place in places
         from cell in FreeCells
         orderby cell.SquaredDistanceTo(place)
         select (GardenCell?)cell).FirstOrDefault();

    private GardenItemData AddDataToMap(GardenItemData item, GardenCell cell)
    {
        item.SlotPos = cell;
        _items.Add(item);
        CheckAndUpdateHighestLevel(item);
        return item;
    }

    private void Promote(GardenItemData item)
    {
        item.ChangeData(item.ID + 1);
        CheckAndUpdateHighestLevel(item);
    }

    private void CheckAndUpdateHighestLevel(GardenItemData item)
    {
        var level = item.Config.MergeLevel;
        if (item is { IsBubble: false, Config.MergeType: GardenChain.Flower } && level > mHighestLevel)
        {
            HighestLevel.Value = level;
            mOnNewLevel.Handlers?.Invoke(item.SlotPos, level);
        }
    }

    private void MergingToUnFreeze(GardenCell cell, GardenItemData item)
    {
        SetSlotData(cell, default);
        foreach (var box in Cells.Where(other => other.SquaredDistanceTo(cell) == 1 && GetSlotData(other).IsBoxed))
        {
            SetSlotData(box, GetSlotData(box) with { SlotFlag = GardenSlotFlag.HalfLock });
        }

        item.SlotPos = cell;
        Promote(item);
    }

    // The copy lands beside something that it could merge with once it is free.
    private void TryToMergeBubbleItem(GardenItemData merged, List<GardenItemData> givenOff)
    {
        var frozen = Cells.Where(cell => GetSlotData(cell) is { IsFrozen: true } ice && ice.MergeId == merged.ID);
        var standing = _items.Where(item => item.ID == merged.ID).Select(item => item.SlotPos);
        if (GetNeareastSlot(frozen.Concat(standing)) is not { } target)
        {
            return;
        }

        var odds = GameCenter.GMNextBubble.Value ? 1 : merged.Config.BubbleOdds;
        GameCenter.GMNextBubble.Value = false;
        if (VqUtilityClass.Instance.GetRangeRes(odds))
        {
            givenOff.Add(AddDataToMap(merged.CopyToLockGardenItem(), target));
        }
    }

    private void TryToGenerateGardenRewards(GardenItemData merged, List<GardenItemData> givenOff)
    {
        for (var i = 0; i < merged.Config.ExItemCount && !merged.mIsHighestLevel; i++)
        {
            var extra = merged.DrawExtra();
            givenOff.Add(extra);
            if (GetNeareastSlot([merged.SlotPos]) is { } cell)
            {
                AddDataToMap(extra, cell);
            }
            else
            {
                mStorageDatas.Push(extra);
            }
        }
    }
}
