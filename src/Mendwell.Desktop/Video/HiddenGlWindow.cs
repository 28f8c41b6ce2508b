using System.Runtime.InteropServices;

namespace Mendwell.Desktop;

/// <summary>
/// A hidden window of the game window's own pixel format, with a GL context of its own, which the rehearsal's thread makes
/// current through WGL: a context can be current on any one thread, with any window of its format. SDL makes the window
/// and the context on the window's thread, and ends the window there too.
/// </summary>
internal sealed unsafe class HiddenGlWindow : IOffscreenBuffer
{
    private readonly Wgl _wgl;
    private readonly SDL_Window* _window;
    private readonly nint _deviceContext;
    private readonly nint _context;

    private HiddenGlWindow(Wgl wgl, SDL_Window* window, nint deviceContext, nint context)
    {
        _wgl = wgl;
        _window = window;
        (_deviceContext, _context) = (deviceContext, context);
    }

    /// <summary>
    /// On the window's thread, whose context is current and stays so: null where the window is not drawn through WGL, the
    /// game runs under Wine, or the driver will not make a second window or context.
    /// </summary>
    public static HiddenGlWindow? TryMake(SDL_Window* window)
    {
        var own = SDL_GL_GetCurrentContext();
        if (IsUnderWine() || Wgl.Load() is not { } wgl || own is null || wgl.GetCurrentContext() != (nint)own)
        {
            return null;
        }

        int width = 0, height = 0;
        SDL_GetWindowSize(window, &width, &height);
        var hidden = SDL_CreateWindow(
            "", width, height,
            SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_HIDDEN | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY);
        if (hidden is null)
        {
            return null;
        }

        // SDL makes the new context current here, where the window's own must be current again. A context that SDL failed
        // to make may have left none current while SDL still takes the window's for current, so it is let go of first.
        var context = SDL_GL_CreateContext(hidden);
        SDL_GL_MakeCurrent(null, null);
        SDL_GL_MakeCurrent(window, own);
        var deviceContext = SDL_GetPointerProperty(SDL_GetWindowProperties(hidden), SDL_PROP_WINDOW_WIN32_HDC_POINTER, 0);
        if (context is not null && deviceContext != 0 && wgl.GetCurrentContext() == (nint)own)
        {
            return new HiddenGlWindow(wgl, hidden, deviceContext, (nint)context);
        }

        if (context is not null)
        {
            SDL_GL_DestroyContext(context);
        }

        SDL_DestroyWindow(hidden);
        return null;
    }

    /// <summary>
    /// Whether the game runs under Wine. With Mesa's software driver beneath it, the window's thread and the rehearsal's
    /// were seen, now and then, to wait for ever on one lock inside the driver, and the game froze at its start; most
    /// likely since both contexts draw there through the one connection to the X display that Wine holds. There the
    /// window's thread draws the rehearsal itself.
    /// </summary>
    private static bool IsUnderWine() =>
        NativeLibrary.TryLoad("ntdll.dll", out var ntdll) && NativeLibrary.TryGetExport(ntdll, "wine_get_version", out _);

    public bool MakeCurrent() => _wgl.MakeCurrent(_deviceContext, _context) != 0;

    public void End()
    {
        _wgl.MakeCurrent(0, 0);
        _wgl.DeleteContext(_context);
    }

    public void Release() => SDL_DestroyWindow(_window);

    /// <summary>The calls of WGL that the rehearsal's thread makes itself, as SDL's are for the window's thread.</summary>
    private sealed class Wgl
    {
        public delegate* unmanaged<nint> GetCurrentContext { get; private init; }

        public delegate* unmanaged<nint, nint, int> MakeCurrent { get; private init; }

        public delegate* unmanaged<nint, int> DeleteContext { get; private init; }

        public static Wgl? Load()
        {
            if (!NativeLibrary.TryLoad("opengl32.dll", out var library))
            {
                return null;
            }

            nint Export(string name) => NativeLibrary.TryGetExport(library, name, out var address) ? address : 0;
            nint[] all = [Export("wglGetCurrentContext"), Export("wglMakeCurrent"), Export("wglDeleteContext")];
            return all.Contains(0)
                ? null
                : new Wgl
                {
                    GetCurrentContext = (delegate* unmanaged<nint>)all[0],
                    MakeCurrent = (delegate* unmanaged<nint, nint, int>)all[1],
                    DeleteContext = (delegate* unmanaged<nint, int>)all[2],
                };
        }
    }
}
