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
    /// through GLX or its display will not make such a buffer; the window's thread then draws them itself.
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
        if (windowDisplay == 0 || drawable == 0)
        {
            return null;
        }

        uint config = 0;
        glx.QueryDrawable(windowDisplay, drawable, FbConfigId, &config);
        var display = glx.OpenDisplay(glx.DisplayString(windowDisplay));
        if (display == 0)
        {
            return null;
        }

        // A request that the display refuses is an error, which would end the program without a handler to hear it.
        s_isRefused = false;
        var previous = glx.SetErrorHandler(&OnError);
        var (pbuffer, context) = ((nint)0, (nint)0);
        var wanted = stackalloc int[] { FbConfigId, (int)config, 0 };
        var count = 0;
        var configs = glx.ChooseFbConfig(display, screen, wanted, &count);
        if (configs is not null && count > 0)
        {
            var sizes = stackalloc int[] { PbufferWidth, size.Width, PbufferHeight, size.Height, 0 };
            pbuffer = glx.CreatePbuffer(display, configs[0], sizes);
            context = pbuffer == 0 ? 0 : glx.CreateNewContext(display, configs[0], RgbaType, 0, 1);
        }

        glx.Sync(display, 0);
        glx.SetErrorHandler(previous);
        if (configs is not null)
        {
            glx.Free(configs);
        }

        if (s_isRefused || context == 0)
        {
            if (context != 0)
            {
                glx.DestroyContext(display, context);
            }

            if (pbuffer != 0)
            {
                glx.DestroyPbuffer(display, pbuffer);
            }

            glx.CloseDisplay(display);
            return null;
        }

        return new OffscreenRehearsal(glx, display, pbuffer, context, size, frames, warn, tell);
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

    /// <summary>Stops drawing, and waits while the rehearsal's thread lets go of what it held.</summary>
    public void Dispose()
    {
        _isStopping = true;
        _thread.Join(StopPatience);
    }

    private void Play()
    {
        var started = Stopwatch.GetTimestamp();
        try
        {
            if (_glx.MakeContextCurrent(_display, _pbuffer, _pbuffer, _context) == 0)
            {
                throw new InvalidOperationException("The off-screen buffer's graphics context could not be made current.");
            }

            // GLX answers for any name at all, and Skia would crash calling what it took for EGL.
            _functions = GRGlInterface.Create(
                name => name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name));
            _skia = GRContext.CreateGl(_functions) ?? throw new InvalidOperationException("Skia found no OpenGL off-screen.");
            using var target =
                new GRBackendRenderTarget(Viewport.Width, Viewport.Height, 0, StencilBits, new GRGlFramebufferInfo(0, Rgba8));
            _surface = SKSurface.Create(_skia, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
            while (!_isStopping && !_frames.IsDone)
            {
                if (!_frames.PlayNext(this, own: null))
                {
                    Thread.Sleep(5);
                }
            }

            _tell(string.Create(
                CultureInfo.InvariantCulture,
                $"The rehearsal drew {_frames.Played} screens off-screen in {Stopwatch.GetElapsedTime(started).TotalSeconds:F1} s."));
        }
        catch (Exception failure) when (failure is not OutOfMemoryException)
        {
            _warn($"Drawing the rehearsal off-screen failed: {failure}");
        }
        finally
        {
            // Lets the rehearsal go on without waiting, and lets go of the renderer here, where its textures are.
            _frames.Dispose();
            ForgetRehearsal();
            _glx.MakeContextCurrent(_display, 0, 0, 0);
            _glx.DestroyContext(_display, _context);
            _glx.DestroyPbuffer(_display, _pbuffer);
            _glx.CloseDisplay(_display);
        }
    }

    [ThreadStatic]
    private static bool s_isRefused;

    [UnmanagedCallersOnly]
    private static int OnError(nint display, nint error)
    {
        s_isRefused = true;
        return 0;
    }

    /// <summary>The calls of GLX and of the display that an off-screen buffer needs.</summary>
    private sealed class Glx
    {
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
            if (!NativeLibrary.TryLoad("libX11.so.6", out var xlib))
            {
                return null;
            }

            nint Gl(string name) => SDL_GL_GetProcAddress(name);
            nint X(string name) => NativeLibrary.TryGetExport(xlib, name, out var address) ? address : 0;
            nint[] all =
            [
                Gl("glXQueryDrawable"), Gl("glXChooseFBConfig"), Gl("glXCreatePbuffer"), Gl("glXDestroyPbuffer"),
                Gl("glXCreateNewContext"), Gl("glXDestroyContext"), Gl("glXMakeContextCurrent"), X("XDisplayString"),
                X("XOpenDisplay"), X("XCloseDisplay"), X("XSetErrorHandler"), X("XSync"), X("XFree"),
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
            };
        }
    }
}
