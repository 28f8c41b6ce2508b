using Mendwell.Engine.Drawing;
using SkiaSharp;

namespace Mendwell.Desktop;

/// <summary>
/// Draws a rehearsal's screens on a thread of its own, in a GL context of its own on an off-screen buffer of the same kind
/// as the window's: under X a GLX pixel buffer of the window's configuration, on a connection to the display of its own.
/// The window's thread neither waits while the driver makes ready what the screens need, nor draws its next frame whole
/// for them.
/// </summary>
internal sealed class OffscreenRehearsal : IRehearsalCanvas, IDisposable
{
    private static readonly TimeSpan StopPatience = TimeSpan.FromSeconds(5);

    private readonly IOffscreenBuffer _buffer;
    private readonly RehearsedFrames _frames;
    private readonly Action<string> _warn;
    private readonly Action<string> _tell;
    private readonly Thread _thread;
    private volatile bool _isStopping;
    private SkiaGl? _skia;

    /// <summary>On the window's thread: begins to draw the frames' screens on the buffer, on a thread of their own.</summary>
    /// <param name="warn">Hears of a failure to draw, after which the rehearsal goes on undrawn.</param>
    /// <param name="tell">Hears how many screens were drawn, and in how long.</param>
    public OffscreenRehearsal(
        IOffscreenBuffer buffer, Viewport size, RehearsedFrames frames, Action<string> warn, Action<string> tell)
    {
        (_buffer, Viewport, _frames, _warn, _tell) = (buffer, size, frames, warn, tell);
        _thread = new Thread(Play) { Name = "Rehearsal", IsBackground = true, Priority = ThreadPriority.BelowNormal };
        _thread.Start();
    }

    public Viewport Viewport { get; }

    public bool Rehearse(Action<SKCanvas> draw)
    {
        _skia!.Draw(Viewport, draw);
        return true;
    }

    /// <summary>Ends the Skia context on the card, which frees all that it held there.</summary>
    public void ForgetRehearsal()
    {
        _skia?.Dispose();
        _skia = null;
    }

    /// <summary>
    /// On the window's thread: stops drawing, lets the rehearsal go on without waiting for its screens, and waits a while
    /// for the rehearsal's thread to let go of what it held; one held up in the driver is left to end with the program.
    /// </summary>
    public void Dispose()
    {
        if (_isStopping)
        {
            return;
        }

        _isStopping = true;
        _frames.Release();
        if (!_thread.Join(StopPatience))
        {
            _warn("The rehearsal's thread did not stop in time.");
        }
    }

    /// <summary>
    /// The window draws most frames only within the rectangles that changed, each beginning with the whole frame's
    /// clearing; cut to two or more, the clearings go to the card together, as flat colours that cover all beneath them,
    /// which no frame drawn whole has.
    /// </summary>
    private void DrawAsPartOfAFrame(SKCanvas canvas)
    {
        using var recorder = new SKPictureRecorder();
        recorder.BeginRecording(SKRect.Create(Viewport.Width, Viewport.Height)).Clear(SKColors.Black);
        using var frame = recorder.EndRecording();
        var (width, height) = (Viewport.Width / 4, Viewport.Height / 4);
        foreach (var changed in (ReadOnlySpan<SKRectI>)[SKRectI.Create(0, 0, width, height), SKRectI.Create(2 * width, 2 * height, width, height)])
        {
            canvas.Save();
            canvas.ClipRect(changed);
            canvas.DrawPicture(frame);
            canvas.Restore();
        }
    }

    private void Play()
    {
        try
        {
            if (!_buffer.MakeCurrent())
            {
                throw new InvalidOperationException("The off-screen buffer's graphics context could not be made current.");
            }

            _skia = SkiaGl.TryCreate() ?? throw new InvalidOperationException("Skia found no OpenGL off-screen.");
            _skia.Draw(Viewport, DrawAsPartOfAFrame);
            while (!_isStopping && !_frames.IsDone)
            {
                if (!_frames.PlayNext(this, own: null))
                {
                    Thread.Sleep(5);
                }
            }

            if (!_isStopping)
            {
                _tell(_frames.Account("off-screen"));
            }
        }
        catch (Exception failure) when (failure is not OutOfMemoryException)
        {
            _warn($"Drawing the rehearsal off-screen failed, and it goes on undrawn: {failure}");
        }
        finally
        {
            // Lets the rehearsal go on without waiting, and lets go of the renderer here, where its textures are.
            _frames.Dispose();
            ForgetRehearsal();
            _buffer.End();

            // All that the context held lies free now, and is given back at once rather than at some later look, which
            // could fall in a screen's opening. Whoever stops the thread waits for this too, the game that closes early
            // among them.
            NativeHeap.TrimNow();
        }
    }
}
