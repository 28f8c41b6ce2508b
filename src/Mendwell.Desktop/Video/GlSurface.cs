using Mendwell.Engine.Drawing;
using SkiaSharp;

namespace Mendwell.Desktop;

/// <summary>
/// Draws on the graphics card, on the window's default framebuffer where it is known what its back buffer holds, so that a
/// frame need draw only what changed. Where the window system tells the age of the back buffer, frames are swapped and
/// draw what changed since that buffer was last shown, and through EGL the swap tells the compositor what changed where it
/// can. Where it can copy parts of the back buffer to the window instead,
/// the back buffer is never swapped: it always holds the last frame, and only what changed is drawn and copied. Elsewhere
/// frames that change a little are drawn on a framebuffer object of the window's size, which each such frame then copies
/// to the default framebuffer whole, and frames drawn whole go straight to the default framebuffer.
/// </summary>
internal sealed unsafe class GlSurface : IWindowSurface
{
    /// <summary>Textures are copies of cached pictures, so only those of the last few frames are worth their memory.</summary>
    private const long TextureBudgetInCanvases = 12;

    /// <summary>
    /// Milliseconds after which a texture that no frame has used is let go. Skia keeps the texture of art that the engine
    /// has let go of, for reuse at the same size, which seldom comes.
    /// </summary>
    private const long UnusedTextureLife = 1000;

    /// <summary>Copying the kept framebuffer object costs about as much as drawing a simple frame whole.</summary>
    private const float MostShareOnKept = 0.25f;

    private static readonly SKSamplingOptions Exact = new(SKFilterMode.Nearest);

    private readonly SDL_Window* _window;
    private readonly SDL_GLContextState* _gl;
    private readonly SkiaGl _skia;

    /// <summary>What the window system offers beyond the swap, if anything.</summary>
    private readonly ISwapExtensions? _swap;

    /// <summary>What the back buffer or the kept framebuffer object holds, unless the back buffer's age is told.</summary>
    private readonly BufferState? _state;

    /// <summary>While screens are rehearsed, the context of their own that they are drawn in.</summary>
    private RehearsalContext? _rehearsal;

    /// <summary>Whether the driver would not make a context for rehearsed screens, which are then not drawn.</summary>
    private bool _isRehearsalRefused;

    /// <summary>Where the back buffer's content is not known, the framebuffer object that frames which change a little are drawn on.</summary>
    private SKSurface? _kept;

    /// <summary>Whether the framebuffers were made anew for a new size since the last frame began.</summary>
    private bool _isRefitted;

    /// <summary>Whether the frame begun is the first at a new size.</summary>
    private bool _isResized;

    private Viewport _size;

    private GlSurface(SDL_Window* window, SDL_GLContextState* gl, SkiaGl skia)
    {
        _window = window;
        _gl = gl;
        _skia = skia;
        _swap = SwapExtensionsOf(window);
        _state = _swap is { TellsAge: true } ? null : new BufferState(_swap is { CopiesParts: true });
    }

    public string Name => "OpenGL";

    /// <summary>
    /// After the swap at a new size where parts are copied: that frame was drawn before the driver fitted the back buffer
    /// to the window, and may have been cut short.
    /// </summary>
    public bool IsShort { get; private set; }

    public float MostPartialShare => _state is null or { CopiesParts: true } ? Renderer.MostPartialShare : MostShareOnKept;

    public bool IsOnCard => true;

    /// <summary>Must come before the window is made.</summary>
    public static void RequestFormat()
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, SkiaGl.StencilBits);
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

        if (SkiaGl.TryCreate() is not { } skia)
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
        (_isResized, _isRefitted) = (isNew, false);
        if (_state is null)
        {
            age = isNew ? 0 : _swap!.AgeOfBackBuffer;
            return _skia.Target.Canvas;
        }

        age = _state.Begin(isNew, isWhole);
        return _state.DrawsOnKept ? _kept!.Canvas : _skia.Target.Canvas;
    }

    public bool Rehearse(Action<SKCanvas> draw, Viewport size)
    {
        if (_rehearsal is null && !_isRehearsalRefused)
        {
            _rehearsal = RehearsalContext.TryCreate(_window);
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
            // A snapshot that outlived this would have the next frame copy the whole framebuffer object before drawing on it.
            using var frame = _kept!.Snapshot();
            using var paint = new SKPaint { BlendMode = SKBlendMode.Src };
            _skia.Target.Canvas.DrawImage(frame, 0, 0, Exact, paint);
        }

        _skia.Context.Flush();
        // The back buffer holds the whole frame, so a frame whose parts the display refused is swapped instead.
        var isSwapped = _state is not { CopiesChanges: true }
            || !_swap!.TryCopyToWindow(changed ?? [SKRectI.Create(_size.Width, _size.Height)], _size.Height);
        // A frame at a new size is swapped as SDL swaps, which tells the window system that all of it changed.
        if (isSwapped && (_isResized || changed is null || _swap?.TrySwap(changed, _size.Height) != true))
        {
            SDL_GL_SwapWindow(_window);
        }

        _state?.Present(isSwapped);
        IsShort = _isResized && _state is { CopiesParts: true };
        _skia.Context.PurgeUnusedResources(UnusedTextureLife);
    }

    public void Dispose()
    {
        ForgetRehearsal();
        _kept?.Dispose();
        _skia.Dispose();
        SDL_GL_DestroyContext(_gl);
    }

    /// <summary>
    /// What the window system offers beyond the swap for the window's default framebuffer. Through EGL, as under Wayland,
    /// nothing yet: frames that change a little are drawn on the kept framebuffer object.
    /// </summary>
    private static ISwapExtensions? SwapExtensionsOf(SDL_Window* window) => SDL_GetCurrentVideoDriver() switch
    {
        "x11" => GlxWindow.Of(window) ?? (ISwapExtensions?)EglWindow.Of(window),
        _ => EglWindow.Of(window),
    };

    /// <summary>Makes the framebuffers anew for a window of a new size.</summary>
    private void Fit(Viewport size)
    {
        if (!_skia.Fit(size))
        {
            return;
        }

        _kept?.Dispose();
        _skia.Context.SetResourceCacheLimit(TextureBudgetInCanvases * 4 * (long)(size.Canvas.Size.X * size.Canvas.Size.Y));
        var pixels = new SKImageInfo(size.Width, size.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        _kept = _state is null or { CopiesParts: true } ? null : SKSurface.Create(_skia.Context, budgeted: false, pixels);
        (_size, _isRefitted) = (size, true);
    }
}
