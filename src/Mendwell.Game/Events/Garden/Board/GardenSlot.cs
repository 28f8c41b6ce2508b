/*
 * Draws one cell and keeps the last state it has shown in mData, which decides both its look and
 * whether it reacts to touch. The constructor builds the starting look at once; later the caller
 * passes each new state to RefreshUI, which plays the change from box to ice or from ice to bare
 * lawn. The door is handed to the board's own layer instead of being a child of the slot. The
 * merge glow runs apart from all this, on its own image and tween.
 */
using Mendwell.Engine.Rigs;

namespace Mendwell.Game.Events;

/// <summary>The view of a cell: a patch of lawn, perhaps with ice, a box or the door on it.</summary>
public sealed class GardenSlot : AssembleItem
{
    private const float FrozenIconSize = 86;

    private static readonly Color Chill = Color.Hex(0xE2F0FF);

    private readonly Image mShining = Kit.Picture("garden/board#target", 124).Inactive();
    private readonly Image _box;
    private readonly Rig? mDoorSpine;
    private GardenSlotData mData;
    private Tween? _pulse;

    public GardenSlot(GardenBoard board, GardenCell cell, GardenSlotData state)
        : base(board)
    {
        (SlotPos, mData, Name, Position) = (cell, state, $"{cell.X}-{cell.Y}", board.PositionOf(cell));
        // Gives a chequered lawn: cell 0-0 is light, and 1-0 and 0-1 are dark.
        var isLight = (cell.X + cell.Y) % 2 == 0;
        _box = new Image(isLight ? "garden/board#box" : "garden/board#box-overgrown");
        Add(new Image(isLight ? "garden/board#lawn-light" : "garden/board#lawn-dark")).SendToBack();
        Add(mShining);
        if (state.IsDoor)
        {
            mDoorSpine = new Rig("garden/board#door").Scaled(0.25f).Play("little", loop: true);
            mDoorBtn = board.AddDoor(
                cell, Kit.Pressable(new Node("Door").Sized(GardenBoard.SlotSize).With(mDoorSpine), board.TryPassBoard));
        }
        else if (!state.IsOpen)
        {
            // Ice reads mData, which therefore has to be set before this.
            Face.Add(state.IsBoxed ? _box : Ice());
        }
    }

    public override GardenCell SlotPos { get; }

    /// <summary>The door with its tap area, if this is its cell.</summary>
    public VqButton? mDoorBtn { get; }

    public override void OnPointerDown(PointerEvent pointer)
    {
        // Only a frozen cell can be selected itself.
        if (mData.IsFrozen)
        {
            mRoot.Select(this);
        }
    }

    public override void OnPointerClick(PointerEvent pointer)
    {
        StopTipping();
        if (mData.IsFrozen)
        {
            SpringFrom(1.1f, 0.88f);
        }
    }

    /// <summary>Catches up with the cell's state: a box splits open, ice shatters.</summary>
    public void RefreshUI(GardenSlotData state)
    {
        // Without this, a repeated call would shatter ice that is already gone or open a box
        // twice.
        if (state == mData)
        {
            return;
        }

        mData = state;
        StopTipping();
        // The rules turn a box into ice and ice into open lawn, one step at a time, so a changed
        // state that is frozen must have been a box.
        if (state.IsFrozen)
        {
            DoUnlockBox();
        }
        else
        {
            Face.DestroyChildren();
            mRoot.Play(GardenEffects.IceShards(), SlotPos);
        }
    }

    public void OpenDoor(bool hasAnim) => mDoorSpine?.Play(hasAnim ? "open" : "loop").Queue("loop", loop: true);

    /// <summary>Glows while the dragged piece would merge here.</summary>
    public void CanMergeLoopEff()
    {
        // The pulse and the fade share one tween field, and each stops the other before it drives
        // the same scale. The scale goes back to 1 here because a finished fade leaves it at 0.
        _pulse?.Kill();
        mShining.Scaled(1).Active = true;
        _pulse = mShining.ScaleTo(1.1f, 0.35f).SetEase(Ease.InOutSine).SetLoops(Tween.Forever, yoyo: true);
    }

    public void FadeOutEff()
    {
        _pulse?.Kill();
        _pulse = mShining.ScaleTo(0, 0.1f).SetEase(Ease.InOutCubic).OnComplete(() => mShining.Active = false);
    }

    private Node Ice() => new Node("Ice").With(
        new Image("garden/board#ice"),
        Kit.Picture(GardenHelper.GetGardenIcon(mData.MergeId), FrozenIconSize).Tinted(Chill),
        new Image("garden/board#frost"),
        GardenItem.LevelTag(mData.MergeId).Faded(0.85f));

    private void DoUnlockBox()
    {
        // The ice goes in behind the box at once, so that the fading box uncovers it.
        Face.Add(Ice()).SendToBack();
        this.Sequence()
            .Append(_box.Shake(new Vector2(5, 2), 0.2f))
            .AppendCallback(() => mRoot.Play(GardenEffects.Splinters(), SlotPos))
            .Append(_box.ScaleTo(1.25f, 0.2f))
            .Join(_box.FadeTo(0, 0.2f))
            .OnComplete(_box.Destroy);
    }
}
