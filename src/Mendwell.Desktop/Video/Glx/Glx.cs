using System.Runtime.InteropServices;

namespace Mendwell.Desktop;

/// <summary>
/// The calls of GLX and of the X display that the game makes itself, beyond what SDL makes for the window. All are asked
/// of the libraries by name, which answer only for what they have, unlike GLX's own lookup (SDL's for GL), which answers
/// for any name: an extension's call is looked up through that only once the display has named the extension.
/// </summary>
internal sealed unsafe class Glx
{
    private static readonly Lazy<Glx?> Loaded = new(Load);

    public delegate* unmanaged<nint> GetCurrentContext { get; private init; }

    public delegate* unmanaged<nint, int*, int*, int> QueryVersion { get; private init; }

    public delegate* unmanaged<nint, int, byte*> QueryExtensionsString { get; private init; }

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

    /// <summary>Null where the process has no GLX 1.3 and Xlib to call.</summary>
    public static Glx? Instance => Loaded.Value;

    /// <summary>
    /// GLX, and where the window lies on the display, where the window is drawn through GLX: on the window's thread, whose
    /// context is current, which is none of GLX's where the window is drawn through EGL.
    /// </summary>
    public static (Glx Glx, X11Window X11)? Of(SDL_Window* window) =>
        X11Window.Of(window) is { } x11 && Instance is { } glx && glx.GetCurrentContext() != 0 ? (glx, x11) : null;

    /// <summary>The extensions that GLX offers on a screen of the display.</summary>
    public string[] Extensions(nint display, int screen)
    {
        var names = QueryExtensionsString(display, screen);
        return names == null ? [] : new string((sbyte*)names).Split(' ');
    }

    private static Glx? Load()
    {
        if (!NativeLibrary.TryLoad("libX11.so.6", out var xlib) || !NativeLibrary.TryLoad("libGL.so.1", out var gl))
        {
            return null;
        }

        var isMissing = false;
        nint Gl(string name) => Export(gl, name);
        nint X(string name) => Export(xlib, name);
        nint Export(nint library, string name)
        {
            isMissing |= !NativeLibrary.TryGetExport(library, name, out var address);
            return address;
        }

        var glx = new Glx
        {
            GetCurrentContext = (delegate* unmanaged<nint>)Gl("glXGetCurrentContext"),
            QueryVersion = (delegate* unmanaged<nint, int*, int*, int>)Gl("glXQueryVersion"),
            QueryExtensionsString = (delegate* unmanaged<nint, int, byte*>)Gl("glXQueryExtensionsString"),
            QueryDrawable = (delegate* unmanaged<nint, nuint, int, uint*, void>)Gl("glXQueryDrawable"),
            ChooseFbConfig = (delegate* unmanaged<nint, int, int*, int*, nint*>)Gl("glXChooseFBConfig"),
            CreatePbuffer = (delegate* unmanaged<nint, nint, int*, nint>)Gl("glXCreatePbuffer"),
            DestroyPbuffer = (delegate* unmanaged<nint, nint, void>)Gl("glXDestroyPbuffer"),
            CreateNewContext = (delegate* unmanaged<nint, nint, int, nint, int, nint>)Gl("glXCreateNewContext"),
            DestroyContext = (delegate* unmanaged<nint, nint, void>)Gl("glXDestroyContext"),
            MakeContextCurrent = (delegate* unmanaged<nint, nint, nint, nint, int>)Gl("glXMakeContextCurrent"),
            DisplayString = (delegate* unmanaged<nint, nint>)X("XDisplayString"),
            OpenDisplay = (delegate* unmanaged<nint, nint>)X("XOpenDisplay"),
            CloseDisplay = (delegate* unmanaged<nint, int>)X("XCloseDisplay"),
            SetErrorHandler =
                (delegate* unmanaged<delegate* unmanaged<nint, nint, int>, delegate* unmanaged<nint, nint, int>>)X("XSetErrorHandler"),
            Sync = (delegate* unmanaged<nint, int, int>)X("XSync"),
            Free = (delegate* unmanaged<void*, int>)X("XFree"),
        };
        return isMissing ? null : glx;
    }
}
