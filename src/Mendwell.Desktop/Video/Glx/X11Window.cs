namespace Mendwell.Desktop;

/// <summary>Where SDL's window lies on the X display: the display's connection, its screen and the window's id.</summary>
internal readonly record struct X11Window(nint Display, int Screen, nuint Drawable)
{
    /// <summary>Null unless the window is one of X's.</summary>
    public static unsafe X11Window? Of(SDL_Window* window)
    {
        if (SDL_GetCurrentVideoDriver() != "x11")
        {
            return null;
        }

        var properties = SDL_GetWindowProperties(window);
        var display = SDL_GetPointerProperty(properties, SDL_PROP_WINDOW_X11_DISPLAY_POINTER, 0);
        var screen = (int)SDL_GetNumberProperty(properties, SDL_PROP_WINDOW_X11_SCREEN_NUMBER, 0);
        var drawable = (nuint)SDL_GetNumberProperty(properties, SDL_PROP_WINDOW_X11_WINDOW_NUMBER, 0);
        return display == 0 || drawable == 0 ? null : new X11Window(display, screen, drawable);
    }
}
