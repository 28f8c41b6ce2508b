using Mendwell.Engine.Drawing;
using Mendwell.Engine.Scene;
using SkiaSharp;

namespace Mendwell.Desktop;

/// <summary>A resizable window at the display's real pixel density. This file opens it and draws in it.</summary>
public sealed unsafe partial class GameWindow : IRehearsalCanvas, IDisposable
{
    public const string Title = "Mendwell Solitaire";

    private const float ShareOfWorkArea = 0.9f;
    private const SDL_WindowFlags Style =
        SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY | SDL_WindowFlags.SDL_WINDOW_HIDDEN;

    private static readonly Viewport Smallest = new(240, 400);
    private static readonly Viewport Usual = new(540, 900);
    private static readonly TimeSpan FirstFramePatience = TimeSpan.FromSeconds(0.2);

    private readonly SDL_Window* _window;
    private readonly IWindowSurface _surface;

    /// <param name="size">In the desktop's units. Without one the window is upright and nearly as high as the work area.</param>
    /// <param name="waitsForMonitor">Whether showing a frame waits for the monitor's refresh.</param>
    /// <param name="sized">Told the size in pixels that the window is likely to have, before the slow part of opening it.</param>
    /// <exception cref="NoDisplayException">There is nowhere to open a window.</exception>
    public GameWindow(Viewport? size, bool waitsForMonitor = true, Action<Viewport>? sized = null)
    {
        StartVideo();
        var (width, height) = size ?? FitToDisplay();
        sized?.Invoke(new Viewport(width, height));
        GlSurface.RequestFormat();
        _window = SDL_CreateWindow(Title, width, height, Style | SDL_WindowFlags.SDL_WINDOW_OPENGL);
        if (_window is not null && GlSurface.TryCreate(_window, waitsForMonitor) is { } gl)
        {
            _surface = gl;
        }
        else
        {
            // Where the system has a framebuffer of its own, the picture goes there. Left to itself SDL would carry it
            // through a renderer: on X11 that looks for OpenGL again and overruns its buffer if the window is resized
            // meanwhile, and on Windows Direct3D, which under Wine loses clicks near the edges of a window moved while
            // it opens.
            SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, SDL_GetCurrentVideoDriver() is "x11" or "windows" ? "0"u8 : "1"u8);
            SDL_DestroyWindow(_window);
            _window = SDL_CreateWindow(Title, width, height, Style);
            _surface = _window is null ? throw new NoDisplayException(SDL_GetError()) : new RasterSurface(_window);
        }

