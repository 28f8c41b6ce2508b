using SkiaSharp;

namespace Mendwell.Engine.Drawing;

/// <summary>
/// Each node that <see cref="Node.Flattens"/> as one picture of the view's size, from its second unchanged frame on. On a
/// graphics card, and on a canvas in memory without workers, that frame draws the node into the picture and then draws the
/// picture, which costs it about as much as drawing the node; on a canvas in memory with workers, the frame only records
/// what to draw and a worker rasterises it, while the node is drawn piece by piece, which looks the same.
/// </summary>
/// <remarks>
/// A worker needs the art's pixels in memory, which a drawing that only a graphics card has shown for a while no longer has,
/// so on a card the picture is made in the frame, from the textures that the frame draws with, once no art is on its way.
/// </remarks>
internal sealed class FlatCache : IDisposable
{
    private readonly Dictionary<Node, Flat> _flats = [];
    private readonly Dictionary<Node, SKImage> _pictures = [];
    private readonly HashSet<Node> _onStage = [];

    /// <summary>Pictures made in this frame that could not be kept, as art was not all ready or at rest.</summary>
    private readonly List<SKImage> _once = [];

    /// <summary>
    /// The nodes that a picture being made shows in steps of scale as they have only just moved, as one does that changed
    /// while nothing drew it, such as beneath a veil's picture: such a picture is not kept.
    /// </summary>
    private readonly List<Node> _moved = [];
    private Task? _dropped;

    /// <summary>
    /// Finds the pictures that stand in for their nodes in the frame about to be drawn, and makes those that are due; nodes within others come first, so
    /// that the picture of one that holds them is made from theirs.
    /// </summary>
    /// <param name="card">The graphics card that the frame is drawn on, if any.</param>
    public IReadOnlyDictionary<Node, SKImage> Of(Stage stage, Painter painter, Viewport viewport, GRContext? card)
    {
        _pictures.Clear();
        _onStage.Clear();
        _once.ForEach(static picture => picture.Dispose());
        _once.Clear();
        painter.ShortFlats.Clear();
        var flattening = stage.Flattening;
        for (var i = flattening.Count - 1; i >= 0; i--)
        {
            var node = flattening[i];
            if (node.IsShown && node.Parent is { } parent)
            {
                _onStage.Add(node);
                Look(node, parent, painter, viewport, card);
            }
        }

        // Every node on the stage has an entry by now, so only a node that has gone leaves more.
        if (_flats.Count > _onStage.Count)
        {
            foreach (var node in _flats.Keys.Where(node => !_onStage.Contains(node)).ToList())
            {
                Drop(node);
            }
        }

        return _pictures;
    }

    public void Dispose()
    {
        foreach (var node in _flats.Keys.ToList())
        {
            Drop(node);
        }

        _once.ForEach(static picture => picture.Dispose());

        // A worker that is still inside native code when the process ends can bring it down.
        _dropped?.Wait();
    }

    /// <summary>Paints the node and all it holds as the view shows them, over nothing, into a canvas of the view's size.</summary>
    private static void Paint(
        SKCanvas canvas, Node node, Painter painter, Viewport viewport, IReadOnlyDictionary<Node, SKImage> within)
    {
        var area = viewport.Canvas;
        var toPixels = node.Parent!.WorldMatrix * viewport.WorldToPixels * Matrix3x2.CreateTranslation(-area.Min);
        canvas.Clear(SKColors.Transparent);
        painter.Paint(canvas, node, toPixels, area with { Min = Vector2.Zero }, within);
    }

    private void Look(Node node, Node parent, Painter painter, Viewport viewport, GRContext? card)
    {
        var now = new Seen(node.FlatVersion, parent.WorldMatrix, viewport, painter.ArtDensity, card is not null);
        if (!_flats.TryGetValue(node, out var flat) || flat.Seen != now)
        {
            Drop(node);
            _flats[node] = new Flat(now);
            return;
        }

        if (flat.Picture is null && !flat.IsRefused)
        {
            Make(node, flat, painter, viewport, card);
        }

        if (flat.Picture is { } picture)
        {
            painter.Art.Hold(flat.Shown);
            _pictures[node] = picture;
        }
    }

