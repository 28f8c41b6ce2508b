using Mendwell.Engine.Text;

namespace Mendwell.Engine.Ui;

/// <summary>
/// Text, centred vertically in the node's rectangle. It wraps at the width and shrinks until it fits;
/// a width or height of 0 sets no limit.
/// </summary>
public class Label(string text, TextStyle style) : Node
{
    private TextBlock? _block;

    public virtual string Text { get; set => Relayout(Change(ref field, value)); } = text;

    public TextStyle Style { get; set => Relayout(Change(ref field, value)); } = style;

    /// <summary>Makes the label as large as its text, so that rows and columns make room for it.</summary>
    public Hug Hug { get; set => Relayout(Change(ref field, value)); }

    public TextLayout Layout => Block.Layout;

    /// <summary>The rectangle that the lines take up, in the node's space.</summary>
    public Rect TextRect =>
        new(Rect.Min + ((Size - Layout.Extent) * new Vector2(Block.Alignment, 0.5f)) + new Vector2(0, Style.Rise), Layout.Extent);

    private TextBlock Block =>
        _block ??= new TextBlock(Text, Style, new Vector2(Hug == Hug.Both ? 0 : Width, Hug == Hug.None ? Height : 0));

    protected internal override void Draw(Painter painter)
    {
        if (Text.Length > 0)
        {
            painter.DrawLettering(Block, Rect.Around(TextRect.Center, Block.Size));
        }
    }

    /// <summary>
    /// Begins to rasterise the lettering on a worker, at the size at which the label is about to be drawn, so that a screen
    /// that opens with many labels has them rasterised side by side rather than one after another on the frame thread.
    /// </summary>
    internal void PrepareLettering(Painter painter, Matrix3x2 worldToPixels)
    {
        if (IsShown && Text.Length > 0)
        {
            painter.PrepareLettering(Block, WorldMatrix * worldToPixels);
        }
    }

    internal override void Joined(Stage stage) => stage.Prepare(this);

    protected override void OnResized() => Relayout(true);

    private void Relayout(bool hasChanged)
    {
        if (hasChanged)
        {
            _block = null;
            Size = Hug == Hug.None ? Size : new Vector2(Hug == Hug.Both ? Layout.Extent.X : Width, Layout.Extent.Y);
            StageOf?.Prepare(this);
        }
    }
}
