using SkiaSharp;

namespace Mendwell.Engine.Drawing;

/// <summary>
/// The stage's <see cref="Stage.Still"/> as one picture, from its second unchanged frame on. With workers, the frame only
/// records what to draw, and a worker rasterises it: until it is done, the nodes are drawn one by one, which looks the same.
/// </summary>
internal sealed class StillCache : IDisposable
{
    private (Node? Node, int Version, Viewport Viewport) _seen;
    private SKImage? _picture;
    private Rasterising? _flattening;
    private Task? _forgotten;

    /// <summary>The picture, which lies over the whole canvas; null while the nodes must be drawn one by one.</summary>
    public SKImage? Of(Stage stage, Painter painter, Viewport viewport)
    {
        var now = (Node: stage.Still is { IsShown: true } ? stage.Still : null, stage.StillVersion, viewport);
        if (now != _seen)
        {
            Forget();
            _seen = now;
        }
        else if (now.Node is { } node && _picture is null)
        {
            if (!painter.UsesWorkers)
            {
                _picture = Flatten(node, painter, viewport);
            }
            else if (_flattening is { IsDone: true } done)
            {
                (_picture, _flattening) = (done.Picture, null);
            }
            else
            {
                _flattening ??= Rasterising.Start(
                    painter, viewport.Canvas.Size, canvas => Paint(canvas, node, painter, viewport));
            }
        }

        return _picture;
    }

    public void Dispose()
    {
        Forget();

        // A worker that is still inside native code when the process ends can bring it down.
        _forgotten?.Wait();
    }

    /// <summary>Drops the picture, and the one on its way as soon as it comes.</summary>
    private void Forget()
    {
        _picture?.Dispose();
        _forgotten = _flattening?.Drop(_forgotten) ?? _forgotten;

        (_picture, _flattening) = (null, null);
    }

    private static SKImage? Flatten(Node node, Painter painter, Viewport viewport)
    {
        var (area, shortfalls) = (viewport.Canvas, painter.Shortfalls);
        using var surface = SKSurface.Create(Pixels(area));
        Paint(surface.Canvas, node, painter, viewport);
        return painter.Shortfalls == shortfalls ? RasterCache.Snapshot(surface) : null;
    }

    private static SKImageInfo Pixels(Rect area) => new((int)area.Size.X, (int)area.Size.Y);

    private static void Paint(SKCanvas canvas, Node node, Painter painter, Viewport viewport)
    {
        var area = viewport.Canvas;
        var toPixels = node.Parent!.WorldMatrix * viewport.WorldToPixels * Matrix3x2.CreateTranslation(-area.Min);
        painter.Paint(canvas, node, toPixels, area with { Min = Vector2.Zero });
    }
}
