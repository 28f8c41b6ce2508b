/*
 * Keeps a MergeItem for each item of MergeData and turns input into changes of that data. A
 * gesture runs through Press, MergeItemMoveDelegate once the piece moves, DragOver while it is
 * dragged, and Release, which drops the piece, collects a chest or just squashes it. Drop lets
 * MergeData decide the outcome, then animates a return, a merge or a move. m_pLastItem carries the
 * lit partner from DragOver to Release, and m_pSelectItem tracks whose ring to clear when another
 * piece is selected.
 */
namespace Mendwell.Game.Events;

/// <summary>The pieces of the merge board, in the canvas's own space, and what pressing and dropping them does.</summary>
public sealed partial class MergeBoard : Node
{
    /// <summary>A partner stays lit, and takes the drop, for this long after the held piece has left it.</summary>
    private const float PartnerSeconds = 0.15f;

    private readonly List<MergeItem> _pieces = [];
    private MergeItem? m_pSelectItem;
    private MergeItem? m_pLastItem;
    private float m_fMergeLastTime;
    private float _busySeconds;

    public MergeBoard(MergeTheme theme)
    {
        BubblePanel = new MergeBubblePanel(this);
        Add(new Image(theme.Sprite("board")) { Position = MergeGrid.Centre });
        foreach (var item in Data.Items)
        {
            CreateMergeItem(item);
        }
    }

    public event Action? Pressed;

    public event Action? Merged;

    /// <summary>A chest at a world point has made a reward of this kind pending.</summary>
    public event Action<RewardType, Vector2>? Collected;

    /// <summary>For the screen to place, above the board.</summary>
    public MergeBubblePanel BubblePanel { get; }

    /// <summary>A piece is flying in or merging.</summary>
    public bool IsBusy => _busySeconds > 0;

    /// <summary>A piece is held.</summary>
    public bool m_bHaveItemMove { get; private set; }

    /// <summary>
    /// Also false outside a VQLayer, since the pattern does not match null.
    /// </summary>
    public bool TakesPresses => Closest<VQLayer>() is { m_bLock: false };

    public bool AreBubblesPaused => !TakesPresses || LayerManagement.Instance.GetLayer(nameof(ShopLayer)) is not null;

    private static MergeData Data => MergeData.Instance;

    public MergeItem? PieceAt(int box) => _pieces.Find(piece => piece.mCurBoxIndex == box);

    /// <summary>Throws a newly made item onto the board from a point.</summary>
    public void ThrowIn(MergeItemData item, Vector2 start)
    {
        CreateMergeItem(item).ShowFlyAction(start);
        BeBusy(MergeItem.CreatedSeconds);
    }

    public void Press(MergeItem piece)
    {
        m_bHaveItemMove = true;
        // Clears the ring of the previous piece only. This piece's IsSelected stays as it was, so
        // that Release can tell a second tap from a first.
        Select(piece);
        HideFingerAction();
        _pieces.ForEach(other => other.ShowOutLine(other == piece || piece.mMergeItemData.CheckCanMerge(other.mMergeItemData)));
        Pressed?.Invoke();
    }

    /// <summary>The pressed piece has begun to move.</summary>
    public void MergeItemMoveDelegate(MergeItem piece)
    {
        piece.IsSelected = false;
        piece.ShowOutLine(false);
        BubblePanel.HiddenBubbleAdNode();
    }

    /// <summary>
    /// Must run once a frame during a drag, as it adds Time.Delta per call. Over a partner, Light
    /// resets the timer; elsewhere the old partner stays lit until the timer passes 0.15 seconds.
    /// </summary>
    public void DragOver(MergeItem piece)
    {
        var under = PieceAt(MergeGrid.GetLineAndColOfPos(piece.Position));
        if (piece.mMergeItemData.CheckCanMerge(under?.mMergeItemData))
        {
            Light(under);
        }
        else if ((m_fMergeLastTime += Time.Delta) > PartnerSeconds)
        {
            Light(null);
        }
    }

