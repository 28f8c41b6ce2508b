namespace Mendwell.Game.Look;

/// <summary>A short notice that pops up, rises and fades. A screen has at most one, which the next notice takes over.</summary>
public sealed class TextTipsLayer : Node
{
    private const float TextWidth = 600;

    private readonly TextEx m_pText_des = Kit.Body("", TextWidth, Lettering.Light(30));
    // A solid wooden plate, so that the notice reads over any board beneath it.
    private readonly Image _plate = Kit.Piece("counter");
    private Sequence? m_pSeq;

    private TextTipsLayer() => this.With(_plate, m_pText_des).IgnoresPointer = true;

    /// <summary>Shows a notice on a screen, from a point of the canvas.</summary>
    public static void ShowTips(Node screen, Phrase text, Vector2 worldPosition = default)
    {
        var toast = screen.Children.OfType<TextTipsLayer>().FirstOrDefault() ?? screen.Add(new TextTipsLayer());
        VqBehaviour.StaticPlaySound(Sounds.Toast);
        toast.BringToFront();
        toast.init(text, worldPosition);
    }

    private void init(Phrase pDec, Vector2 starPos)
    {
        m_pSeq?.Kill();
        (Active, WorldPosition, Alpha, Scale, m_pText_des.Phrase) = (true, starPos, 0.4f, new Vector2(0.5f), pDec);
        _plate.Size = m_pText_des.Layout.Extent + new Vector2(88, 52);
        m_pSeq = this.Sequence()
            .Append(this.FadeTo(1, 0.1f))
            .Join(this.ScaleTo(1, 0.1f))
            .Join(this.MoveYTo(Y + 50, 0.1f))
            .Append(this.MoveYTo(Y + 150, 1.5f))
            .Insert(1, this.FadeTo(0, 0.5f))
            .OnComplete(Dismiss);
    }

    private void Dismiss() => Active = false;
}
