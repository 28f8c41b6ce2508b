using Mendwell.Engine.Drawing;
using SkiaSharp;

namespace Mendwell.Desktop;

internal sealed unsafe class GlSurface : IWindowSurface
{
    private const int StencilBits = 8;
    private const uint Rgba8 = 0x8058;

    /// <summary>Textures are copies of cached pictures, so only those of the last few frames are worth their memory.</summary>
    private const long TextureBudgetInCanvases = 12;

    /// <summary>
    /// Milliseconds after which a texture that no frame has used is let go. Skia keeps the texture of art that the engine
    /// has let go of, for reuse at the same size, which seldom comes.
    /// </summary>
    private const long UnusedTextureLife = 1000;

    private readonly SDL_Window* _window;
    private readonly SDL_GLContextState* _gl;
    private readonly GRContext _skia;
    private SKSurface? _surface;
    private Viewport _size;

    private GlSurface(SDL_Window* window, SDL_GLContextState* gl, GRContext skia)
    {
        _window = window;
        _gl = gl;
        _skia = skia;
    }

    public string Name => "OpenGL";

    /// <summary>Must come before the window is made.</summary>
    public static void RequestFormat()
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_ALPHA_SIZE, 0);
    }

    /// <summary>Null when the machine has no OpenGL that Skia can use.</summary>
    public static GlSurface? TryCreate(SDL_Window* window, bool waitsForMonitor)
    {
        var gl = SDL_GL_CreateContext(window);
        if (gl is null)
        {
            return null;
        }

        // GLX answers for any name at all, and Skia would crash calling what it took for EGL.
        using var functions = GRGlInterface.Create(
            name => name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name));
        if (functions is null || GRContext.CreateGl(functions) is not { } skia)
        {
            SDL_GL_DestroyContext(gl);
            return null;
        }

        SDL_GL_SetSwapInterval(waitsForMonitor ? 1 : 0);
        return new GlSurface(window, gl, skia);
    }

    public SKCanvas Begin(Viewport size)
    {
        if (_surface is null || _size != size)
        {
            _surface?.Dispose();
            _skia.SetResourceCacheLimit(TextureBudgetInCanvases * 4 * (long)(size.Canvas.Size.X * size.Canvas.Size.Y));
            using var target =
                new GRBackendRenderTarget(size.Width, size.Height, 0, StencilBits, new GRGlFramebufferInfo(0, Rgba8));
            (_surface, _size) = (SKSurface.Create(_skia, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888), size);
        }

        return _surface.Canvas;
    }

    public void Present()
    {
        _skia.Flush();
        SDL_GL_SwapWindow(_window);
        _skia.PurgeUnusedResources(UnusedTextureLife);
    }

    public void Dispose()
    {
        _surface?.Dispose();
        _skia.AbandonContext(releaseResources: true);
        _skia.Dispose();
        SDL_GL_DestroyContext(_gl);
    }
}
