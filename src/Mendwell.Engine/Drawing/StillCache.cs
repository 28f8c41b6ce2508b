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
    private Task<SKImage>? _flattening;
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
        else if (now.Node is not null && _picture is null)
        {
            if (!painter.UsesWorkers)
            {
                _picture = Flatten(now.Node, painter, viewport);
            }
            else if (_flattening is { IsCompleted: true } done)
            {
                (_picture, _flattening) = (done.Result, null);
            }
            else
            {
                _flattening ??= FlattenInBackground(now.Node, painter, viewport);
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
        if (_flattening is { } flattening)
        {
            var dropped = flattening.ContinueWith(static done =>
            {
                if (done.IsCompletedSuccessfully)
                {
                    done.Result.Dispose();
                }
            });
            _forgotten = _forgotten is { IsCompleted: false } earlier ? Task.WhenAll(earlier, dropped) : dropped;
        }

        (_picture, _flattening) = (null, null);
    }

    private static SKImage? Flatten(Node node, Painter painter, Viewport viewport)
    {
        var (area, misses) = (viewport.Canvas, painter.Misses);
        using var surface = SKSurface.Create(Pixels(area));
        Paint(surface.Canvas, node, painter, viewport);
        return painter.Misses == misses ? RasterCache.Snapshot(surface) : null;
    }

    /// <summary>
    /// Records the drawing on this thread, where the nodes live, and rasterises it on a worker. The recording holds on to
    /// the images that it draws, so the caches may let go of them meanwhile.
    /// </summary>
    private static Task<SKImage>? FlattenInBackground(Node node, Painter painter, Viewport viewport)
    {
        var (area, misses) = (viewport.Canvas, painter.Misses);
        using var recorder = new SKPictureRecorder();
        Paint(recorder.BeginRecording(SKRect.Create(area.Size.X, area.Size.Y)), node, painter, viewport);
        var recording = recorder.EndRecording();
        if (painter.Misses != misses)
        {
            recording.Dispose();
            return null;
        }

        return Task.Run(() =>
        {
            using (recording)
            {
                using var surface = SKSurface.Create(Pixels(area));
                surface.Canvas.DrawPicture(recording);
                return RasterCache.Snapshot(surface);
            }
        });
    }

    private static SKImageInfo Pixels(Rect area) => new((int)area.Size.X, (int)area.Size.Y);

    private static void Paint(SKCanvas canvas, Node node, Painter painter, Viewport viewport)
    {
        var area = viewport.Canvas;
        var toPixels = node.Parent!.WorldMatrix * viewport.WorldToPixels * Matrix3x2.CreateTranslation(-area.Min);
        painter.Paint(canvas, node, toPixels, area with { Min = Vector2.Zero });
    }
}
