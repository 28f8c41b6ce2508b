namespace Mendwell.Game.Events;

/// <summary>A piece on the merge board. It follows the pointer and counts its bubble down; the board decides the rest.</summary>
public sealed partial class MergeItem : VqBehaviour, IPointerHandler
{
    /// <summary>A press that moves no further than this is a tap.</summary>
    private const float DragDistance = 10;

    private readonly MergeBoard _board;
    private Vector2? m_eTouchPod;
    private bool mCanMove;
    private float mfBubbleTime;

    public MergeItem(MergeBoard board, MergeItemData item)
    {
        (_board, mMergeItemData, CatchesPointer) = (board, item, true);
        Position = Home;
        Build();
        UpdateUi();
    }

    public MergeItemData mMergeItemData { get; private set; }

    public int mCurBoxIndex => mMergeItemData.mBoxIndex;

    /// <summary>The middle of its box.</summary>
    public Vector2 Home => MergeGrid.GetMergeBoxItemPosOfIndex(mCurBoxIndex);

    public void OnPointerDown(PointerEvent pointer)
    {
        if (_board.TakesPresses)
        {
            (m_eTouchPod, mCanMove) = (pointer.Position, false);
            StopTipping();
            BringToFront();
            _board.Press(this);
        }
    }

    public void OnPointerUp(PointerEvent pointer)
    {
        if (m_eTouchPod is null)
        {
            return;
        }

        // A mouse can cross the board between two steps.
        var isCancelled = pointer.IsCancelled || !_board.TakesPresses;
        if (!isCancelled)
        {
            Follow(pointer.Position);
        }

        m_eTouchPod = null;
        _board.Release(this, wasDragged: mCanMove, isCancelled);
    }

    /// <summary>Takes over the item that is now in a box, and glides there.</summary>
    public void MergePosUpdateData(int boxIndex, float seconds)
    {
        mMergeItemData = MergeData.Instance.GetMergeItemDataOfBoxIndex(boxIndex)!;
        UpdateUi();
        ShowMove(seconds);
    }

    /// <summary>Frees the item from its bubble.</summary>
    public void ShowPopBubble()
    {
        mMergeItemData = MergeData.Instance.PopBubble(mMergeItemData);
        Burst();
    }

    protected override void VqBaseUpdate()
    {
        if (m_eTouchPod is not null)
        {
            Follow(Run.Current.Input.Position);
        }

        if (mMergeItemData.IsBubble && !_board.AreBubblesPaused && (mfBubbleTime += Time.Delta) >= 1)
        {
            mfBubbleTime = 0;
            mMergeItemData = MergeData.Instance.TickBubble(mMergeItemData);
            UpdateUi();
            if (!mMergeItemData.IsBubble)
            {
                Burst();
            }
        }
    }

    private void Follow(Vector2 pointer)
    {
        if (!mCanMove && Vector2.Distance(pointer, m_eTouchPod ?? pointer) > DragDistance)
        {
            mCanMove = true;
            Settle();
            _board.MergeItemMoveDelegate(this);
        }

        if (mCanMove)
        {
            WorldPosition = pointer;
            _board.DragOver(this);
        }
    }
}
