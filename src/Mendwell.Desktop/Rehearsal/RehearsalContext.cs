using Mendwell.Engine.Drawing;
using SkiaSharp;

namespace Mendwell.Desktop;

/// <summary>
/// A GL context of its own on the window, in which rehearsed screens are drawn on the window's default framebuffer, as its
/// frames are, and never shown: the window's next frame is drawn whole over them. Ending it gives back all that the
/// driver held for it, which is as much as all the screens drawn need together.
/// </summary>
internal sealed unsafe class RehearsalContext
{
    private readonly SDL_GLContextState* _gl;
    private readonly SkiaGl _skia;

    private RehearsalContext(SDL_GLContextState* gl, SkiaGl skia)
    {
        _gl = gl;
        _skia = skia;
    }

    /// <summary>Null where the driver will not make a second context; the context made is the current one.</summary>
    public static RehearsalContext? TryCreate(SDL_Window* window)
    {
        var gl = SDL_GL_CreateContext(window);
        if (gl is null)
        {
            return null;
        }

        if (SkiaGl.TryCreate() is not { } skia)
        {
            SDL_GL_DestroyContext(gl);
            return null;
        }

        return new RehearsalContext(gl, skia);
    }

    /// <summary>Draws in this context, which is current afterwards.</summary>
    public void Draw(SDL_Window* window, Action<SKCanvas> draw, Viewport size)
    {
        // Drawn in whichever context is current instead, the rehearsal would put its textures in the window's.
        if (!SDL_GL_MakeCurrent(window, _gl))
        {
            throw new InvalidOperationException($"The rehearsal's graphics context could not be made current: {SDL_GetError()}");
        }

        _skia.Draw(size, draw);
    }

    /// <summary>Ends the context, and Skia's in it.</summary>
    public void Dispose(SDL_Window* window)
    {
        _skia.End(releaseResources: SDL_GL_MakeCurrent(window, _gl));
        SDL_GL_DestroyContext(_gl);
    }
}
