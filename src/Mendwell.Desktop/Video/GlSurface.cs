using Mendwell.Engine.Drawing;
using SkiaSharp;

namespace Mendwell.Desktop;

/// <summary>
/// Draws on the graphics card, on the window's default framebuffer where it is known what its back buffer holds, so that a
/// frame need draw only what changed. Where the window system tells the age of the back buffer, frames are swapped and
/// draw what changed since that buffer was last shown, and the swap tells the compositor what changed where it can. Where
/// it can copy parts of the back buffer to the window instead, the back buffer is never swapped: it always holds the last
/// frame, and only what changed is drawn and copied. Elsewhere frames that change a little are drawn on a framebuffer
/// object of the window's size, which each such frame then copies to the default framebuffer whole, and frames drawn
/// whole go straight to the default framebuffer.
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

    /// <summary>Skia's context in the window's own GL context.</summary>
    private readonly SkiaGl _skia;

    /// <summary>What the window system offers beyond the swap, if anything.</summary>
    private readonly ISwapExtensions? _swap;

    /// <summary>What the back buffer or the kept framebuffer object holds, unless the back buffer's age is told.</summary>
    private readonly BufferState? _state;

    /// <summary>
    /// While screens are rehearsed, the GL context of their own that they are drawn in, on the window's default
    /// framebuffer, as its frames are: in the window's context they would leave their textures there. Ending it gives back
    /// all that the driver held for it.
    /// </summary>
    private SkiaGl? _rehearsal;

    /// <summary>Whether the driver would not make a context for rehearsed screens, which are then not drawn.</summary>
    private bool _isRehearsalRefused;

    /// <summary>Where the back buffer's content is not known, the framebuffer object that frames which change a little are drawn on.</summary>
    private SKSurface? _kept;

    /// <summary>Whether the frame begun is the first at a new size.</summary>
    private bool _isResized;

    private Viewport _size;

    private GlSurface(SDL_Window* window, SkiaGl skia)
    {
        _window = window;
        _skia = skia;

        // Under X the window is drawn through GLX or EGL, elsewhere through EGL or neither.
        _swap = GlxWindow.Of(window) ?? (ISwapExtensions?)EglWindow.Of(window);
        _state = _swap is { TellsAge: true } ? null : new BufferState(_swap is { CopiesParts: true });
    }

    public string Name => "OpenGL";

    /// <summary>
    /// After the swap at a new size where parts are copied: that frame was drawn before the driver fitted the back buffer
    /// to the window, and may have been cut short.
    /// </summary>
    public bool IsShort { get; private set; }

    public float MostPartialShare => _state is null or { CopiesParts: true } ? Renderer.MostPartialShare : MostShareOnKept;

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
        if (SkiaGl.TryCreate(window) is not { } skia)
        {
            return null;
        }

        SDL_GL_SetSwapInterval(waitsForMonitor ? 1 : 0);
        return new GlSurface(window, skia);
    }

    public SKCanvas Begin(Viewport size, bool isWhole, out int age)
    {
        _isResized = Fit(size);
        if (_state is null)
        {
            age = _isResized ? 0 : _swap!.AgeOfBackBuffer;
            return _skia.Target.Canvas;
        }

        age = _state.Begin(_isResized, isWhole);
        return _state.DrawsOnKept ? _kept!.Canvas : _skia.Target.Canvas;
    }

    public bool Rehearse(Action<SKCanvas> draw, Viewport size)
    {
        if (_rehearsal is null && !_isRehearsalRefused)
        {
            _rehearsal = SkiaGl.TryCreate(_window);
            _isRehearsalRefused = _rehearsal is null;
        }

        if (_rehearsal is null)
        {
            _skia.MakeCurrent();
            return false;
        }

        try
        {
            if (!_rehearsal.MakeCurrent())
            {
                throw new InvalidOperationException($"The rehearsal's GL context could not be made current: {SDL_GetError()}");
            }

            _rehearsal.Draw(size, draw);
            return true;
        }
        finally
        {
            _skia.MakeCurrent();
            _state?.LoseBackBuffer();
        }
    }

    public void ForgetRehearsal()
    {
        if (_rehearsal is null)
        {
            return;
        }

        _rehearsal.Dispose();
        _rehearsal = null;
        _skia.MakeCurrent();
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
    }

    /// <summary>Makes the framebuffers anew for a window of a new size, and answers whether it did.</summary>
    private bool Fit(Viewport size)
    {
        if (!_skia.Fit(size))
        {
            return false;
        }

        _kept?.Dispose();
        _skia.Context.SetResourceCacheLimit(TextureBudgetInCanvases * 4 * (long)(size.Canvas.Size.X * size.Canvas.Size.Y));
        var pixels = new SKImageInfo(size.Width, size.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        _kept = _state is null or { CopiesParts: true } ? null : SKSurface.Create(_skia.Context, budgeted: false, pixels);
        _size = size;
        return true;
    }
}
