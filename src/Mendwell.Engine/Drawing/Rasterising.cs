using SkiaSharp;

namespace Mendwell.Engine.Drawing;

/// <summary>
/// A drawing recorded on the frame thread, where the nodes live, and rasterised into one opaque-where-it-can-be picture on a
/// worker. The recording holds on to the images that it draws, so the caches may let go of them meanwhile.
/// </summary>
internal sealed class Rasterising
{
    private readonly Task<SKImage> _work;

    private Rasterising(Task<SKImage> work) => _work = work;

    public bool IsDone => _work.IsCompleted;

    /// <summary>The picture, once <see cref="IsDone"/>; it then belongs to the caller.</summary>
    public SKImage Picture => _work.Result;

    /// <summary>A surface of the view's size like the canvas of the frame: on the graphics card if there is one.</summary>
    public static SKSurface Surface(Rect area, GRContext? card)
    {
        var pixels = new SKImageInfo((int)area.Size.X, (int)area.Size.Y);
        return (card is null ? null : SKSurface.Create(card, budgeted: false, pixels)) ?? SKSurface.Create(pixels);
    }

    /// <summary>What a surface shows, as a picture that lives where the surface does.</summary>
    public static SKImage Snapshot(SKSurface surface) =>
        surface.Context is null ? RasterCache.Snapshot(surface) : surface.Snapshot();

    /// <summary>
    /// Records what <paramref name="paint"/> draws over <paramref name="size"/>; null if art was not ready, or not yet at the
    /// size at which it rests.
    /// </summary>
    public static Rasterising? Start(Painter painter, Vector2 size, Action<SKCanvas> paint)
    {
        var shortfalls = painter.Shortfalls;
        using var recorder = new SKPictureRecorder();
        paint(recorder.BeginRecording(SKRect.Create(size.X, size.Y)));
        var recording = recorder.EndRecording();
        if (painter.Shortfalls != shortfalls)
        {
            recording.Dispose();
            return null;
        }

        return new(Task.Run(() =>
        {
            using (recording)
            {
                using var surface = SKSurface.Create(new SKImageInfo((int)size.X, (int)size.Y));
                surface.Canvas.DrawPicture(recording);
                return RasterCache.Snapshot(surface);
            }
        }));
    }

    /// <summary>
    /// Lets the picture go as soon as it comes, and returns the wait for that together with <paramref name="earlier"/>
    /// ones: a worker still inside native code when the process ends can bring it down, so the owner waits at the end.
    /// </summary>
    public Task Drop(Task? earlier)
    {
        var dropped = _work.ContinueWith(static done =>
        {
            if (done.IsCompletedSuccessfully)
            {
                done.Result.Dispose();
            }
        });
        return earlier is { IsCompleted: false } ? Task.WhenAll(earlier, dropped) : dropped;
    }
}
