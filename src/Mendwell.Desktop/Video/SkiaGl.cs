using Mendwell.Engine.Drawing;
using SkiaSharp;

namespace Mendwell.Desktop;

/// <summary>
/// Skia's context in the GL context that is current on this thread, and a surface on that context's default framebuffer,
/// made anew whenever the size changes.
/// </summary>
internal sealed class SkiaGl : IDisposable
{
    /// <summary>The stencil that Skia needs for clips that are not rectangles.</summary>
    public const int StencilBits = 8;

    private const uint Rgba8 = 0x8058;

    private readonly GRGlInterface _functions;
    private SKSurface? _target;
    private Viewport _size;
    private bool _isEnded;

    private SkiaGl(GRGlInterface functions, GRContext context) => (_functions, Context) = (functions, context);

    public GRContext Context { get; }

    /// <summary>The default framebuffer, as last fitted.</summary>
    public SKSurface Target => _target!;

    /// <summary>Null where the current context offers no GL that Skia can draw with.</summary>
    public static SkiaGl? TryCreate()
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

        return new SkiaGl(functions!, context);
    }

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

    /// <summary>Ends Skia's context, which frees what it held on the card: its GL context must be current.</summary>
    public void Dispose() => End(releaseResources: true);

    /// <summary>Ends Skia's context. Whatever still refers to its textures lets go of them afterwards without touching the card.</summary>
    /// <param name="releaseResources">
    /// Whether to delete its textures now, which must not be done unless its GL context is current: the numbers would be
    /// those of another context's. Otherwise they are left for the GL context's end to free.
    /// </param>
    public void End(bool releaseResources)
    {
        if (!_isEnded)
        {
            _isEnded = true;
            Context.AbandonContext(releaseResources);
            _target?.Dispose();
            Context.Dispose();
            _functions.Dispose();
        }
    }
}
