using System.Diagnostics;
using System.Globalization;
using Mendwell.Engine.Drawing;
using SkiaSharp;

namespace Mendwell.Desktop;

/// <summary>
/// Draws a rehearsal's screens on a thread of its own, in a GL context of its own on an off-screen buffer of the same kind
/// as the window's: under X a GLX pixel buffer of the window's configuration, on a connection to the display of its own;
/// under Windows, though not under Wine, a hidden window of the window's pixel format. The driver compiles there what the
/// window's frames will need and keeps it in its cache on disk, and the window's thread never waits while it does, nor
/// draws its next frame whole for it.
/// </summary>
internal sealed unsafe class OffscreenRehearsal : IRehearsalCanvas, IDisposable
{
    private const int StencilBits = 8;
    private const uint Rgba8 = 0x8058;
    private const uint ScissorTest = 0x0C11;
    private const uint ColorBufferBit = 0x4000;
    private static readonly TimeSpan StopPatience = TimeSpan.FromSeconds(5);

    private readonly IOffscreenBuffer _buffer;
    private readonly RehearsedFrames _frames;
    private readonly Action<string> _warn;
    private readonly Action<string> _tell;
    private readonly Thread _thread;
    private volatile bool _isStopping;
    private bool _isDisposed;
    private GRGlInterface? _functions;
    private GRContext? _skia;
    private SKSurface? _surface;

    private OffscreenRehearsal(
        IOffscreenBuffer buffer, Viewport size, RehearsedFrames frames, Action<string> warn, Action<string> tell)
    {
        (_buffer, Viewport, _frames, _warn, _tell) = (buffer, size, frames, warn, tell);
        _thread = new Thread(Play) { Name = "Rehearsal", IsBackground = true, Priority = ThreadPriority.BelowNormal };
        _thread.Start();
    }

    public Viewport Viewport { get; }

    /// <summary>Whether the rehearsal's thread has drawn all, or given up, and let go of all that it held.</summary>
    public bool HasEnded => !_thread.IsAlive;

    /// <summary>
    /// On the window's thread: begins to draw the frames' screens off-screen, or answers null where the window is drawn
    /// neither through GLX 1.3 or more nor through WGL, the game runs under Wine, or its display or driver will not make
    /// such a buffer; the window's thread then draws them itself.
    /// </summary>
    /// <param name="warn">Hears of a failure to draw, after which the rehearsal goes on undrawn.</param>
    /// <param name="tell">Hears how many screens were drawn, and in how long.</param>
    public static OffscreenRehearsal? TryStart(
        SDL_Window* window, Viewport size, RehearsedFrames frames, Action<string> warn, Action<string> tell)
    {
        IOffscreenBuffer? buffer = SDL_GetCurrentVideoDriver() switch
        {
            "x11" => GlxPbuffer.TryMake(window, size),
            "windows" => HiddenGlWindow.TryMake(window),
            _ => null,
        };
        return buffer is null ? null : Start(buffer, size, frames, warn, tell);
    }

    /// <summary>Begins to draw the frames' screens on the buffer, on a thread of their own.</summary>
    internal static OffscreenRehearsal Start(
        IOffscreenBuffer buffer, Viewport size, RehearsedFrames frames, Action<string> warn, Action<string> tell) =>
        new(buffer, size, frames, warn, tell);

    public bool Rehearse(Action<SKCanvas> draw)
    {
        var canvas = _surface!.Canvas;
        try
        {
            draw(canvas);
        }
        finally
        {
            canvas.RestoreToCount(1);
            _skia!.Flush();
        }

        return true;
    }

    /// <summary>
    /// Ends the Skia context on the card, which frees all that it held there. Whatever still refers to its textures lets go
    /// of them afterwards without touching the card.
    /// </summary>
    public void ForgetRehearsal()
    {
        if (_skia is null)
        {
            return;
        }

        _skia.AbandonContext(releaseResources: true);
        _surface?.Dispose();
        _skia.Dispose();
        _functions?.Dispose();
        (_surface, _skia, _functions) = (null, null, null);
    }

    /// <summary>
    /// On the window's thread: stops drawing, lets the rehearsal go on without waiting for its screens, and waits a while
    /// for the rehearsal's thread to let go of what it held; one held up in the driver is left to end with the program.
    /// </summary>
    public void Dispose()
    {
        if (_isDisposed)
        {
            return;
        }

        (_isDisposed, _isStopping) = (true, true);
        _frames.Release();
        if (_thread.Join(StopPatience))
        {
            _buffer.Release();
        }
        else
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
        ClearARectangle(static name => SDL_GL_GetProcAddress(name), _skia!, Viewport.Width, Viewport.Height);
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

        _skia!.Flush();
    }

    /// <summary>
    /// A frame that changed in one rectangle begins with its clearing cut to that rectangle, which Skia leaves to the driver
    /// as a clear within the scissor. Mesa's software driver draws that as a rectangle of its own, whose program it compiles
    /// at its first use, for 30 to 50 ms, and keeps on disk: otherwise in the window's context, in whichever frame is the
    /// first drawn in part. The rehearsal's own clearings cut to rectangles never reach the driver so, so it clears so
    /// itself, and then tells Skia that the context's state is not as Skia left it.
    /// </summary>
    internal static void ClearARectangle(Func<string, nint> find, GRContext skia, int width, int height)
    {
        var enable = (delegate* unmanaged<uint, void>)find("glEnable");
        var disable = (delegate* unmanaged<uint, void>)find("glDisable");
        var scissor = (delegate* unmanaged<int, int, int, int, void>)find("glScissor");
        var clear = (delegate* unmanaged<uint, void>)find("glClear");
        if (enable is null || disable is null || scissor is null || clear is null)
        {
            return;
        }

        enable(ScissorTest);
        scissor(0, 0, Math.Max(width / 4, 1), Math.Max(height / 4, 1));
        clear(ColorBufferBit);
        disable(ScissorTest);
        skia.ResetContext();
    }

    private void Play()
    {
        var started = Stopwatch.GetTimestamp();
        try
        {
            if (!_buffer.MakeCurrent())
            {
                throw new InvalidOperationException("The off-screen buffer's graphics context could not be made current.");
            }

            // GLX answers for any name at all, and Skia would crash calling what it took for EGL.
            var copies = ProgramCopies.Drawn;
            _functions = GRGlInterface.Create(name => name.StartsWith("egl", StringComparison.Ordinal)
                ? 0
                : ProgramCopies.Lookup(name, static found => SDL_GL_GetProcAddress(found)));
            _skia = GRContext.CreateGl(_functions) ?? throw new InvalidOperationException("Skia found no OpenGL off-screen.");
            using var target =
                new GRBackendRenderTarget(Viewport.Width, Viewport.Height, 0, StencilBits, new GRGlFramebufferInfo(0, Rgba8));
            _surface = SKSurface.Create(_skia, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888)
                ?? throw new InvalidOperationException("Skia could not draw on the off-screen buffer.");
            DrawAsPartOfAFrame(_surface.Canvas);
            while (!_isStopping && !_frames.IsDone)
            {
                if (!_frames.PlayNext(this, own: null))
                {
                    Thread.Sleep(5);
                }
            }

            if (!_isStopping)
            {
                _tell(string.Create(
                    CultureInfo.InvariantCulture,
                    $"The rehearsal drew its {_frames.Played} screens off-screen in {Stopwatch.GetElapsedTime(started).TotalSeconds:F1} s, {ProgramCopies.Drawn - copies} draws again by copies of their programs or by the programs."));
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
            // among them, which costs it some tens of milliseconds at most.
            NativeHeap.TrimNow();
        }
    }
}
