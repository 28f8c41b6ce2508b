namespace Mendwell.Game.Events;

/// <summary>Something on the board that can be selected and hinted at: a piece or a cell.</summary>
public abstract class AssembleItem : Node, IPointerHandler
{
    private const float NudgeSeconds = 0.325f;
    private const float NudgeReach = 20;

    private Tween? mTipSeq;
    private Tween? _squash;

    protected AssembleItem(GardenBoard board)
    {
        (mRoot, Size, CatchesPointer) = (board, new Vector2(GardenBoard.SlotSize), true);
        Add(Face);
    }

    public abstract GardenCell SlotPos { get; }

    protected GardenBoard mRoot { get; }

    /// <summary>What nudges and squashes, while the node itself keeps its place.</summary>
    protected Node Face { get; } = new("Face");

    public abstract void OnPointerDown(PointerEvent pointer);

    public abstract void OnPointerClick(PointerEvent pointer);

    /// <summary>Leans twice towards its partner.</summary>
    public void ShowTip(AssembleItem partner)
    {
        StopTipping();
        var way = partner.Position - Position;
        var reach = way == Vector2.Zero ? way : Vector2.Normalize(way) * NudgeReach;
        mTipSeq = Face.MoveTo(reach, NudgeSeconds).SetEase(Ease.InOutSine).SetLoops(4, yoyo: true);
    }

    public void StopTipping()
    {
        mTipSeq?.Kill();
        Face.Position = Vector2.Zero;
    }

    /// <summary>Springs back to its shape from a squashed or shrunken one.</summary>
    protected void SpringFrom(float width, float height)
    {
        _squash?.Kill();
        Face.Scale = new Vector2(width, height);
        _squash = Face.ScaleTo(1, 0.6f).SetEase(Ease.OutElastic);
    }
}
