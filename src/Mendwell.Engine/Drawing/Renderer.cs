using SkiaSharp;

namespace Mendwell.Engine.Drawing;

/// <summary>Draws a stage on any Skia canvas: a window's GL surface or plain pixels.</summary>
/// <param name="usesWorkers">
/// Rasterise art off the frame thread, so that no frame stalls. Without workers every frame is complete and repeatable.
/// </param>
public sealed class Renderer(bool usesWorkers) : IDisposable
{
    private const int ArtBudgetInCanvases = 16;
    private const int LetteringBudgetInCanvases = 2;
    private const int UploadsPerFrame = 12;

    internal static readonly SKColor Night = new(0x1B, 0x14, 0x10);

    private readonly Painter _painter = new(usesWorkers) { Art = { UploadsPerFrame = UploadsPerFrame } };
    private readonly FlatCache _flats = new();
    private readonly VeilCache _veil = new();
    private SpareSpace? _spare;
    private bool _isBackdropPartial;

    /// <summary>Whether art is still being rasterised, so that the last frame may have lacked some.</summary>
    public bool IsBusy => _painter.Art.IsBusy;

    /// <summary>Whether the last frame had all of its art.</summary>
    public bool IsComplete { get; private set; }

    /// <summary>Waits for at most a while for the art that the last frame lacked, and tells whether it is ready now.</summary>
    public bool WaitForArt(TimeSpan patience) => _painter.Art.WaitForPending(patience);

    /// <summary>Whether a new frame would differ from the last one, as one does that art which has come to rest sharpens.</summary>
    public bool NeedsDraw(Stage stage) =>
        stage.IsDirty || _painter.Art.HasNews || _isBackdropPartial || _painter.SettlesAt <= Step
        || _veil.HasChangedBeneath(stage);

    /// <summary>
    /// Begins to rasterise a drawing that will be shown over the whole canvas, even before there is a stage, so that the
    /// first frame to show it finds it ready.
    /// </summary>
    public void Prepare(IRasterSource source, Viewport viewport) =>
        _painter.Art.Prepare(source, Painter.PixelsFor(source.Size, viewport.Density));

    public void Draw(Stage stage, SKCanvas canvas, Viewport viewport)
    {
        var area = viewport.Canvas;
        var canvasBytes = 4 * (long)(area.Size.X * area.Size.Y);
        _painter.Art.Budget = ArtBudgetInCanvases * canvasBytes;
        _painter.Lettering.Budget = LetteringBudgetInCanvases * canvasBytes;
        (_painter.Density, _painter.ArtDensity) = (viewport.Density, viewport.Density * stage.RenderScale);
        (_painter.Frame, _painter.Step, _painter.SettlesAt) = (_painter.Frame + 1, Step, long.MaxValue);
        _painter.Art.NextFrame();
        _painter.Lettering.NextFrame();
        (stage.IsDirty, _isBackdropPartial) = (false, false);
        var misses = _painter.Misses;
        while (stage.UpcomingLetters.TryDequeue(out var reference))
        {
            if (usesWorkers && reference.TryGetTarget(out var label))
            {
                label.PrepareLettering(_painter, viewport.WorldToPixels);
            }
        }

        var bounds = SKRect.Create(area.Min.X, area.Min.Y, area.Size.X, area.Size.Y);
        canvas.Clear(Night);
        if (area.Size != new Vector2(viewport.Width, viewport.Height))
        {
            DrawSpareSpace(stage, canvas, viewport, bounds);
        }

        canvas.Save();
        canvas.ClipRect(bounds);
        var card = canvas.Context as GRContext;
        var flats = _flats.Of(stage, _painter, viewport, card);
        var veil = _veil.Of(stage, _painter, viewport, flats, card);
        _painter.Paint(canvas, stage.Root, viewport.WorldToPixels, area, flats, veil, veils: _veil.Veils);
        canvas.Restore();
        IsComplete = _painter.Misses == misses;

        // Rigs that are needed later do not compete for the workers with what is needed now.
        while (IsComplete && stage.UpcomingRigs.TryDequeue(out var reference))
        {
            if (usesWorkers && reference.TryGetTarget(out var rig))
            {
                rig.Art.CutInBackground();
            }
        }

        while (stage.Upcoming.TryDequeue(out var upcoming) && usesWorkers)
        {
            _painter.Art.Prepare(upcoming, Painter.PixelsFor(upcoming.Size, _painter.ArtDensity));
        }
    }

    /// <summary>The step of the run on this thread; a drawing with none has no time to rest in.</summary>
    private static long Step => Run.StepOfCurrent;

    public SKImage Snapshot(Stage stage, Viewport viewport)
    {
        using var surface = SKSurface.Create(new SKImageInfo(viewport.Width, viewport.Height));
        Draw(stage, surface.Canvas, viewport);
        return surface.Snapshot();
    }

    public void Dispose()
    {
        _painter.Dispose();
        _flats.Dispose();
        _veil.Dispose();
        _spare?.Dispose();
    }

    private void DrawSpareSpace(Stage stage, SKCanvas canvas, Viewport viewport, SKRect bounds)
    {
        _spare ??= new SpareSpace(_painter);
        _spare.Draw(stage, canvas, viewport, bounds);
        _isBackdropPartial = _spare.IsPartial;
    }
}
