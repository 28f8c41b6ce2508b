using SkiaSharp;

namespace Mendwell.Desktop;

/// <summary>
/// What EGL offers for a window beyond the swap, as under Wayland: the age of its back buffer, how many swaps ago that was
/// last drawn (0 if never), and a swap that tells the compositor which parts of the frame changed, so that it need take in
/// and show only those.
/// </summary>
internal sealed unsafe class EglWindow : ISwapExtensions
{
    private const int Extensions = 0x3055;

    private const int BufferAge = 0x313D;

    private readonly nint _display;
    private readonly nint _surface;
    private readonly delegate* unmanaged<nint, nint, int, int*, uint> _query;
    private readonly delegate* unmanaged<nint, nint, int*, int, uint> _swapWithDamage;

    private EglWindow(
        nint display,
        nint surface,
        delegate* unmanaged<nint, nint, int, int*, uint> query,
        delegate* unmanaged<nint, nint, int*, int, uint> swapWithDamage)
    {
        (_display, _surface) = (display, surface);
        _query = query;
        _swapWithDamage = swapWithDamage;
    }

    public bool TellsAge => true;

    public int AgeOfBackBuffer
    {
        get
        {
            var age = 0;
            return _query(_display, _surface, BufferAge, &age) != 0 ? age : 0;
        }
    }

    public bool TrySwap(IReadOnlyList<SKRectI> rects, int height)
    {
        if (_swapWithDamage is null || rects.Count == 0)
        {
            return false;
        }

        var corners = new int[4 * rects.Count];
        for (var i = 0; i < rects.Count; i++)
        {
            var rect = rects[i];
            (corners[4 * i], corners[(4 * i) + 1], corners[(4 * i) + 2], corners[(4 * i) + 3]) =
                (rect.Left, height - rect.Bottom, rect.Width, rect.Height);
        }

        fixed (int* first = corners)
        {
            return _swapWithDamage(_display, _surface, first, rects.Count) != 0;
        }
    }

    /// <summary>Null unless the window is drawn through EGL, and that tells the age of its back buffer.</summary>
    public static EglWindow? Of(SDL_Window* window)
    {
        var display = SDL_EGL_GetCurrentDisplay();
        var surface = SDL_EGL_GetWindowSurface(window);
        var queryString = (delegate* unmanaged<nint, int, byte*>)SDL_EGL_GetProcAddress("eglQueryString");
        var query = (delegate* unmanaged<nint, nint, int, int*, uint>)SDL_EGL_GetProcAddress("eglQuerySurface");
        if (display == 0 || surface == 0 || queryString is null || query is null)
        {
            return null;
        }

        var list = queryString(display, Extensions);
        if (list is null)
        {
            return null;
        }

        var names = new string((sbyte*)list).Split(' ');
        // The other extension that tells the age would leave all of the back buffer undefined unless each frame first
        // named the rectangles that it draws.
        if (!names.Contains("EGL_EXT_buffer_age"))
        {
            return null;
        }

        var swap = names.Contains("EGL_KHR_swap_buffers_with_damage") ? SDL_EGL_GetProcAddress("eglSwapBuffersWithDamageKHR")
            : names.Contains("EGL_EXT_swap_buffers_with_damage") ? SDL_EGL_GetProcAddress("eglSwapBuffersWithDamageEXT")
            : 0;
        return new EglWindow(display, surface, query, (delegate* unmanaged<nint, nint, int*, int, uint>)swap);
    }
}
