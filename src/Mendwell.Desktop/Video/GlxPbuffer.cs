using System.Runtime.InteropServices;
using Mendwell.Engine.Drawing;

namespace Mendwell.Desktop;

/// <summary>
/// A GLX pixel buffer of the window's own configuration, on a connection to the display of its own, with a context of its
/// own: a second thread may draw there while the window's thread goes on with the window's connection.
/// </summary>
internal sealed unsafe class GlxPbuffer : IOffscreenBuffer
{
    private const int FbConfigId = 0x8013;
    private const int PbufferWidth = 0x8041;
    private const int PbufferHeight = 0x8040;
    private const int RgbaType = 0x8014;

    private readonly Glx _glx;
    private readonly nint _display;
    private readonly nint _pbuffer;
    private readonly nint _context;

    private GlxPbuffer(Glx glx, nint display, nint pbuffer, nint context) =>
        (_glx, _display, _pbuffer, _context) = (glx, display, pbuffer, context);

    /// <summary>
    /// On the window's thread, whose context is current: null where the window is not drawn through GLX 1.3 or more, or its
    /// display will not make such a buffer.
    /// </summary>
    public static GlxPbuffer? TryMake(SDL_Window* window, Viewport size)
    {
        if (Glx.Load() is not { } glx)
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
            return new GlxPbuffer(glx, display, pbuffer, context);
        }

        // What the display refused may still have an id, whose end is refused too: that is heard as well.
        Close(glx, display, pbuffer, context);
        return null;
    }

    public bool MakeCurrent()
    {
        XErrors.Begin(_glx);
        var isMade = _glx.MakeContextCurrent(_display, _pbuffer, _pbuffer, _context) != 0;
        return !XErrors.End(_glx, _display) && isMade;
    }

    /// <summary>Ends the context and the buffer, and the connection, hearing what the display refuses.</summary>
    public void End() => Close(_glx, _display, _pbuffer, _context);

    /// <summary>All was ended on the rehearsal's thread.</summary>
    public void Release()
    {
    }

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
}

/// <summary>
/// Hears the errors that a display answers requests with, which would otherwise end the program. Xlib has one handler
/// for the whole program, which the window's thread changes too while it copies to the window, so it is changed only
/// under one lock, and put back before that is let go of.
/// </summary>
internal static unsafe class XErrors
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
internal sealed unsafe class Glx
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