    public void Release(MergeItem piece, bool wasDragged, bool isCancelled)
    {
        // Both are read before the next lines overwrite them: IsSelected becomes true, and
        // Light(null) clears m_pLastItem.
        var (wasSelected, partner) = (piece.IsSelected, m_pLastItem);
        (m_bHaveItemMove, piece.IsSelected) = (false, true);
        Light(null);
        _pieces.ForEach(each => each.ShowOutLine(false));
        if (wasDragged)
        {
            var box = isCancelled ? piece.mCurBoxIndex : MergeGrid.GetLineAndColOfPos(piece.Position);
            // The piece's own box wins, then the lit partner's, then the box underneath. Let go
            // over box 13 just 0.1 seconds after leaving a partner in box 12, the piece still goes
            // to 12.
            Drop(piece, box == piece.mCurBoxIndex ? box : partner?.mCurBoxIndex ?? box);
        }
        else if (wasSelected && !isCancelled && piece.mMergeItemData.Reward.y > 0)
        {
            // A first tap only selects. Collecting takes a tap on a piece that already has its
            // ring, as a fresh merge result does.
            ShowRewardAction(piece);
        }
        else
        {
            piece.Squash();
        }

        BubblePanel.ShowBubbleAdNode(piece, afterDrag: wasDragged);
    }

    protected override void Update()
    {
        _busySeconds = Math.Max(0, _busySeconds - Time.Delta);
        CountIdleTime();
    }

    private MergeItem CreateMergeItem(MergeItemData item)
    {
        _pieces.Add(Add(new MergeItem(this, item)));
        return _pieces[^1];
    }

    /// <summary>
    /// A shorter request never cuts a wait: with 1.3 seconds left, asking for 0.3 keeps 1.3.
    /// Zeroing m_fTime holds off the idle hint.
    /// </summary>
    private void BeBusy(float seconds) => (_busySeconds, m_fTime) = (Math.Max(_busySeconds, seconds), 0);

    private void Select(MergeItem piece)
    {
        if (m_pSelectItem != piece)
        {
            m_pSelectItem?.IsSelected = false;
            m_pSelectItem = piece;
        }
    }

    private void Light(MergeItem? partner)
    {
        m_fMergeLastTime = 0;
        if (partner != m_pLastItem)
        {
            m_pLastItem?.ShowCanMergeLight(false);
            (m_pLastItem = partner)?.ShowCanMergeLight(true);
        }
    }

    private void Drop(MergeItem piece, int box)
    {
        // Looked up before anything moves, because PieceAt goes by each piece's current box.
        var (from, other) = (piece.mCurBoxIndex, PieceAt(box));
        switch (Data.ChangeMergeItemData(from, box))
        {
            case MergeDrop.Refused:
                piece.ShowMove(0.5f);
                break;
            case MergeDrop.Merged:
                Merge(piece, other!);
                break;
            default:
                piece.MergePosUpdateData(box, 0.25f);
                other?.MergePosUpdateData(from, 0.3f);
                break;
        }
    }

    private void Merge(MergeItem source, MergeItem target)
    {
        Run.Singleton<MergeChime>().PlayMergeSound();
        // Both halves leave _pieces before the result is created; otherwise PieceAt could return
        // the shrinking target for the same box.
        foreach (var half in (MergeItem[])[source, target])
        {
            _pieces.Remove(half);
            half.MergeInto(target.Home);
        }

        var merged = CreateMergeItem(Data.GetMergeItemDataOfBoxIndex(target.mCurBoxIndex)!);
        Select(merged);
        merged.IsSelected = true;
        merged.ShowMerged();
        BeBusy(MergeItem.MergeSeconds);
        foreach (var item in Data.Produce(merged.mMergeItemData))
        {
            CreateMergeItem(item).ShowFlyToTargetPosAction(merged.Home);
            BeBusy(MergeItem.ProducedSeconds);
        }

        Merged?.Invoke();
    }

    private void ShowRewardAction(MergeItem chest)
    {
        Data.Collect(chest.mMergeItemData);
        // The chest stops being found by PieceAt at once, while its picture still shrinks on the
        // spot, its merge point being its own Home.
        _pieces.Remove(chest);
        chest.MergeInto(chest.Home);
        Collected?.Invoke(chest.mMergeItemData.Reward.Kind, chest.WorldPosition);
    }
}