    private void Make(Node node, Flat flat, Painter painter, Viewport viewport, GRContext? card)
    {
        if (!painter.UsesWorkers || card is not null)
        {
            // A picture made while workers still rasterise art would lack some, and cost a frame for nothing.
            if (!painter.UsesWorkers || !painter.Art.IsBusy)
            {
                MakeNow(node, flat, painter, viewport, card);
            }
        }
        else if (flat.Coming is { IsDone: true } done)
        {
            (flat.Picture, flat.Coming) = (done.Picture, null);
        }
        else if (flat.Coming is null)
        {
            var additives = painter.Additives;
            _moved.Clear();
            painter.Moved = _moved;
            flat.Coming = Rasterising.Start(
                painter, viewport.Canvas.Size, canvas => Paint(canvas, node, painter, viewport, _pictures));
            painter.Moved = null;
            flat.IsRefused = IsAdditiveOverNothing(painter, additives);
            if (flat.IsRefused || _moved.Count > 0)
            {
                _dropped = flat.Coming?.Drop(_dropped) ?? _dropped;
                flat.Coming = null;
            }
        }
    }

    /// <summary>Draws the node into its picture now, from the art that the frame draws with.</summary>
    private void MakeNow(Node node, Flat flat, Painter painter, Viewport viewport, GRContext? card)
    {
        var (shortfalls, additives) = (painter.Shortfalls, painter.Additives);
        List<RasterCache.Entry> shown = [];
        _moved.Clear();
        (painter.Art.Found, painter.Moved) = (shown, _moved);
        using var surface = Rasterising.Surface(viewport.Canvas, card);
        Paint(surface.Canvas, node, painter, viewport, _pictures);
        (painter.Art.Found, painter.Moved) = (null, null);
        flat.IsRefused = IsAdditiveOverNothing(painter, additives);
        if (flat.IsRefused)
        {
            return;
        }

        // One that lacks art, or shows some in steps of scale, still serves this frame, which would show the same.
        var picture = Rasterising.Snapshot(surface);
        // A picture within it that serves this frame only counts as a shortfall, as it does beneath a veil.
        if (painter.Shortfalls == shortfalls && _moved.Count == 0)
        {
            (flat.Picture, flat.Shown) = (picture, shown);
        }
        else
        {
            _once.Add(picture);
            painter.ShortFlats.Add(node);
            _pictures[node] = picture;
        }
    }

    /// <summary>
    /// Whether the painting just made blended something additively where the picture may hold nothing beneath it, so that
    /// it would show otherwise over what lies beneath the node than when drawn there.
    /// </summary>
    private static bool IsAdditiveOverNothing(Painter painter, long additivesBefore) =>
        painter.Additives != additivesBefore && !painter.IsCovered;

    private void Drop(Node node)
    {
        if (_flats.Remove(node, out var flat))
        {
            flat.Picture?.Dispose();
            _dropped = flat.Coming?.Drop(_dropped) ?? _dropped;
        }
    }

    /// <summary>What a picture shows: the node as it was, where it was, in which view, and whether on a graphics card.</summary>
    private readonly record struct Seen(int Version, Matrix3x2 Parent, Viewport Viewport, float ArtDensity, bool IsOnCard);

    private sealed class Flat(Seen seen)
    {
        public Seen Seen => seen;

        public SKImage? Picture { get; set; }

        /// <summary>The art that the picture shows, which it keeps from being let go of as a size replaced.</summary>
        public List<RasterCache.Entry> Shown { get; set; } = [];

        public Rasterising? Coming { get; set; }

        /// <summary>Whether the node draws something additively over nothing, which a picture would not show as it is.</summary>
        public bool IsRefused { get; set; }
    }
}
