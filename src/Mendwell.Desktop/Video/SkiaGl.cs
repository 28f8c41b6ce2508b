using Mendwell.Engine.Drawing;
using SkiaSharp;

namespace Mendwell.Desktop;

/// <summary>
/// Skia's context in a GL context, and a surface on that context's default framebuffer, made anew whenever the size
/// changes. The GL context is either one that SDL makes for the window, which this then owns, or whichever is current.
/// </summary>
internal sealed unsafe class SkiaGl : IDisposable
{
    /// <summary>The stencil that Skia needs for clips that are not rectangles.</summary>
    public const int StencilBits = 8;

    private const uint Rgba8 = 0x8058;

    private readonly GRGlInterface _functions;
    private readonly SDL_Window* _window;
    private readonly SDL_GLContextState* _gl;
    private SKSurface? _target;
    private Viewport _size;
    private bool _isEnded;

    private SkiaGl(GRGlInterface functions, GRContext context, SDL_Window* window, SDL_GLContextState* gl)
    {
        (_functions, Context) = (functions, context);
        _window = window;
        _gl = gl;
    }

    public GRContext Context { get; }

    /// <summary>The default framebuffer, as last fitted.</summary>
    public SKSurface Target => _target!;

    /// <summary>In the GL context that is current on this thread; null where it offers no GL that Skia can draw with.</summary>
    public static SkiaGl? TryCreate() => TryCreate(null, null);

    /// <summary>In a GL context of its own on the window, which is current afterwards; null where there is none for Skia.</summary>
    public static SkiaGl? TryCreate(SDL_Window* window)
    {
        var gl = SDL_GL_CreateContext(window);
        if (gl is null)
        {
            return null;
        }

        var skia = TryCreate(window, gl);
        if (skia is null)
        {
            SDL_GL_DestroyContext(gl);
        }

        return skia;
    }

    /// <summary>Makes the window's GL context that this owns current on this thread, and answers whether it could.</summary>
    public bool MakeCurrent() => SDL_GL_MakeCurrent(_window, _gl);

    /// <summary>Makes the surface on the default framebuffer anew if its size has changed, and answers whether it did.</summary>
    public bool Fit(Viewport size)
    {
        if (_target is not null && _size == size)
        {
            return false;
        }

        _target?.Dispose();
        using var framebuffer =
            new GRBackendRenderTarget(size.Width, size.Height, 0, StencilBits, new GRGlFramebufferInfo(0, Rgba8));
        _target = SKSurface.Create(Context, framebuffer, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888)
            ?? throw new InvalidOperationException("Skia could not draw on the default framebuffer.");
        _size = size;
        return true;
    }

    /// <summary>Draws on the default framebuffer at that size, and sends all to the driver.</summary>
    public void Draw(Viewport size, Action<SKCanvas> draw)
    {
        Fit(size);
        try
        {
            draw(Target.Canvas);
        }
        finally
        {
            Target.Canvas.RestoreToCount(1);
            Context.Flush();
        }
    }

    /// <summary>
    /// Ends Skia's context, and the GL context if this owns it. What Skia held on the card is freed now if its GL context
    /// is, or can be made, current: the numbers of its textures would otherwise be another context's. Whatever still refers
    /// to them lets go of them afterwards without touching the card.
    /// </summary>
    public void Dispose()
    {
        if (_isEnded)
        {
            return;
        }

        _isEnded = true;
        Context.AbandonContext(releaseResources: _gl is null || MakeCurrent());
        _target?.Dispose();
        Context.Dispose();
        _functions.Dispose();
        if (_gl is not null)
        {
            SDL_GL_DestroyContext(_gl);
        }
    }

    private static SkiaGl? TryCreate(SDL_Window* window, SDL_GLContextState* gl)
    {
        // GLX answers for any name at all, and Skia would crash calling what it took for EGL.
        var functions = GRGlInterface.Create(
            static name => name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name));
        var context = functions is null ? null : GRContext.CreateGl(functions);
        if (context is null)
        {
            functions?.Dispose();
            return null;
        }

        return new SkiaGl(functions!, context, window, gl);
    }
}
