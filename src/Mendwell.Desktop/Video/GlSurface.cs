using System.Runtime.InteropServices;
using Mendwell.Engine.Drawing;
using SkiaSharp;

namespace Mendwell.Desktop;

/// <summary>
/// Draws on the graphics card, on the window's back buffer where it is known what that holds, so that a frame need draw
/// only what changed. Where GLX or EGL tells the age of the back buffer, frames are swapped and draw what changed since
/// that buffer was last shown, and through EGL the swap tells the compositor what changed where it can. Where it can copy parts of the back buffer to the window instead, the back buffer is never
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
    private readonly EglWindow? _egl;
    private readonly GRGlInterface _functions;
    private SKSurface? _surface;

    /// <summary>While screens are rehearsed, the context of their own that they are drawn in.</summary>
    private Rehearsal? _rehearsal;

    /// <summary>Whether the driver would not make a context for rehearsed screens, which are then not drawn.</summary>
    private bool _isRehearsalRefused;

    /// <summary>Where the window's buffers tell nothing of what they hold, the picture that frames which change a little are drawn on.</summary>
    private SKSurface? _kept;

    /// <summary>What the back buffer or the kept picture holds, unless GLX tells the back buffer's age.</summary>
    private readonly BufferState? _state;
    private Viewport _size;

    /// <summary>Whether the surfaces were made anew for a new size since the last frame began.</summary>
    private bool _isRefitted;

    /// <summary>Whether the frame begun is the first at a new size.</summary>
    private bool _isResized;

    private GlSurface(SDL_Window* window, SDL_GLContextState* gl, GRGlInterface functions, GRContext skia)
    {
        _window = window;
        _gl = gl;
        _functions = functions;
        _skia = skia;
        _glx = GlxWindow.Of(window);
        _egl = _glx is null ? EglWindow.Of(window) : null;
        _state = TellsAge ? null : new BufferState(_glx is { CopiesParts: true });
    }

    public string Name => "OpenGL";

    /// <summary>
    /// After the swap at a new size where parts are copied: that frame was drawn before the driver fitted the back buffer
    /// to the window, and may have been cut short.
    /// </summary>
    public bool IsShort { get; private set; }

    /// <summary>Copying the kept picture costs about as much as drawing a simple frame whole.</summary>
    public float MostPartialShare => TellsAge || _glx is { CopiesParts: true } ? 0.6f : 0.25f;

    /// <summary>Whether GLX or EGL tells the age of the back buffer, so that frames are swapped and draw what changed since.</summary>
    private bool TellsAge => _glx is { TellsAge: true } || _egl is not null;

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
        var functions = GRGlInterface.Create(
            name => name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name));
        if (functions is null || GRContext.CreateGl(functions) is not { } skia)
        {
            functions?.Dispose();
            SDL_GL_DestroyContext(gl);
            return null;
        }

        SDL_GL_SetSwapInterval(waitsForMonitor ? 1 : 0);
        return new GlSurface(window, gl, functions, skia);
    }

    public SKCanvas Begin(Viewport size, bool isWhole, out int age)
    {
        Fit(size);
        var isNew = _isRefitted;
        (_isResized, _isRefitted) = (isNew, false);
        if (_state is null)
        {
            age = isNew ? 0 : _glx?.AgeOfBackBuffer ?? _egl!.AgeOfBackBuffer;
            return _surface!.Canvas;
        }

        age = _state.Begin(isNew, isWhole);
        return _state.DrawsOnKept ? _kept!.Canvas : _surface!.Canvas;
    }

    public bool IsOnCard => true;

    public bool Rehearse(Action<SKCanvas> draw, Viewport size)
    {
        if (_rehearsal is null && !_isRehearsalRefused)
        {
            _rehearsal = Rehearsal.TryCreate(_window, _functions);
            _isRehearsalRefused = _rehearsal is null;
        }

        if (_rehearsal is null)
        {
            SDL_GL_MakeCurrent(_window, _gl);
            return false;
        }

        try
        {
            _rehearsal.Draw(_window, draw, size);
            return true;
        }
        finally
        {
            SDL_GL_MakeCurrent(_window, _gl);
            _state?.LoseBackBuffer();
        }
    }

    public void ForgetRehearsal()
    {
        if (_rehearsal is null)
        {
            return;
        }

        _rehearsal.Dispose(_window);
        _rehearsal = null;
        SDL_GL_MakeCurrent(_window, _gl);
    }

    public void Present(IReadOnlyList<SKRectI>? changed)
    {
        if (_state is { DrawsOnKept: true })
        {
            // A snapshot that outlived this would have the next frame copy the whole picture before drawing on it.
            using var frame = _kept!.Snapshot();
            using var paint = new SKPaint { BlendMode = SKBlendMode.Src };
            _surface!.Canvas.DrawImage(frame, 0, 0, Exact, paint);
        }

        _skia.Flush();
        // The back buffer holds the whole frame, so a frame whose parts the display refused is swapped instead.
        var isSwapped = _state is not { CopiesChanges: true }
            || !_glx!.TryCopyToWindow(changed ?? [SKRectI.Create(_size.Width, _size.Height)], _size.Height);
        // A frame at a new size is swapped as SDL swaps, which tells the compositor that all of it changed.
        if (isSwapped && (_isResized || changed is null || _egl?.TrySwap(changed, _size.Height) != true))
        {
            SDL_GL_SwapWindow(_window);
        }

        _state?.Present(isSwapped);
        IsShort = _isResized && _state is { CopiesParts: true };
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
        _kept = TellsAge || _glx is { CopiesParts: true } ? null : SKSurface.Create(_skia, budgeted: false, pixels);
        _isRefitted = true;
    }

    public void Dispose()
    {
        ForgetRehearsal();
        _surface?.Dispose();
        _kept?.Dispose();
        _skia.AbandonContext(releaseResources: true);
        _skia.Dispose();
        _functions.Dispose();
        SDL_GL_DestroyContext(_gl);
    }

    /// <summary>
    /// A context of its own, in which rehearsed screens are drawn on the window's back buffer, as its frames are, and never
    /// shown: the window's next frame is drawn whole over them. A driver compiles its code for each program and state that a
    /// draw call needs, which takes a software driver tens of milliseconds; it keeps that code in its cache on disk, where
    /// the window's own context finds it when a screen first opens. Ending this context gives back all that the driver held
    /// for it, which is as much as all the screens drawn need together, and more than the window's context ever holds.
    /// </summary>
    private sealed class Rehearsal
    {
        private readonly SDL_GLContextState* _gl;
        private readonly GRContext _skia;
        private SKSurface? _surface;
        private Viewport _size;

        private Rehearsal(SDL_GLContextState* gl, GRContext skia)
        {
            _gl = gl;
            _skia = skia;
        }

        /// <summary>Null where the driver will not make a second context; the context made is the current one.</summary>
        public static Rehearsal? TryCreate(SDL_Window* window, GRGlInterface functions)
        {
            var gl = SDL_GL_CreateContext(window);
            if (gl is null)
            {
                return null;
            }

            if (GRContext.CreateGl(functions) is not { } skia)
            {
                SDL_GL_DestroyContext(gl);
                return null;
            }

            return new Rehearsal(gl, skia);
        }

        /// <summary>Draws in this context, which is current afterwards.</summary>
        public void Draw(SDL_Window* window, Action<SKCanvas> draw, Viewport size)
        {
            // Drawn in whichever context is current instead, the rehearsal would put its textures in the window's.
            if (!SDL_GL_MakeCurrent(window, _gl))
            {
                throw new InvalidOperationException($"The rehearsal's graphics context could not be made current: {SDL_GetError()}");
            }

            if (_surface is null || _size != size)
            {
                _surface?.Dispose();
                using var target =
                    new GRBackendRenderTarget(size.Width, size.Height, 0, StencilBits, new GRGlFramebufferInfo(0, Rgba8));
                (_surface, _size) = (SKSurface.Create(_skia, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888), size);
            }

            var canvas = _surface.Canvas;
            try
            {
                draw(canvas);
            }
            finally
            {
                canvas.RestoreToCount(1);
                _skia.Flush();
            }
        }

        /// <summary>
        /// Ends the context. Whatever still refers to its textures lets go of them afterwards without touching the card,
        /// whose other contexts may have textures of the same numbers.
        /// </summary>
        public void Dispose(SDL_Window* window)
        {
            // Where the context cannot be made current, its textures are left for its end to free: deleted now, the
            // numbers would be those of another context's.
            var isCurrent = SDL_GL_MakeCurrent(window, _gl);
            _skia.AbandonContext(releaseResources: isCurrent);
            _surface?.Dispose();
            _skia.Dispose();
            SDL_GL_DestroyContext(_gl);
        }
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
        private readonly Xlib? _xlib;

        private GlxWindow(
            nint display,
            nuint drawable,
            delegate* unmanaged<nint, nuint, int, uint*, void> query,
            delegate* unmanaged<nint, nuint, int, int, int, int, void> copy,
            Xlib? xlib)
        {
            (_display, _drawable) = (display, drawable);
            _query = query;
            _copy = copy;
            _xlib = xlib;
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
        /// Copies rectangles of the back buffer to the window, and answers whether the display took them all. The driver
        /// learns the window's size from the display itself, which may already have resized it while the game has not yet
        /// heard so: a copy beyond the back buffer is then an error of the display, which would end the program.
        /// </summary>
        /// <param name="height">The height of the back buffer as the game knows it: GL counts rows from the bottom.</param>
        public bool TryCopyToWindow(IReadOnlyList<SKRectI> rects, int height)
        {
            if (_xlib is not { } xlib)
            {
                return false;
            }

            // The handler is the whole program's, which the rehearsal's thread may change too.
            lock (XErrors.Gate)
            {
                s_isRefused = false;
                var previous = xlib.SetErrorHandler(&OnError);
                foreach (var rect in rects)
                {
                    _copy(_display, _drawable, rect.Left, height - rect.Bottom, rect.Width, rect.Height);
                }

                xlib.Sync(_display, 0);
                xlib.SetErrorHandler(previous);
                return !s_isRefused;
            }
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

            // Where the window is drawn through EGL, SDL's lookup answers for GLX's names too, with calls that are not GLX's.
            if (display == 0 || drawable == 0 || Glx.Load() is not { } glx || glx.GetCurrentContext() == 0)
            {
                return null;
            }

            var extensions = (delegate* unmanaged<nint, int, byte*>)SDL_GL_GetProcAddress("glXQueryExtensionsString");
            if (extensions is null)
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
            // Without a way to hear the display's errors, parts are not copied: a refused copy would end the program.
            var xlib = copy is null ? null : Xlib.Load();
            copy = xlib is null ? null : copy;
            return query is null && copy is null ? null : new GlxWindow(display, drawable, query, copy, xlib);
        }

        [ThreadStatic]
        private static bool s_isRefused;

        [UnmanagedCallersOnly]
        private static int OnError(nint display, nint error)
        {
            s_isRefused = true;
            return 0;
        }

        /// <summary>The display's own calls that a copy needs: to hear its errors, and to wait for its answer.</summary>
        private sealed class Xlib
        {
            private readonly delegate* unmanaged<delegate* unmanaged<nint, nint, int>, delegate* unmanaged<nint, nint, int>> _setErrorHandler;
            private readonly delegate* unmanaged<nint, int, int> _sync;

            private Xlib(nint setErrorHandler, nint sync)
            {
                _setErrorHandler = (delegate* unmanaged<delegate* unmanaged<nint, nint, int>, delegate* unmanaged<nint, nint, int>>)setErrorHandler;
                _sync = (delegate* unmanaged<nint, int, int>)sync;
            }

            /// <summary>Has errors go to a handler, and answers the one they went to before.</summary>
            public delegate* unmanaged<nint, nint, int> SetErrorHandler(delegate* unmanaged<nint, nint, int> handler) =>
                _setErrorHandler(handler);

            /// <summary>Waits until the display has answered every request, errors included.</summary>
            public void Sync(nint display, int discards) => _sync(display, discards);

            public static Xlib? Load() =>
                NativeLibrary.TryLoad("libX11.so.6", out var library)
                && NativeLibrary.TryGetExport(library, "XSetErrorHandler", out var setErrorHandler)
                && NativeLibrary.TryGetExport(library, "XSync", out var sync)
                    ? new Xlib(setErrorHandler, sync)
                    : null;
        }
    }
}
