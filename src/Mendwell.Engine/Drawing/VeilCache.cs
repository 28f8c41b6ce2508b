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
    private (Node? Node, Color Color, Viewport Viewport) _last;
    private (Node? Node, Color Color, Viewport Viewport) _seen;
    private SKImage? _picture;
    private List<(Label Label, string Text)> _words = [];

    public (Node? Node, SKImage? Picture) Of(Stage stage, Painter painter, Viewport viewport, (Node?, SKImage?) still)
    {
        var (node, color) = painter.FindVeil(stage.Root, viewport.WorldToPixels, viewport.Canvas);
        var (now, last) = ((node, color, viewport), _last);
        _last = now;
        if (_words.Exists(static word => word.Label.Text != word.Text))
        {
            Forget();
        }

        if (_picture is not null && now == _seen)
        {
            return (node, _picture);
        }

        if (node is not null && now == last)
        {
            Forget();
            _picture = Flatten(stage, node, painter, viewport, still, out _words);
            _seen = _picture is null ? default : now;
            return (node, _picture);
        }

        // A shade that fades in over a resting veil, as a second pop-up opens, leaves the picture of the first meanwhile.
        if (_picture is not null && node is not null && _seen is { Node: { IsShown: true } held } && _seen.Viewport == viewport
            && Painter.ColorOf(held) == _seen.Color)
        {
            return (held, _picture);
        }

        Forget();
        return default;
    }

    public void Dispose() => _picture?.Dispose();

    private void Forget()
    {
        Dispose();
        (_picture, _seen, _words) = (null, default, []);
    }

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
