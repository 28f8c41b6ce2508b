using Mendwell.Engine.Ui;
using SkiaSharp;

namespace Mendwell.Engine.Drawing;

/// <summary>
/// All that lies up to the topmost veil, as one picture from the veil's second unchanged frame on. What moves beneath a
/// veil does not renew it, since it barely shows and the screen over it is what the player looks at; but new words do,
/// so that a figure or a countdown beneath stays true.
/// </summary>
internal sealed class VeilCache : IDisposable
{
    private (Node? Node, Color Color, Viewport Viewport) _seen;
    private SKImage? _picture;
    private List<(Label Label, string Text)> _words = [];

    public (Node? Node, SKImage? Picture) Of(Stage stage, Painter painter, Viewport viewport, (Node?, SKImage?) still)
    {
        var (node, color) = painter.FindVeil(stage.Root, viewport.WorldToPixels, viewport.Canvas);
        var now = (node, color, viewport);
        if (now != _seen || _words.Exists(static word => word.Label.Text != word.Text))
        {
            Dispose();
            (_seen, _picture) = (now, null);
        }
        else if (node is not null)
        {
            _picture ??= Flatten(stage, node, painter, viewport, still, out _words);
        }

        return (node, _picture);
    }

    public void Dispose() => _picture?.Dispose();

    private static SKImage? Flatten(
        Stage stage, Node veil, Painter painter, Viewport viewport, (Node?, SKImage?) still, out List<(Label, string)> words)
    {
        var (area, misses) = (viewport.Canvas, painter.Misses);
        painter.Words = [];
        using var surface = SKSurface.Create(new SKImageInfo((int)area.Size.X, (int)area.Size.Y));
        surface.Canvas.Clear(Renderer.Night);
        var toPixels = viewport.WorldToPixels * Matrix3x2.CreateTranslation(-area.Min);
        painter.Paint(surface.Canvas, stage.Root, toPixels, area with { Min = Vector2.Zero }, still, end: veil);
        words = [.. painter.Words.Select(static label => (label, label.Text))];
        painter.Words = null;
        return painter.Misses == misses ? RasterCache.Snapshot(surface) : null;
    }
}