        SDL_SetWindowMinimumSize(_window, Smallest.Width, Smallest.Height);
    }

    public static string? Version => typeof(GameWindow).Assembly.GetName().Version?.ToString(3);

    public string Description => $"{SDL_GetCurrentVideoDriver()} with {_surface.Name}";

    /// <summary>The size in pixels.</summary>
    public Viewport Viewport
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(_window, &width, &height);
            return new Viewport(Math.Max(width, 1), Math.Max(height, 1));
        }
    }

    /// <summary>Whether the window has lost its picture, by being resized or uncovered.</summary>
    public bool NeedsDraw { get; private set; } = true;

    /// <summary>A picture on its way, which becomes the icon when it is ready.</summary>
    internal Task<SKImage>? Icon { private get; set; }

    /// <summary>The canvas for a frame, which <see cref="Present"/> then shows. The first frame brings the window up.</summary>
    public SKCanvas BeginFrame() => BeginFrame(out _, isWhole: true);

    /// <param name="isWhole">Whether all of the frame will be drawn.</param>
    /// <param name="age">
    /// How many frames shown ago the canvas was as it is now, so that a frame need draw only what changed since; 0 if the
    /// window has lost its picture or never had one.
    /// </param>
    private SKCanvas BeginFrame(out int age, bool isWhole)
    {
        if (Is(SDL_WindowFlags.SDL_WINDOW_HIDDEN))
        {
            SDL_ShowWindow(_window);
        }

        var isLost = NeedsDraw;
        NeedsDraw = false;
        var canvas = _surface.Begin(Viewport, isWhole, out age);
        age = isLost ? 0 : age;
        return canvas;
    }

    /// <param name="changed">Where the frame differs from the one shown before, in pixels; null if that is not known.</param>
    public void Present(IReadOnlyList<SKRectI>? changed = null)
    {
        _surface.Present(changed);
        NeedsDraw |= _surface.IsShort;
    }

    /// <summary>Whether frames are drawn on a graphics card, whose driver makes ready what a frame needs when it first does.</summary>
    public bool IsOnCard => _surface is GlSurface;

    /// <summary>
    /// Draws unseen where frames are drawn, so that the graphics driver compiles now what draws so rather than when a screen
    /// that looks so first opens. The window's picture is kept, but the next frame is drawn whole.
    /// </summary>
    public bool Rehearse(Action<SKCanvas> draw)
    {
        var isDrawn = _surface.Rehearse(draw, Viewport);
        NeedsDraw |= isDrawn;
        return isDrawn;
    }

    /// <summary>
    /// Begins to draw the rehearsal's screens off-screen on a thread of their own, where the window is drawn through GLX 1.3
    /// or more and its display makes a buffer for them: then the window's thread neither draws them nor waits for the
    /// driver while it compiles for them. Null where it cannot, and the window's thread is to draw them itself.
    /// </summary>
    public IDisposable? RehearseOffscreen(RehearsedFrames frames, Action<string> warn, Action<string> tell) =>
        IsOnCard && GlxPbuffer.TryMake(_window, Viewport) is { } buffer
            ? new OffscreenRehearsal(buffer, Viewport, frames, warn, tell)
            : null;

    /// <summary>Lets go of what the graphics card held for drawing unseen; what frames need again, they make again.</summary>
    public void ForgetRehearsal() => _surface.ForgetRehearsal();

    /// <summary>Draws what has changed since the frame before, and shows it. Answers whether anything had.</summary>
    /// <param name="isFirst">
    /// Whether it is a run's first frame, which is drawn whole and may wait a moment for its art: the workers soon finish
    /// what it asks of them, and its window is better shown whole at once.
    /// </param>
    public bool Draw(Renderer renderer, Stage stage, bool isFirst = false)
    {
        // A frame after one that changed much of the window is best drawn whole.
        var isWhole = renderer.ChangedShare > _surface.MostPartialShare;
        var canvas = BeginFrame(out var age, isWhole);
        var hasChanged = renderer.DrawChanges(stage, canvas, Viewport, isWhole || isFirst ? 0 : age);
        if (isFirst && !renderer.IsComplete && renderer.WaitForArt(FirstFramePatience))
        {
            renderer.DrawChanges(stage, canvas, Viewport, age: 0);
        }

        if (hasChanged)
        {
            Present(renderer.Changed);
        }

        return hasChanged;
    }

    public void Dispose()
    {
        _surface.Dispose();
        SDL_DestroyWindow(_window);
    }

    private static void StartVideo()
    {
        SDL_SetAppMetadata(Title, Version, "mendwell");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1"u8);
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1"u8);
        SDL_SetHint(SDL_HINT_VIDEO_X11_NET_WM_BYPASS_COMPOSITOR, "0"u8);
        SDL_SetHint(SDL_HINT_IME_IMPLEMENTED_UI, "composition"u8);
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1"u8);
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO))
        {
            throw new NoDisplayException(SDL_GetError());
        }

        // SDL's last resort is a window that nobody can see.
        if (SDL_GetCurrentVideoDriver() is "offscreen" or "dummy")
        {
            throw new NoDisplayException("No desktop was found.");
        }
    }

    private static Viewport FitToDisplay()
    {
        SDL_Rect area;
        if (!SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &area))
        {
            return Usual;
        }

        var size = Vector2.Round(Stage.Size * ShareOfWorkArea * new Viewport(area.w, area.h).Density);
        return new Viewport((int)size.X, (int)size.Y);
    }

    private bool Is(SDL_WindowFlags flag) => (SDL_GetWindowFlags(_window) & flag) != 0;

    private void TakeIcon()
    {
        if (Icon is not { IsCompletedSuccessfully: true })
        {
            return;
        }

        using var image = Icon.Result;
        Icon = null;
        var icon = SDL_CreateSurface(image.Width, image.Height, SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888);
        var format = new SKImageInfo(image.Width, image.Height, SKColorType.Bgra8888, SKAlphaType.Unpremul);
        image.ReadPixels(format, icon->pixels, icon->pitch);
        SDL_SetWindowIcon(_window, icon);
        SDL_DestroySurface(icon);
    }
}
