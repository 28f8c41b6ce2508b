using Mendwell.Engine.Drawing;
using SkiaSharp;

namespace Mendwell.Desktop;

/// <summary>
/// Draws on the graphics card. Where the window's buffers tell their age, a frame draws on them what changed since the
/// buffer was last shown; elsewhere frames are drawn on a picture of the window's size that keeps its pixels, which each
/// frame then copies to the window whole.
/// </summary>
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

    private static readonly SKSamplingOptions Exact = new(SKFilterMode.Nearest);

    private readonly SDL_Window* _window;
    private readonly SDL_GLContextState* _gl;
    private readonly GRContext _skia;
    private readonly BufferAge? _age;
    private SKSurface? _surface;

    /// <summary>Without buffer ages, the picture that frames are drawn on.</summary>
    private SKSurface? _kept;
    private Viewport _size;

    private GlSurface(SDL_Window* window, SDL_GLContextState* gl, GRContext skia)
    {
        _window = window;
        _gl = gl;
        _skia = skia;
        _age = BufferAge.Of(window);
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

    public SKCanvas Begin(Viewport size, out int age)
    {
        var isNew = _surface is null || _size != size;
        if (isNew)
        {
            _surface?.Dispose();
            _kept?.Dispose();
            _skia.SetResourceCacheLimit(TextureBudgetInCanvases * 4 * (long)(size.Canvas.Size.X * size.Canvas.Size.Y));
            using var target =
                new GRBackendRenderTarget(size.Width, size.Height, 0, StencilBits, new GRGlFramebufferInfo(0, Rgba8));
            (_surface, _size) = (SKSurface.Create(_skia, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888), size);
            var pixels = new SKImageInfo(size.Width, size.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
            _kept = _age is null ? SKSurface.Create(_skia, budgeted: false, pixels) : null;
        }

        age = isNew ? 0 : _age?.OfBackBuffer ?? (_kept is null ? 0 : 1);
        return (_kept ?? _surface!).Canvas;
    }

    public void Present()
    {
        if (_kept is not null)
        {
            // A snapshot that outlived this would have the next frame copy the whole picture before drawing on it.
            using var frame = _kept.Snapshot();
            using var paint = new SKPaint { BlendMode = SKBlendMode.Src };
            _surface!.Canvas.DrawImage(frame, 0, 0, Exact, paint);
        }

        _skia.Flush();
        SDL_GL_SwapWindow(_window);
        _skia.PurgeUnusedResources(UnusedTextureLife);
    }

    public void Dispose()
    {
        _surface?.Dispose();
        _kept?.Dispose();
        _skia.AbandonContext(releaseResources: true);
        _skia.Dispose();
        SDL_GL_DestroyContext(_gl);
    }

    /// <summary>What GLX tells of the age of a window's back buffer: how many swaps ago it was last drawn, 0 if never.</summary>
    private sealed class BufferAge
    {
        private const string Extension = "GLX_EXT_buffer_age";
        private const int BackBufferAge = 0x20F4;

        private readonly nint _display;
        private readonly nuint _drawable;
        private readonly delegate* unmanaged<nint, nuint, int, uint*, void> _query;

        private BufferAge(nint display, nuint drawable, delegate* unmanaged<nint, nuint, int, uint*, void> query)
        {
            (_display, _drawable) = (display, drawable);
            _query = query;
        }

        public int OfBackBuffer
        {
            get
            {
                uint age = 0;
                _query(_display, _drawable, BackBufferAge, &age);
                return (int)age;
            }
        }

        /// <summary>Null unless the window is drawn through GLX, which tells the ages.</summary>
        public static BufferAge? Of(SDL_Window* window)
        {
            if (SDL_GetCurrentVideoDriver() != "x11")
            {
                return null;
            }

            var properties = SDL_GetWindowProperties(window);
            var display = SDL_GetPointerProperty(properties, SDL_PROP_WINDOW_X11_DISPLAY_POINTER, 0);
            var screen = (int)SDL_GetNumberProperty(properties, SDL_PROP_WINDOW_X11_SCREEN_NUMBER, 0);
            var drawable = (nuint)SDL_GetNumberProperty(properties, SDL_PROP_WINDOW_X11_WINDOW_NUMBER, 0);
            var extensions = (delegate* unmanaged<nint, int, byte*>)SDL_GL_GetProcAddress("glXQueryExtensionsString");
            var query = (delegate* unmanaged<nint, nuint, int, uint*, void>)SDL_GL_GetProcAddress("glXQueryDrawable");
            if (display == 0 || drawable == 0 || extensions is null || query is null)
            {
                return null;
            }

            // A query that GLX does not know is an error of the display, which ends the program.
            var names = new string((sbyte*)extensions(display, screen));
            return names.Split(' ').Contains(Extension) ? new BufferAge(display, drawable, query) : null;
        }
    }
}
