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
        if (Glx.Of(window) is not (var glx, var (windowDisplay, screen, drawable)))
        {
            return null;
        }

        int major = 0, minor = 0;
        if (glx.QueryVersion(windowDisplay, &major, &minor) == 0 || major < 1 || (major == 1 && minor < 3))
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
