namespace Mendwell.Desktop;

/// <summary>
/// Hears the errors that a display answers requests with, which would otherwise end the program. Xlib has one handler
/// for the whole program, which the window's thread and the rehearsal's thread both change, so it is changed only under
/// one lock, and put back before that is let go of.
/// </summary>
internal static unsafe class XErrors
{
    private static readonly Lock Gate = new();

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

    [System.Runtime.InteropServices.UnmanagedCallersOnly]
    private static int OnError(nint display, nint error)
    {
        s_isRefused = true;
        return 0;
    }
}
