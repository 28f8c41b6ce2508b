namespace Mendwell.Game.Look;

/// <summary>A wooden frame under a title ribbon, which keeps itself as large as its rows.</summary>
public sealed class Dialog : Node
{
    private static readonly Insets Padding = new(52, 92, 52, 58);

    /// <summary>Keeps a long title as far from the cross as the cross is wide, at both ends so that it stays centred.</summary>
    private const float CrossClearance = 36;

    public Dialog(Phrase title, Tone tone, Action? onClose, Grid rows)
    {
        (CatchesPointer, Y, Rows) = (true, -16, rows);
        Title = new TextEx(title, Lettering.On(tone, 44));
        this.With(
            Kit.Piece("panel").Filling(),
            rows.At(0, (Padding.Bottom - Padding.Top) / 2),
            Kit.Ribbon(Title, tone, 620, onClose is null ? 0 : CrossClearance).At(Anchor.Top, 0, -12),
            onClose is null ? null : Kit.CloseButton(onClose).At(Anchor.TopRight, -16, -20));
    }

    public TextEx Title { get; }

    public Grid Rows { get; }

    protected override void OnChildrenChanged() =>
        Size = new Vector2(Math.Max(Rows.Width, Kit.BodyWidth), Rows.Height) + Padding.Total;
}
