using SkiaSharp;

namespace Mendwell.Engine.Drawing;

/// <summary>The stage's <see cref="Stage.Still"/> as one picture, from its second unchanged frame on.</summary>
internal sealed class StillCache : IDisposable
{
    private (Node? Node, int Version, Viewport Viewport) _seen;
    private SKImage? _picture;

    /// <summary>The picture, which lies over the whole canvas; null while the nodes must be drawn one by one.</summary>
    public SKImage? Of(Stage stage, Painter painter, Viewport viewport)
    {
        var now = (Node: stage.Still is { IsShown: true } ? stage.Still : null, stage.StillVersion, viewport);
        if (now != _seen)
        {
            Dispose();
            (_seen, _picture) = (now, null);
        }
        else if (now.Node is not null)
        {
            _picture ??= Flatten(now.Node, painter, viewport);
        }

        return _picture;
    }

    public void Dispose() => _picture?.Dispose();

    private static SKImage? Flatten(Node node, Painter painter, Viewport viewport)
    {
        var (area, misses) = (viewport.Canvas, painter.Misses);
        using var surface = SKSurface.Create(new SKImageInfo((int)area.Size.X, (int)area.Size.Y));
        var toPixels = node.Parent!.WorldMatrix * viewport.WorldToPixels * Matrix3x2.CreateTranslation(-area.Min);
        painter.Paint(surface.Canvas, node, toPixels, area with { Min = Vector2.Zero });
        return painter.Misses == misses ? RasterCache.Snapshot(surface) : null;
    }
}
