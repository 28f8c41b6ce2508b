using System.Runtime.InteropServices;
using Mendwell.Engine.Drawing;
using SkiaSharp;

namespace Mendwell.Desktop;

/// <summary>
/// Draws on the graphics card, on the window's back buffer where it is known what that holds, so that a frame need draw
/// only what changed. Where GLX tells the age of the back buffer, frames are swapped and draw what changed since that
/// buffer was last shown. Where it can copy parts of the back buffer to the window instead, the back buffer is never
/// swapped: it always holds the last frame, and only what changed is drawn and copied. Elsewhere frames that change a
/// little are drawn on a picture of the window's size that keeps its pixels, which each such frame then copies to the
/// window whole, and frames drawn whole go straight to the window.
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
    private readonly GlxWindow? _glx;
    private SKSurface? _surface;

    /// <summary>Where the window's buffers tell nothing of what they hold, the picture that frames which change a little are drawn on.</summary>
    private SKSurface? _kept;

    /// <summary>Whether the back buffer, or else the kept picture, holds the last frame shown.</summary>
    private bool _holdsLast;

    /// <summary>Whether the frame begun was drawn on the kept picture, which it must copy to the window.</summary>
    private bool _showsKept;

    /// <summary>
    /// Whether the frame begun is swapped even where parts are copied: the first at a new size, since the driver fits the
    /// back buffer to the window only at a swap, or one after a copy that the display refused, as it does where the back
    /// buffer has not been fitted yet.
    /// </summary>
    private bool _swaps;

    /// <summary>Whether the last copy was refused, so that the next frame is swapped.</summary>
    private bool _wasRefused;

    /// <summary>Whether the surfaces were made anew for a new size since the last frame began.</summary>
    private bool _isRefitted;
    private Viewport _size;

    private GlSurface(SDL_Window* window, SDL_GLContextState* gl, GRContext skia)
    {
        _window = window;
        _gl = gl;
        _skia = skia;
        _glx = GlxWindow.Of(window);
    }

    public string Name => "OpenGL";

    /// <summary>
    /// After the swap at a new size where parts are copied: that frame was drawn before the driver fitted the back buffer
    /// to the window, and may have been cut short.
    /// </summary>
    public bool IsShort { get; private set; }

    /// <summary>Copying the kept picture costs about as much as drawing a simple frame whole.</summary>
    public float MostPartialShare => _glx is { TellsAge: true } or { CopiesParts: true } ? 0.6f : 0.25f;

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

    public SKCanvas Begin(Viewport size, bool isWhole, out int age)
    {
        Fit(size);
        var isNew = _isRefitted;
        (_showsKept, _swaps, _isRefitted) = (false, isNew || _wasRefused, false);
        if (_glx is { TellsAge: true })
        {
            age = isNew ? 0 : _glx.AgeOfBackBuffer;
            return _surface!.Canvas;
        }

        if (_kept is null)
        {
            age = _holdsLast ? 1 : 0;
            return _surface!.Canvas;
        }

        (age, _showsKept) = (!isWhole && _holdsLast ? 1 : 0, !isWhole);
        _holdsLast = !isWhole;
        return isWhole ? _surface!.Canvas : _kept.Canvas;
    }

    /// <remarks>
    /// The driver compiles its code for each program and state that a draw call needs, the target's format among them, so
    /// the frame is played both on the back buffer and on a surface of the kind that the pictures of parts of a frame are
    /// made on.
    /// </remarks>
    public void Rehearse(SKPicture frame, Viewport size)
    {
        Fit(size);
        var window = _surface!.Canvas;
        window.DrawPicture(frame);
        var info = new SKImageInfo(_size.Width, _size.Height);
        using var aside = SKSurface.Create(_skia, budgeted: false, info);
        using var over = SKSurface.Create(_skia, budgeted: false, info);
        if (aside is not null && over is not null)
        {
            // Such a picture is then drawn as it is, on the window and on another such surface, and under a shade in motion.
            aside.Canvas.DrawPicture(frame);
            using var picture = aside.Snapshot();
            window.DrawImage(picture, 0, 0, Exact);
            over.Canvas.DrawImage(picture, 0, 0, Exact);
            using var shade = SKColorFilter.CreateColorMatrix(
                [0.5f, 0, 0, 0, 0.1f, 0, 0.5f, 0, 0, 0.1f, 0, 0, 0.5f, 0, 0.1f, 0, 0, 0, 1, 0]);
            using var paint = new SKPaint { ColorFilter = shade };
            window.DrawImage(picture, 0, 0, Exact, paint);
        }

        _skia.Flush();
        _holdsLast = false;
    }

    public void Present(IReadOnlyList<SKRectI>? changed)
    {
        if (_showsKept && _kept is not null)
        {
            // A snapshot that outlived this would have the next frame copy the whole picture before drawing on it.
            using var frame = _kept.Snapshot();
            using var paint = new SKPaint { BlendMode = SKBlendMode.Src };
            _surface!.Canvas.DrawImage(frame, 0, 0, Exact, paint);
            _showsKept = false;
        }

        _skia.Flush();
        var copies = _glx is { TellsAge: false, CopiesParts: true };
        if (copies && !_swaps)
        {
            _wasRefused = !_glx!.CopyToWindow(changed ?? [SKRectI.Create(_size.Width, _size.Height)], _size.Height);
            _holdsLast = true;
        }
        else
        {
            (_wasRefused, _holdsLast) = (false, false);
            SDL_GL_SwapWindow(_window);
        }

        IsShort = copies && (_swaps || _wasRefused);

        _skia.PurgeUnusedResources(UnusedTextureLife);
    }

    /// <summary>Makes the surfaces anew for a window of a new size.</summary>
    private void Fit(Viewport size)
    {
        if (_surface is not null && _size == size)
        {
            return;
        }

        _surface?.Dispose();
        _kept?.Dispose();
        _skia.SetResourceCacheLimit(TextureBudgetInCanvases * 4 * (long)(size.Canvas.Size.X * size.Canvas.Size.Y));
        using var target =
            new GRBackendRenderTarget(size.Width, size.Height, 0, StencilBits, new GRGlFramebufferInfo(0, Rgba8));
        (_surface, _size) = (SKSurface.Create(_skia, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888), size);
        var pixels = new SKImageInfo(size.Width, size.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        _kept = _glx is { TellsAge: true } or { CopiesParts: true } ? null : SKSurface.Create(_skia, budgeted: false, pixels);
        (_holdsLast, _isRefitted) = (false, true);
    }

    public void Dispose()
    {
        _surface?.Dispose();
        _kept?.Dispose();
        _skia.AbandonContext(releaseResources: true);
        _skia.Dispose();
        SDL_GL_DestroyContext(_gl);
    }

    /// <summary>
    /// What GLX offers for a window beyond the swap: the age of its back buffer, how many swaps ago that was last drawn (0 if
    /// never), or the copying of parts of the back buffer to the window.
    /// </summary>
    private sealed class GlxWindow
    {
        private const int BackBufferAge = 0x20F4;

        private readonly nint _display;
        private readonly nuint _drawable;
        private readonly delegate* unmanaged<nint, nuint, int, uint*, void> _query;
        private readonly delegate* unmanaged<nint, nuint, int, int, int, int, void> _copy;

        /// <summary>Whether the display reported an error while a copy was trapped; the frame thread alone copies.</summary>
        private static bool _isRefused;

        private GlxWindow(
            nint display,
            nuint drawable,
            delegate* unmanaged<nint, nuint, int, uint*, void> query,
            delegate* unmanaged<nint, nuint, int, int, int, int, void> copy)
        {
            (_display, _drawable) = (display, drawable);
            _query = query;
            _copy = copy;
        }

        public bool TellsAge => _query is not null;

        public bool CopiesParts => _copy is not null;

        public int AgeOfBackBuffer
        {
            get
            {
                uint age = 0;
                _query(_display, _drawable, BackBufferAge, &age);
                return (int)age;
            }
        }

        /// <summary>
        /// Copies rectangles of the back buffer to the window. Answers false if the display refused any, as it does for one
        /// that reaches past a back buffer not yet fitted to the window; the display's errors would otherwise end the program.
        /// </summary>
        /// <param name="height">The back buffer's height: GL counts rows from the bottom.</param>
        public bool CopyToWindow(IReadOnlyList<SKRectI> rects, int height)
        {
            // Whatever the display had to say of earlier requests is not for this trap.
            XSync(_display, discard: 0);
            var before = XSetErrorHandler(&Refused);
            _isRefused = false;
            foreach (var rect in rects)
            {
                _copy(_display, _drawable, rect.Left, height - rect.Bottom, rect.Width, rect.Height);
            }

            XSync(_display, discard: 0);
            XSetErrorHandler(before);
            return !_isRefused;
        }

        [DllImport("libX11.so.6")]
        private static extern delegate* unmanaged<nint, nint, int> XSetErrorHandler(delegate* unmanaged<nint, nint, int> handler);

        [DllImport("libX11.so.6")]
        private static extern int XSync(nint display, int discard);

        [UnmanagedCallersOnly]
        private static int Refused(nint display, nint error)
        {
            _isRefused = true;
            return 0;
        }

        /// <summary>Null unless the window is drawn through GLX, and that offers either.</summary>
        public static GlxWindow? Of(SDL_Window* window)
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
            if (display == 0 || drawable == 0 || extensions is null)
            {
                return null;
            }

            // A call that GLX does not offer is an error of the display, which ends the program: each is asked for by name.
            var names = new string((sbyte*)extensions(display, screen)).Split(' ');
            var query = names.Contains("GLX_EXT_buffer_age")
                ? (delegate* unmanaged<nint, nuint, int, uint*, void>)SDL_GL_GetProcAddress("glXQueryDrawable")
                : null;
            var copy = names.Contains("GLX_MESA_copy_sub_buffer")
                ? (delegate* unmanaged<nint, nuint, int, int, int, int, void>)SDL_GL_GetProcAddress("glXCopySubBufferMESA")
                : null;
            return query is null && copy is null ? null : new GlxWindow(display, drawable, query, copy);
        }
    }
}
