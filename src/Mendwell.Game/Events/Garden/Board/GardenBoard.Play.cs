/*
 * Turns taps and drags on the garden's pieces into moves of the model and animates the outcome.
 * During a drag, OnDrag tracks the covered cell and notes in mAbSort when a merge or thaw became
 * possible; OnEndDrag picks the target from that and hands it to Drop. Taps go through OnClick to
 * the pop-up or to ClickAfterSelect. The model changes first, and pieces that it no longer holds
 * leave through RemoveDataFromMap and Vanish.
 */
namespace Mendwell.Game.Events;

// Taps and drags: each asks the model for the move, and then shows what came of it.
public sealed partial class GardenBoard
{
    /// <summary>A piece let go this soon after touching a partner joins it, even if it has slid on.</summary>
    private const float kAbsortInterval = 0.15f;
    private const float MergeSeconds = 0.1f;
    private const float ThawSeconds = 0.05f;
    private const float DeleteSeconds = 0.4f;

    /// <summary>
    /// The last cell where a merge or thaw was possible, with the time the piece entered it.
    /// Leaving the cell does not clear it; it simply grows too old.
    /// </summary>
    private (GardenCell AbsorbSlot, double AbsorbTime)? mAbSort;
    private GardenSlot? mCoverSlot;

    /// <summary>The first tap on a piece selects it, and only a further one uses it.</summary>
    public void OnClick(GardenItem piece)
    {
        // A full board also brings up the pop-up for a piece that cannot be used, so that it can
        // be thrown away.
        if (piece.MData.IsBubble || (!piece.MData.CanUse() && !Garden.FreeCells.Any()))
        {
            mBubbleTip.Show(piece);
        }

        if (!IsChangeSelecting && piece == mSelectMergeItem)
        {
            ClickAfterSelect(piece);
        }
    }

    public void OnBeginDrag()
    {
        (mAbSort, mSelectSpin.Active) = (null, false);
        mBubbleTip.Hide();
    }

    public void OnDrag(GardenItem piece)
    {
        var covered = mAllSlots.GetValueOrDefault(CaculateSlotByPos(piece.Position));
        // Going on only when the cell changes keeps the effect from restarting and makes
        // AbsorbTime the moment of entry. Off the board, covered is null.
        if (covered == mCoverSlot)
        {
            return;
        }

        mCoverSlot?.FadeOutEff();
        mCoverSlot = covered;
        if (covered is not null && Garden.AnlaysisBehaviour(piece.MData, covered.SlotPos) is GardenDrop.Merge or GardenDrop.Thaw)
        {
            mAbSort = (covered.SlotPos, Time.UnscaledElapsed);
            covered.CanMergeLoopEff();
        }
    }

    public void OnEndDrag(GardenItem piece, bool isCancelled)
    {
        mCoverSlot?.FadeOutEff();
        mCoverSlot = null;
        // A partner touched at 10.00 still takes a piece let go at 10.10 over the next cell; at
        // 10.20 the cell under the piece counts. Without a touched partner the pattern fails on
        // null and the position decides.
        var aim = mAbSort is var (target, time) && Time.UnscaledElapsed - time < kAbsortInterval
            ? target
            : CaculateSlotByPos(piece.Position);
        // A cancelled drag aims at the piece's own cell.
        Drop(piece, isCancelled ? piece.SlotPos : aim);
        ShowMarker();
    }

    /// <summary>Throws an item away to make room.</summary>
    public void DeleteItem(GardenItem piece)
    {
        Garden.RemoveGardenItemData(piece.MData);
        RemoveDataFromMap(piece).Vanish(piece.Position, DeleteSeconds, Ease.InBack);
    }

    private GardenCell CaculateSlotByPos(Vector2 position)
    {
        // Positions count from the board's middle, so half the size moves the origin to its
        // corner. Floor matters just outside: -0.3 becomes -1, while a bare cast would give 0 and
        // hit the first column or row.
        var place = (position + (Size / 2)) / SlotSize;
        return new GardenCell((int)MathF.Floor(place.X), (int)MathF.Floor(place.Y));
    }

    private void Drop(GardenItem piece, GardenCell cell)
    {
        // Both must be read before Garden.Drop changes the model they describe.
        var (behaviour, other) = (Garden.AnlaysisBehaviour(piece.MData, cell), PieceAt(cell));
        var givenOff = Garden.Drop(piece.MData, cell);
        if (behaviour == GardenDrop.Merge && other is not null)
        {
            // The dropped piece vanishes into the other one, which lives on as the merged piece.
            RemoveDataFromMap(piece).Vanish(other.Position, MergeSeconds, Ease.Linear);
            ShowPromotion(other, MergeSeconds);
            ShowGivenOff(givenOff, PositionOf(cell));
        }
        else if (behaviour == GardenDrop.Thaw)
        {
            ShowPromotion(piece, ThawSeconds);
            // Redraws all slots from the model, not just the one the piece was dropped on.
            foreach (var (place, slot) in mAllSlots)
            {
                slot.RefreshUI(Garden.GetSlotData(place));
            }
        }
        else
        {
            // Sends both pieces to the cells the model now gives them, which covers a swap, a move
            // to an empty cell and a refused move alike.
            other?.MoveToSlot();
            piece.MoveToSlot();
        }
    }

    private void ShowPromotion(GardenItem piece, float seconds)
    {
        Select(null);
        piece.NewItemAppearAnim(seconds, () =>
        {
            Play(GardenEffects.PlayAfterMerge(piece.MData.Config.MergeLevel), piece.SlotPos);
            Run.Singleton<MergeChime>().PlayMergeSound();
            // The player may have selected something else during the animation, and that choice is
            // kept.
            if (mSelectMergeItem is null)
            {
                Select(piece);
            }
        });
    }

    private void ShowGivenOff(IEnumerable<GardenItemData> items, Vector2 from)
    {
        foreach (var item in items)
        {
            // An item without a cell gets a piece that ignores the pointer and goes to the storage
            // callback instead of AddPiece.
            if (item.SlotPos == GardenCell.Nowhere)
            {
                mOnStorageItem?.Invoke(_pieces.Add(new GardenItem(this, item) { Position = from, IgnoresPointer = true }));
            }
            else
            {
                AddPiece(item, from).GenerateMove();
            }
        }
    }

    private void ClickAfterSelect(GardenItem piece)
    {
        var item = piece.MData;
        if (item.Prize is { } prize)
        {
            Garden.RemoveGardenItemData(item);
            mFlyCollect?.Invoke(prize.Kind, piece.WorldPosition);
        }
        else if (item.IsProducer)
        {
            GenerateNewItem(Garden.Produce(item), piece.WorldPosition);
        }

        // Asks the model rather than the branch taken, so a collected prize and a producer that
        // Produce has removed leave the same way.
        if (!Garden.mGardenItemDatas.Contains(item))
        {
            mBubbleTip.Hide();
            Play(Bursts.Sparkles(), item.SlotPos);
            RemoveDataFromMap(piece).Vanish(piece.Position, MergeSeconds, Ease.Linear);
        }
    }

    /// <summary>
    /// Takes the piece out of the lookup and clears a selection that would point to it. The node
    /// itself stays and is returned, so that the caller can let it vanish.
    /// </summary>
    private GardenItem RemoveDataFromMap(GardenItem piece)
    {
        mAllItems.Remove(piece.MData);
        if (piece == mSelectMergeItem)
        {
            Select(null);
        }

        return piece;
    }
}
