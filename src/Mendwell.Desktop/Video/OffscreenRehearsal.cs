using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using Mendwell.Engine.Drawing;
using SkiaSharp;

namespace Mendwell.Desktop;

/// <summary>
/// Draws a rehearsal's screens on a thread of its own, in a GL context of its own on an off-screen buffer of the same kind
/// as the window's (a GLX pixel buffer of the window's configuration, on a connection to the display of its own). The
/// driver compiles there what the window's frames will need and keeps it in its cache on disk, and the window's thread
/// never waits while it does, nor draws its next frame whole for it.
/// </summary>
internal sealed unsafe class OffscreenRehearsal : IRehearsalCanvas, IDisposable
{
    private const int FbConfigId = 0x8013;
    private const int PbufferWidth = 0x8041;
    private const int PbufferHeight = 0x8040;
    private const int RgbaType = 0x8014;
    private const int StencilBits = 8;
    private const uint Rgba8 = 0x8058;
    private static readonly TimeSpan StopPatience = TimeSpan.FromSeconds(5);

    private readonly Glx _glx;
    private readonly nint _display;
    private readonly nint _pbuffer;
    private readonly nint _context;
    private readonly RehearsedFrames _frames;
    private readonly Action<string> _warn;
    private readonly Action<string> _tell;
    private readonly Thread _thread;
    private volatile bool _isStopping;
    private GRGlInterface? _functions;
    private GRContext? _skia;
    private SKSurface? _surface;

    private OffscreenRehearsal(
        Glx glx, nint display, nint pbuffer, nint context, Viewport size, RehearsedFrames frames, Action<string> warn,
        Action<string> tell)
    {
        (_glx, _display, _pbuffer, _context, Viewport) = (glx, display, pbuffer, context, size);
        (_frames, _warn, _tell) = (frames, warn, tell);
        _thread = new Thread(Play) { Name = "Rehearsal", IsBackground = true, Priority = ThreadPriority.BelowNormal };
        _thread.Start();
    }

    public Viewport Viewport { get; }

    /// <summary>
    /// On the window's thread: begins to draw the frames' screens off-screen, or answers null where the window is not drawn
    /// through GLX 1.3 or more, or its display will not make such a buffer; the window's thread then draws them itself.
    /// </summary>
    /// <param name="warn">Hears of a failure to draw, after which the rehearsal goes on undrawn.</param>
    /// <param name="tell">Hears how many screens were drawn, and in how long.</param>
    public static OffscreenRehearsal? TryStart(
        SDL_Window* window, Viewport size, RehearsedFrames frames, Action<string> warn, Action<string> tell)
    {
        if (SDL_GetCurrentVideoDriver() != "x11" || Glx.Load() is not { } glx)
        {
            return null;
        }

        var properties = SDL_GetWindowProperties(window);
        var windowDisplay = SDL_GetPointerProperty(properties, SDL_PROP_WINDOW_X11_DISPLAY_POINTER, 0);
        var screen = (int)SDL_GetNumberProperty(properties, SDL_PROP_WINDOW_X11_SCREEN_NUMBER, 0);
        var drawable = (nuint)SDL_GetNumberProperty(properties, SDL_PROP_WINDOW_X11_WINDOW_NUMBER, 0);
        int major = 0, minor = 0;

        // The window's own context is current here: one of GLX's, unless the window is drawn through EGL.
        if (windowDisplay == 0 || drawable == 0 || glx.GetCurrentContext() == 0
            || glx.QueryVersion(windowDisplay, &major, &minor) == 0 || major < 1 || (major == 1 && minor < 3))
        {
            return null;
        }

        uint config = 0;
        XErrors.Begin(glx);
        glx.QueryDrawable(windowDisplay, drawable, FbConfigId, &config);
        if (XErrors.End(glx, windowDisplay) || config == 0)
        {
            return null;
        }

        var display = glx.OpenDisplay(glx.DisplayString(windowDisplay));
        if (display == 0)
        {
            return null;
        }

        var (pbuffer, context) = ((nint)0, (nint)0);
        XErrors.Begin(glx);
        var wanted = stackalloc int[] { FbConfigId, (int)config, 0 };
        var count = 0;
        var configs = glx.ChooseFbConfig(display, screen, wanted, &count);
        if (configs is not null && count > 0)
        {
            var sizes = stackalloc int[] { PbufferWidth, size.Width, PbufferHeight, size.Height, 0 };
            pbuffer = glx.CreatePbuffer(display, configs[0], sizes);
            context = pbuffer == 0 ? 0 : glx.CreateNewContext(display, configs[0], RgbaType, 0, 1);
        }

        if (configs is not null)
        {
            glx.Free(configs);
        }

        if (!XErrors.End(glx, display) && context != 0)
        {
            return new OffscreenRehearsal(glx, display, pbuffer, context, size, frames, warn, tell);
        }

        // What the display refused may still have an id, whose end is refused too: that is heard as well.
        Close(glx, display, pbuffer, context);
        return null;
    }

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
    /// Stops drawing, lets the rehearsal go on without waiting for its screens, and waits a while for the rehearsal's
    /// thread to let go of what it held; one held up in the driver is left to end with the program.
    /// </summary>
    public void Dispose()
    {
        _isStopping = true;
        _frames.Release();
        if (!_thread.Join(StopPatience))
        {
            _warn("The rehearsal's thread did not stop in time.");
        }
    }

