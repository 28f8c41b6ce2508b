using Mendwell.Engine.Text;

namespace Mendwell.Engine.Ui;

/// <summary>
/// Text, centred vertically in the node's rectangle. It wraps at the width and shrinks until it fits;
/// a width or height of 0 sets no limit.
/// </summary>
public class Label(string text, TextStyle style) : Node
{
    private TextBlock? _block;

    public virtual string Text { get; set => Reset(Change(ref field, value)); } = text;

    public TextStyle Style { get; set => Reset(Change(ref field, value)); } = style;

    public TextLayout Layout => Block.Layout;

    /// <summary>The rectangle that the lines take up, in the node's space.</summary>
    public Rect TextRect =>
        new(Rect.Min + ((Size - Layout.Extent) * new Vector2(Block.Alignment, 0.5f)), Layout.Extent);

    private TextBlock Block => _block ??= new TextBlock(Text, Style, Size, Run.Current.Stage.Language);

    protected internal override void Draw(Painter painter)
    {
        if (Text.Length > 0)
        {
            painter.DrawLettering(Block, Rect.Around(TextRect.Center, Block.Size));
        }
    }

    protected override void OnResized() => _block = null;

    private void Reset(bool hasChanged) => _block = hasChanged ? null : _block;
}
