using Mendwell.Engine.Ui;
using SkiaSharp;

namespace Mendwell.Engine.Drawing;

/// <summary>
/// All that lies up to the topmost resting veil, as one picture from its second unchanged frame on. What moves beneath a
/// veil does not renew it, since it barely shows and the screen over it is what the player looks at; but new words do,
/// so that a figure or a countdown beneath stays true, and so does a piece that goes, such as a pop-up that closes.
/// </summary>
internal sealed class VeilCache : IDisposable
{
    private List<(Node Node, Color Color)> _veils = [];
    private List<(Node Node, Color Color)> _lastVeils = [];
    private Viewport _viewport;
    private (Node? Node, Color Color) _seen;
    private SKImage? _picture;
    private List<(Node Node, string? Text)> _pieces = [];

    public (Node? Node, SKImage? Picture) Of(Stage stage, Painter painter, Viewport viewport, (Node?, SKImage?) still)
    {
        (_veils, _lastVeils) = (_lastVeils, _veils);
        painter.FindVeils(stage.Root, viewport.WorldToPixels, viewport.Canvas, _veils);
        if (viewport != _viewport)
        {
            (_viewport, _lastVeils) = (viewport, []);
            Forget();
        }

        if (_pieces.Exists(HasGoneOrChangedWords))
        {
            Forget();
        }

        // The picture stays while its veil does, unless a veil over it has come to rest too: so a shade that fades in over
        // a resting one, as a second pop-up opens, leaves the picture of the first meanwhile.
        var settled = _veils.FindIndex(_lastVeils.Contains);
        var held = _picture is null || _seen.Node is null ? -1 : _veils.IndexOf((_seen.Node, _seen.Color));
        if (held >= 0 && (settled < 0 || held <= settled))
        {
            return (_seen.Node, _picture);
        }

        Forget();
        if (settled < 0)
        {
            return default;
        }

        var (node, color) = _veils[settled];
        _picture = Flatten(stage, node, painter, viewport, still, out _pieces);
        _seen = _picture is null ? default : (node, color);
        return (node, _picture);
    }

    public void Dispose() => _picture?.Dispose();

    private static bool HasGoneOrChangedWords((Node Node, string? Text) piece) =>
        !piece.Node.Exists() || !piece.Node.IsShown || (piece.Node as Label)?.Text != piece.Text;

    private void Forget()
    {
        Dispose();
        (_picture, _seen, _pieces) = (null, default, []);
    }

    private static SKImage? Flatten(
        Stage stage, Node veil, Painter painter, Viewport viewport, (Node?, SKImage?) still, out List<(Node, string?)> pieces)
    {
        var (area, misses) = (viewport.Canvas, painter.Misses);
        painter.Drawn = [];
        using var surface = SKSurface.Create(new SKImageInfo((int)area.Size.X, (int)area.Size.Y));
        surface.Canvas.Clear(Renderer.Night);
        var toPixels = viewport.WorldToPixels * Matrix3x2.CreateTranslation(-area.Min);
        painter.Paint(surface.Canvas, stage.Root, toPixels, area with { Min = Vector2.Zero }, still, end: veil);
        pieces = [.. painter.Drawn.Select(static piece => (piece, (piece as Label)?.Text))];
        painter.Drawn = null;
        return painter.Misses == misses ? RasterCache.Snapshot(surface) : null;
    }
}
