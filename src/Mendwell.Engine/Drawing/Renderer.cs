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

    /// <summary>
    /// Steps between frames that show only ambient motion: 20 frames a second, at which such motion looks as it does at 60,
    /// for a third of the frames; a software graphics driver spends some milliseconds on every frame shown, however
    /// little it draws.
    /// </summary>
    private const int AmbientSteps = 3;

    /// <summary>
    /// Steps between such frames while that motion is slow: 15 frames a second, as a cat's tail sways or a girl breathes.
    /// </summary>
    private const int SlowSteps = 4;

    /// <summary>
    /// The most pixels a step that slow motion moves a corner of anything: at most 2 pixels from one frame to the next at 15
    /// frames a second, against 1.5 at 20.
    /// </summary>
    private const float SlowStride = 0.5f;

    /// <summary>
    /// Frames in a row that must have moved slowly before such frames come at the lower rate, so that a brisk motion keeps
    /// its pace through a moment in which it barely moves, as a blink or a bounce does where it turns.
    /// </summary>
    private const int SlowFrames = 3;

    /// <summary>The share of the view that a frame may change and yet be drawn piece by piece; beyond it, it is drawn whole.</summary>
    public const float MostPartialShare = 0.6f;

    internal static readonly SKColor Night = new(0x1B, 0x14, 0x10);

    private readonly Painter _painter = new(usesWorkers) { Art = { UploadsPerFrame = UploadsPerFrame } };
    private readonly FlatCache _flats = new();
    private readonly VeilCache _veil = new();
    private readonly Damage _damage = new();
    private SpareSpace? _spare;

    private bool _isBackdropPartial;
    private long _drawnAt;
    private int _slowFrames;

    /// <summary>Whether art is still being rasterised, so that the last frame may have lacked some.</summary>
    public bool IsBusy => _painter.Art.IsBusy;

    /// <summary>Whether the last frame had all of its art.</summary>
    public bool IsComplete { get; private set; }

    /// <summary>
    /// The share of the view that the last frame drawn by <see cref="DrawChanges"/> changed, from 0 to 1. The next frame
    /// will most likely change as much, and one after a frame that changed much of the view, as on a busy screen, is best
    /// drawn whole.
    /// </summary>
    public float ChangedShare { get; private set; } = 1;

    /// <summary>
    /// Where the last frame that <see cref="DrawChanges"/> drew differs from the one before, in pixels, or from what the
    /// canvas held: what a window must show anew.
    /// </summary>
    public IReadOnlyList<SKRectI> Changed { get; private set; } = [];

    /// <summary>
    /// Whether what moved in the last few frames that <see cref="DrawChanges"/> drew moved slowly, so that ambient motion,
    /// as it most likely goes on so, may be shown at a lower rate still.
    /// </summary>
    private bool IsSlow { get; set; }

    /// <summary>Waits for at most a while for the art that the last frame lacked, and tells whether it is ready now.</summary>
    public bool WaitForArt(TimeSpan patience) => _painter.Art.WaitForPending(patience);

    /// <summary>Whether a new frame would differ from the last one, as one does that art which has come to rest sharpens.</summary>
    public bool NeedsDraw(Stage stage) => stage.IsDirty || HasNews(stage);

    /// <summary>
    /// Whether a frame is due so many steps after the last one: as soon as anything has changed, but where nothing has
    /// but ambient motion, such as an idle pose, sparkles or a button's shine, only every few steps, and every few more
    /// while the last frames showed it moving slowly.
    /// </summary>
    public bool IsDue(Stage stage, int stepsSinceDraw) =>
        NeedsDraw(stage)
        && (stepsSinceDraw >= (IsSlow ? SlowSteps : AmbientSteps) || stage.IsLively || HasNews(stage));

    /// <summary>
    /// Begins to rasterise a drawing that will be shown over the whole canvas, even before there is a stage, so that the
    /// first frame to show it finds it ready.
    /// </summary>
    public void Prepare(IRasterSource source, Viewport viewport) =>
        _painter.Art.Prepare(source, Painter.PixelsFor(source.Size, viewport.Density));

    public void Draw(Stage stage, SKCanvas canvas, Viewport viewport) =>
        Draw(stage, canvas, viewport, canvas.Context as GRContext, damage: null);

    /// <summary>
    /// Draws on a canvas that keeps its pixels from one frame to the next only what differs there from the frame before, as
    /// one picture is redrawn within the rectangles that changed. Answers whether any pixel was drawn.
    /// </summary>
    /// <param name="age">
    /// How many frames that drew anything ago the canvas was as it is now, as a window's buffer age says: 1 if it holds the
    /// last of them; 0 if it holds nothing known or the frame is best drawn whole, and then all is drawn straight on it.
    /// </param>
    public bool DrawChanges(Stage stage, SKCanvas canvas, Viewport viewport, int age)
    {
        _damage.BeginFrame();
        if (age <= 0)
        {
            // Drawn straight on the canvas, which spares the recording; what changed is still found, for the next frame.
            Draw(stage, canvas, viewport, canvas.Context as GRContext, _damage);
            var changes = _damage.Finish(viewport, age: 1);
            ChangedShare = ShareOf(changes, viewport);
            Pace();
            Changed = [SKRectI.Create(viewport.Width, viewport.Height)];
            return true;
        }

        using var recorder = new SKPictureRecorder();
        var recording = recorder.BeginRecording(SKRect.Create(viewport.Width, viewport.Height), useRTree: true);
        Draw(stage, recording, viewport, canvas.Context as GRContext, _damage);
        using var picture = recorder.EndRecording();
        var changed = _damage.Finish(viewport, age);
        (ChangedShare, Changed) = (ShareOf(changed, viewport), changed);
        Pace();
        foreach (var rect in changed)
        {
            canvas.Save();
            canvas.ClipRect(rect);
            canvas.DrawPicture(picture);
            canvas.Restore();
        }

        return changed.Count > 0;
    }

    /// <summary>
    /// Finds how fast things moved from the frame before to this one, in pixels a step. A frame after a still spell tells
    /// nothing of it, since what it shows may have begun to move in its last step, so it counts as brisk.
    /// </summary>
    private void Pace()
    {
        var steps = Math.Max(Step - _drawnAt, 1);
        _slowFrames = steps <= SlowSteps && _damage.Stride / steps <= SlowStride ? _slowFrames + 1 : 0;
        (IsSlow, _drawnAt) = (_slowFrames >= SlowFrames, Step);
    }

    private static float ShareOf(IReadOnlyList<SKRectI> rects, Viewport viewport) =>
        rects.Sum(static rect => (float)rect.Width * rect.Height) / Math.Max(viewport.Width * viewport.Height, 1);

    private void Draw(Stage stage, SKCanvas canvas, Viewport viewport, GRContext? card, Damage? damage)
    {
        var area = viewport.Canvas;
        var canvasBytes = 4 * (long)(area.Size.X * area.Size.Y);
        _painter.Art.Budget = ArtBudgetInCanvases * canvasBytes;
        _painter.Lettering.Budget = LetteringBudgetInCanvases * canvasBytes;
        (_painter.Density, _painter.ArtDensity) = (viewport.Density, viewport.Density * stage.RenderScale);
        (_painter.Frame, _painter.Step, _painter.SettlesAt) = (_painter.Frame + 1, Step, long.MaxValue);
        _painter.Art.NextFrame();
        _painter.Lettering.NextFrame();
        (stage.IsDirty, stage.IsLively, _isBackdropPartial) = (false, false, false);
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
            damage?.NoteWhole(_spare!.Look);
        }

        canvas.Save();
        canvas.ClipRect(bounds);
        var flats = _flats.Of(stage, _painter, viewport, card);
        var veil = _veil.Of(stage, _painter, viewport, flats, card);
        _painter.Damage = damage;
        _painter.Paint(canvas, stage.Root, viewport.WorldToPixels, area, flats, veil, veils: _veil.Veils, card: card);
        _painter.Damage = null;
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

    private bool HasNews(Stage stage) =>
        _painter.Art.HasNews || _isBackdropPartial || _painter.SettlesAt <= Step || _veil.HasChangedBeneath(stage);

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
