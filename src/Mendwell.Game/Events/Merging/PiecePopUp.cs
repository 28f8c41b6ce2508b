namespace Mendwell.Game.Events;

/// <summary>A speech box that unfolds over a piece of the garden or the merge board, to offer what can be done with it.</summary>
public abstract class PiecePopUp : Node
{
    protected const float ButtonHeight = 80;

    private const float AnimTime = 0.15f;
    private const float TailOverlap = 12;
    private const float Padding = 20;

    private readonly Image mArrowTf = Kit.Piece("bubble-tail").Pivoted(Anchor.Bottom);
    private Tween? mAnimSeq;

    protected PiecePopUp()
    {
        mRect.CatchesPointer = true;
        this.Inactive().With(mRect, mArrowTf);
    }

    /// <summary>The box, to which the buttons are added.</summary>
    protected Image mRect { get; } = Kit.Piece("bubble").Pivoted(Anchor.Bottom);

    /// <summary>Whether it has unfolded all the way.</summary>
    protected bool IsShow => Active && mAnimSeq is { IsActive: false };

    /// <summary>Its tail stays on the point, while the box keeps within a width around the middle of its parent.</summary>
    protected void Unfold(Vector2 point, Vector2 contentSize, float roomWidth, float delay = 0)
    {
        (Position, Scale, Active, IgnoresPointer) = (point, new Vector2(1, 0), true, false);
        mRect.Size = contentSize + new Vector2(2 * Padding);
        var leeway = (roomWidth - mRect.Width) / 2;
        mRect.At(Math.Clamp(X, -leeway, leeway) - X, mArrowTf.Height - TailOverlap);
        Animate(this.ScaleTo(1, AnimTime).SetDelay(delay));
    }

    protected void Fold()
    {
        IgnoresPointer = true;
        Animate(this.ScaleTo(0, AnimTime).OnComplete(() => Active = false));
    }

    /// <summary>The player lacks the gold for a bubble: the shop opens while the day's visits last, and then a toast.</summary>
    protected void ShowShortage(int shopVisitsLeft)
    {
        if (shopVisitsLeft > 0)
        {
            LayerManagement.Instance.ShowLayer(LayerType.KShopLayer);
        }
        else
        {
            TextTipsLayer.ShowTips(UITool.ScreenOf(this), Texts.NotEnoughCoins);
        }
    }

    private void Animate(Tween pop)
    {
        mAnimSeq?.Kill();
        mAnimSeq = pop.SetEase(Ease.OutSine);
    }
}
