using SkiaSharp;

namespace Mendwell.Desktop;

/// <summary>What GLX offers for a window beyond the swap: GLX_EXT_buffer_age, or GLX_MESA_copy_sub_buffer.</summary>
internal sealed unsafe class GlxWindow : ISwapExtensions
{
    private const int BackBufferAge = 0x20F4;

    private readonly Glx _glx;
    private readonly X11Window _x11;
    private readonly bool _tellsAge;
    private readonly delegate* unmanaged<nint, nuint, int, int, int, int, void> _copy;

    private GlxWindow(Glx glx, X11Window x11, bool tellsAge, delegate* unmanaged<nint, nuint, int, int, int, int, void> copy)
    {
        (_glx, _x11, _tellsAge) = (glx, x11, tellsAge);
        _copy = copy;
    }

    public bool TellsAge => _tellsAge;

    public bool CopiesParts => _copy is not null;

    public int AgeOfBackBuffer
    {
        get
        {
            uint age = 0;
            _glx.QueryDrawable(_x11.Display, _x11.Drawable, BackBufferAge, &age);
            return (int)age;
        }
    }

    /// <summary>Null unless the window is drawn through GLX, and that offers either.</summary>
    public static GlxWindow? Of(SDL_Window* window)
    {
        if (Glx.Of(window) is not (var glx, var x11))
        {
            return null;
        }

        // A call that GLX does not offer is an error of the display, which ends the program: each is asked for by name.
        var names = glx.Extensions(x11.Display, x11.Screen);
        var tellsAge = names.Contains("GLX_EXT_buffer_age");
        var copy = names.Contains("GLX_MESA_copy_sub_buffer")
            ? (delegate* unmanaged<nint, nuint, int, int, int, int, void>)SDL_GL_GetProcAddress("glXCopySubBufferMESA")
            : null;
        return tellsAge || copy is not null ? new GlxWindow(glx, x11, tellsAge, copy) : null;
    }

    /// <summary>
    /// The driver learns the window's size from the display itself, which may already have resized it while the game has
    /// not yet heard so: a copy beyond the back buffer is then an error of the display, heard here rather than left to
    /// end the program.
    /// </summary>
    public bool TryCopyToWindow(IReadOnlyList<SKRectI> rects, int height)
    {
        XErrors.Begin(_glx);
        foreach (var rect in rects)
        {
            _copy(_x11.Display, _x11.Drawable, rect.Left, height - rect.Bottom, rect.Width, rect.Height);
        }

        return !XErrors.End(_glx, _x11.Display);
    }
}