    /// <summary>Ends the context and the buffer, and the connection, hearing what the display refuses.</summary>
    private static void Close(Glx glx, nint display, nint pbuffer, nint context)
    {
        XErrors.Begin(glx);
        if (context != 0)
        {
            glx.MakeContextCurrent(display, 0, 0, 0);
            glx.DestroyContext(display, context);
        }

        if (pbuffer != 0)
        {
            glx.DestroyPbuffer(display, pbuffer);
        }

        XErrors.End(glx, display);
        glx.CloseDisplay(display);
    }

    private void Play()
    {
        var started = Stopwatch.GetTimestamp();
        try
        {
            XErrors.Begin(_glx);
            var isMade = _glx.MakeContextCurrent(_display, _pbuffer, _pbuffer, _context) != 0;
            if (XErrors.End(_glx, _display) || !isMade)
            {
                throw new InvalidOperationException("The off-screen buffer's graphics context could not be made current.");
            }

            // GLX answers for any name at all, and Skia would crash calling what it took for EGL.
            _functions = GRGlInterface.Create(
                name => name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name));
            _skia = GRContext.CreateGl(_functions) ?? throw new InvalidOperationException("Skia found no OpenGL off-screen.");
            using var target =
                new GRBackendRenderTarget(Viewport.Width, Viewport.Height, 0, StencilBits, new GRGlFramebufferInfo(0, Rgba8));
            _surface = SKSurface.Create(_skia, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888)
                ?? throw new InvalidOperationException("Skia could not draw on the off-screen buffer.");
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
                    $"The rehearsal drew its {_frames.Played} screens off-screen in {Stopwatch.GetElapsedTime(started).TotalSeconds:F1} s."));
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
            Close(_glx, _display, _pbuffer, _context);
        }
    }

    /// <summary>
    /// Hears the errors that a display answers requests with, which would otherwise end the program. Xlib has one handler
    /// for the whole program, which the window's thread changes too while it copies to the window, so it is changed only
    /// under one lock, and put back before that is let go of.
    /// </summary>
    internal static class XErrors
    {
        /// <summary>Held while the handler is changed, wherever it is.</summary>
        public static readonly Lock Gate = new();

        [ThreadStatic]
        private static bool s_isRefused;

        [ThreadStatic]
        private static nint s_previous;

        /// <summary>Begins to hear the errors that this thread's requests are answered with, until <see cref="End"/>.</summary>
        public static void Begin(Glx glx)
        {
            Gate.Enter();
            s_isRefused = false;
            s_previous = (nint)glx.SetErrorHandler(&OnError);
        }

        /// <summary>Waits for the display's answer to every request since <see cref="Begin"/>, and answers whether it refused any.</summary>
        public static bool End(Glx glx, nint display)
        {
            try
            {
                glx.Sync(display, 0);
                glx.SetErrorHandler((delegate* unmanaged<nint, nint, int>)s_previous);
                return s_isRefused;
            }
            finally
            {
                Gate.Exit();
            }
        }

        [UnmanagedCallersOnly]
        private static int OnError(nint display, nint error)
        {
            s_isRefused = true;
            return 0;
        }
    }

    /// <summary>The calls of GLX and of the display that an off-screen buffer needs.</summary>
    internal sealed class Glx
    {
        public delegate* unmanaged<nint> GetCurrentContext { get; private init; }

        public delegate* unmanaged<nint, int*, int*, int> QueryVersion { get; private init; }

        public delegate* unmanaged<nint, nuint, int, uint*, void> QueryDrawable { get; private init; }

        public delegate* unmanaged<nint, int, int*, int*, nint*> ChooseFbConfig { get; private init; }

        public delegate* unmanaged<nint, nint, int*, nint> CreatePbuffer { get; private init; }

        public delegate* unmanaged<nint, nint, void> DestroyPbuffer { get; private init; }

        public delegate* unmanaged<nint, nint, int, nint, int, nint> CreateNewContext { get; private init; }

        public delegate* unmanaged<nint, nint, void> DestroyContext { get; private init; }

        public delegate* unmanaged<nint, nint, nint, nint, int> MakeContextCurrent { get; private init; }

        public delegate* unmanaged<nint, nint> DisplayString { get; private init; }

        public delegate* unmanaged<nint, nint> OpenDisplay { get; private init; }

        public delegate* unmanaged<nint, int> CloseDisplay { get; private init; }

        public delegate* unmanaged<delegate* unmanaged<nint, nint, int>, delegate* unmanaged<nint, nint, int>> SetErrorHandler
        {
            get;
            private init;
        }

        public delegate* unmanaged<nint, int, int> Sync { get; private init; }

        public delegate* unmanaged<void*, int> Free { get; private init; }

        public static Glx? Load()
        {
            // Asked of the library itself, which answers only for what it has, unlike GLX's own lookup.
            if (!NativeLibrary.TryLoad("libX11.so.6", out var xlib) || !NativeLibrary.TryLoad("libGL.so.1", out var gl))
            {
                return null;
            }

            nint Gl(string name) => NativeLibrary.TryGetExport(gl, name, out var address) ? address : 0;
            nint X(string name) => NativeLibrary.TryGetExport(xlib, name, out var address) ? address : 0;
            nint[] all =
            [
                Gl("glXQueryDrawable"), Gl("glXChooseFBConfig"), Gl("glXCreatePbuffer"), Gl("glXDestroyPbuffer"),
                Gl("glXCreateNewContext"), Gl("glXDestroyContext"), Gl("glXMakeContextCurrent"), X("XDisplayString"),
                X("XOpenDisplay"), X("XCloseDisplay"), X("XSetErrorHandler"), X("XSync"), X("XFree"),
                Gl("glXGetCurrentContext"), Gl("glXQueryVersion"),
            ];
            if (all.Contains(0))
            {
                return null;
            }

            return new Glx
            {
                QueryDrawable = (delegate* unmanaged<nint, nuint, int, uint*, void>)all[0],
                ChooseFbConfig = (delegate* unmanaged<nint, int, int*, int*, nint*>)all[1],
                CreatePbuffer = (delegate* unmanaged<nint, nint, int*, nint>)all[2],
                DestroyPbuffer = (delegate* unmanaged<nint, nint, void>)all[3],
                CreateNewContext = (delegate* unmanaged<nint, nint, int, nint, int, nint>)all[4],
                DestroyContext = (delegate* unmanaged<nint, nint, void>)all[5],
                MakeContextCurrent = (delegate* unmanaged<nint, nint, nint, nint, int>)all[6],
                DisplayString = (delegate* unmanaged<nint, nint>)all[7],
                OpenDisplay = (delegate* unmanaged<nint, nint>)all[8],
                CloseDisplay = (delegate* unmanaged<nint, int>)all[9],
                SetErrorHandler =
                    (delegate* unmanaged<delegate* unmanaged<nint, nint, int>, delegate* unmanaged<nint, nint, int>>)all[10],
                Sync = (delegate* unmanaged<nint, int, int>)all[11],
                Free = (delegate* unmanaged<void*, int>)all[12],
                GetCurrentContext = (delegate* unmanaged<nint>)all[13],
                QueryVersion = (delegate* unmanaged<nint, int*, int*, int>)all[14],
            };
        }
    }
}
