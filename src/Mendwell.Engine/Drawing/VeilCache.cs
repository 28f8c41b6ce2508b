using Mendwell.Engine.Rigs;
using Mendwell.Engine.Ui;
using SkiaSharp;

namespace Mendwell.Engine.Drawing;

/// <summary>
/// All that lies beneath a veil, as one picture, while the veils from it up together are so dark that what moves beneath
/// barely shows; the veils themselves and all above them are drawn as they are, so a shade may fade while the picture
/// holds. What keeps moving beneath does not renew the picture, since the screen over it is what the player looks at; but
/// new words do at once, so that a figure or a countdown beneath stays true, and so does a piece that goes, such as a pop-up
/// that closes. A change that has come to rest, such as a piece moved into place or one that appeared, does at the next look.
/// </summary>
/// <remarks>
/// On a graphics card the picture is made in the frame that asks for it, on the card, from the textures that the frame
/// draws with; it costs that frame about as much as drawing all beneath it. A worker would need the art's pixels in memory,
/// which a drawing that only the card has shown for a while no longer has, and all beneath would be drawn piece by piece
/// until they were rasterised again and the picture made: beneath a countdown, for most of every second, and for good beneath
/// art that pulses through sizes. On a canvas in memory, whose art is in memory already, a worker makes it; but new words
/// renew it in the frame that shows them, on either kind of canvas.
/// </remarks>
internal sealed class VeilCache : IDisposable
{
    /// <summary>What rounding may take off the alpha of the usual shade.</summary>
    private const float Slack = 1e-4f;

    /// <summary>How many frames pass between looks at what lies beneath a held picture, and soon after a change.</summary>
    private const int LookEvery = 15;
    private const int LookSoon = 4;

    /// <summary>How long after a tween that loops for ever last changed a piece it still counts as under way.</summary>
    private const int SwayingSteps = Run.StepsPerSecond;

    private List<(Node Node, Color Color)> _veils = [];
    private List<(Node Node, Color Color)> _lastVeils = [];

    /// <summary>How the pop-up of each veil lay, now and when <see cref="Of"/> last looked.</summary>
    private List<(Node Node, int Pose)> _poses = [];
    private List<(Node Node, int Pose)> _lastPoses = [];
    private Viewport _viewport;
    private Node? _seen;

    /// <summary>The node beneath the veils that hides all before it, and where it lay, as <see cref="Of"/> last saw.</summary>
    private (Node? Node, Matrix3x2 Matrix) _cover;
    private Node? _lastBest;
    private SKImage? _picture;

    /// <summary>The picture with the held veil drawn over it, once the veil rests, and the veil's colour then.</summary>
    private (SKImage? Picture, Color Color) _whole;
    private List<(Node Node, string? Text)> _pieces = [];

    /// <summary>The art that the held picture shows, when it was made in a frame.</summary>
    private List<RasterCache.Entry> _shown = [];

    /// <summary>How each piece beneath the held veil lay when its picture was made, at the last look, and now.</summary>
    private Dictionary<Node, int> _made = [], _looked = [], _now = [];

    /// <summary>
    /// The pieces that the held picture, and the one on its way, show in steps of scale because they were moving. One that
    /// stopped on the very frame its picture was taken would stay so, since it does not differ from the picture after.
    /// </summary>
    private (List<Node> Held, List<Node> Coming) _soft = ([], []);

    /// <summary>Frames drawn since the last look beneath the held veil.</summary>
    private int _framesSinceLook;

    /// <summary>With workers, the picture on its way, of all beneath that veil, the pieces it shows and how each lay.</summary>
    private (Node Node, Rasterising Work, List<(Node Node, string? Text)> Pieces, Dictionary<Node, int> Beneath)? _coming;
    private Task? _dropped;

    /// <summary>The veils over the view when <see cref="Of"/> last looked, from the top down, each with its colour.</summary>
    public IReadOnlyList<(Node Node, Color Color)> Veils => _veils;

    /// <summary>The veil that stands for all beneath it, if any, its picture, and whether that shows the veil too.</summary>
    /// <param name="card">The graphics card that the frame is drawn on, if any.</param>
    public (Node? Node, SKImage? Picture, bool HasVeil) Of(
        Stage stage, Painter painter, Viewport viewport, IReadOnlyDictionary<Node, SKImage> flats, GRContext? card)
    {
        (_veils, _lastVeils, _poses, _lastPoses) = (_lastVeils, _veils, _lastPoses, _poses);
        var cover = painter.FindVeils(stage.Root, viewport.WorldToPixels, viewport.Canvas, _veils);
        var (lastCover, coverNow) = (_cover, (cover, cover?.WorldMatrix ?? default));
        _cover = coverNow;
        _poses.Clear();
        foreach (var (node, _) in _veils)
        {
            _poses.Add((node, PoseOfPopUp(node)));
        }

        // A page that fades in over the veils, as a full-screen one opens, will soon hide all beneath them: a picture of that
        // would cost the frame that makes it a drawing of the whole view more, and be shown for a frame or two.
        if (painter.IsCoverComing && _picture is null)
        {
            _lastBest = null;
            DropComing();
            return default;
        }

        if (viewport != _viewport)
        {
            (_viewport, _lastVeils, _lastPoses, _lastBest) = (viewport, [], [], null);
            Forget();
            DropComing();
        }

        // A picture made on a graphics card shows nothing on a canvas in memory.
        if (_pieces.Exists(HasGone) || (card is null && _picture is { IsTextureBacked: true }))
        {
            Forget();
        }

        var hasNewWords = _pieces.Exists(HasNewWords);

        // A page beneath that moves, as one does that closes beneath its own pop-up, shows too much to be held: all is
        // drawn as it is until the page has stayed for a second frame.
        if (coverNow != lastCover)
        {
            Forget();
            _lastBest = null;
        }

        if (_coming?.Pieces.Exists(piece => HasGone(piece) || HasNewWords(piece)) == true)
        {
            DropComing();
        }

        // The topmost veil that may stand for all beneath it. Shades over one another count together, so that the picture
        // beneath a pop-up that fades out may hold while the shade of the next fades in over it. A shade in motion is
        // never in the picture, nor one whose pop-up moves, as one does that closes beneath another: it would stop midway.
        var (topmost, clear, moving) = (-1, 1f, -1);
        for (var i = 0; i < _veils.Count; i++)
        {
            clear *= 1 - _veils[i].Color.A;
            topmost = topmost < 0 && 1 - clear >= Painter.ThickVeil - Slack ? i : topmost;
            moving = _lastVeils.Contains(_veils[i]) && _lastPoses.Contains(_poses[i]) ? moving : i;
        }

        var best = topmost < 0 ? -1 : Math.Max(topmost, moving);
        var (lastBest, now) = (_lastBest, best < 0 ? null : _veils[best].Node);
        _lastBest = now;
        var held = _picture is null || _seen is null ? -1 : _veils.FindIndex(veil => veil.Node == _seen);
        if (held < 0 && _seen is not null && now is not null && best >= 0 && ShowsAllBeneath(stage, now))
        {
            // The pop-up of the held veil has gone, as one does that fades out under the next, and nothing of it showed.
            _whole.Picture?.Dispose();
            (_seen, _whole, held) = (now, default, best);
            TakeInHolders();
        }

        // A picture made now while workers still rasterise art would lack some, and cost a frame for nothing.
        var mayMakeNow = !painter.UsesWorkers || !painter.Art.IsBusy;

        // A held picture beneath a lower veil than the best gives way only once the best has stayed for a second frame.
        if (best >= 0 && (held == best || (held > best && now != lastBest)) && !HasChangedAndRested(stage))
        {
            if (!hasNewWords || (mayMakeNow && MakeNow(stage, _seen!, painter, viewport, flats, card)))
            {
                return Held(painter, viewport, _veils[held], card);
            }

            // Art that was not ready or not at rest for the picture is no more so for a second one in the same frame.
            mayMakeNow = false;
        }

        Forget();
        if (now is null || now != lastBest)
        {
            DropComing();
            return default;
        }

        if (!painter.UsesWorkers || card is not null)
        {
            if (mayMakeNow)
            {
                MakeNow(stage, now, painter, viewport, flats, card);
            }
        }
        else if (_coming is { } coming && coming.Node == now)
        {
            // Until the worker is done, all beneath is drawn as it is, which looks the same.
            if (!coming.Work.IsDone)
            {
                return default;
            }

            // All may have moved since the worker began, so the next rest looks again.
            (_picture, _pieces, _made, _coming) = (coming.Work.Picture, coming.Pieces, coming.Beneath, null);
            _soft = (_soft.Coming, _soft.Held);
            Made(framesSinceLook: 1);
        }
        else
        {
            DropComing();
            _soft.Coming = [];
            painter.Moved = _soft.Coming;
            _coming = Record(stage, now, painter, viewport, flats);
            painter.Moved = null;
            return default;
        }

        _seen = _picture is null ? null : now;
        return _picture is null ? default : Held(painter, viewport, _veils[best], card);
    }

    /// <summary>
    /// Whether what lies beneath the held picture, now that nothing is moving, differs from it. Frames are drawn only on
    /// change, so a piece that comes to rest between two looks would otherwise stay where the picture shows it.
    /// </summary>
    public bool HasChangedBeneath(Stage stage)
    {
        if (_seen is null || _framesSinceLook == 0)
        {
            return false;
        }

        // With nothing in motion, what differs has come to rest: the next frame looks again, finds it so and renews.
        var (hasChanged, hasRested) = Look(stage);
        _framesSinceLook = hasChanged || hasRested ? LookEvery - 1 : 0;
        return hasChanged || hasRested;
    }

    public void Dispose()
    {
        DisposePictures();
        DropComing();

        // A worker that is still inside native code when the process ends can bring it down.
        _dropped?.Wait();
    }

    private void DisposePictures()
    {
        _picture?.Dispose();
        _whole.Picture?.Dispose();
    }

    private void DropComing()
    {
        _dropped = _coming?.Work.Drop(_dropped) ?? _dropped;
        _coming = null;
    }

    /// <summary>
    /// Where the pieces drawn after a veil beside it lie and how they show: the pop-up that it dims the view for. Veils among
    /// them count by their own colours.
    /// </summary>
    private static int PoseOfPopUp(Node veil)
    {
        var (pose, siblings, isPast) = (default(HashCode), veil.Parent?.Children ?? [], false);
        for (var i = 0; i < siblings.Count; i++)
        {
            if (isPast && !siblings[i].Veils)
            {
                var sibling = siblings[i];
                pose.Add((sibling.Active, sibling.Hidden, sibling.LocalMatrix, sibling.Alpha, sibling.Tint));
            }

            isPast |= siblings[i] == veil;
        }

        return pose.ToHashCode();
    }

    private static bool HasGone((Node Node, string? Text) piece) => !piece.Node.Exists() || !piece.Node.IsShown;

    private static bool HasNewWords((Node Node, string? Text) piece) => (piece.Node as Label)?.Text != piece.Text;

    /// <summary>
    /// Makes the picture of all beneath the veil now, from the art that the frame draws with, in place of any held one; tells
    /// whether all of that art was ready and at rest. If not, a held picture is kept, and none is made.
    /// </summary>
    private bool MakeNow(
        Stage stage, Node veil, Painter painter, Viewport viewport, IReadOnlyDictionary<Node, SKImage> flats, GRContext? card)
    {
        var shortfalls = painter.Shortfalls;
        (List<Node> soft, List<RasterCache.Entry> shown) = ([], []);
        (painter.Moved, painter.Art.Found) = (soft, shown);
        using var surface = Rasterising.Surface(viewport.Canvas, card);
        var pieces = Paint(surface.Canvas, stage, veil, painter, viewport, flats);
        (painter.Moved, painter.Art.Found) = (null, null);
        if (painter.Shortfalls != shortfalls)
        {
            return false;
        }

        DisposePictures();
        (_picture, _whole, _pieces, _soft.Held, _shown) = (Rasterising.Snapshot(surface), default, pieces, soft, shown);
        Survey(stage.Root, veil, _made);
        Made(framesSinceLook: 0);
        return true;
    }

    private void Forget()
    {
        DisposePictures();
        (_picture, _whole, _seen, _pieces, _shown) = (null, default, null, [], []);
        _soft.Held.Clear();

        // They hold the pieces beneath, which may belong to a screen that has closed.
        _made.Clear();
        _looked.Clear();
        _now.Clear();
    }

    /// <summary>
    /// The held picture, with the veil drawn over it once the veil rests, so that a pop-up at rest costs the view one
    /// drawing; while the veil moves, it is drawn over the picture on every frame.
    /// </summary>
    private (Node?, SKImage?, bool) Held(Painter painter, Viewport viewport, (Node Node, Color Color) veil, GRContext? card)
    {
        painter.Art.Hold(_shown);
        if (!_lastVeils.Contains(veil))
        {
            return (veil.Node, _picture, false);
        }

        if (_whole.Picture is null || _whole.Color != veil.Color)
        {
            _whole.Picture?.Dispose();
            // A picture made on the card is drawn over on the card; one in memory may be drawn over anywhere.
            var area = viewport.Canvas;
            using var surface = Rasterising.Surface(area, _picture!.IsTextureBacked ? card : null);
            surface.Canvas.DrawImage(_picture, 0, 0, new SKSamplingOptions(SKFilterMode.Nearest));
            var toPixels = veil.Node.WorldMatrix * viewport.WorldToPixels * Matrix3x2.CreateTranslation(-area.Min);
            painter.DrawOwn(surface.Canvas, veil.Node, toPixels, veil.Color, area with { Min = Vector2.Zero });
            _whole = (Rasterising.Snapshot(surface), veil.Color);
        }

        return (veil.Node, _whole.Picture, true);
    }

    private static (Node, Rasterising, List<(Node, string?)>, Dictionary<Node, int>)? Record(
        Stage stage, Node veil, Painter painter, Viewport viewport, IReadOnlyDictionary<Node, SKImage> flats)
    {
        List<(Node, string?)> pieces = [];
        var work = Rasterising.Start(
            painter, viewport.Canvas.Size, canvas => pieces = Paint(canvas, stage, veil, painter, viewport, flats));
        return work is null ? null : (veil, work, pieces, Survey(stage.Root, veil, []));
    }

    /// <summary>
    /// Whether a piece beneath the held picture has changed since it was made and then stayed so between two looks, as one
    /// that has moved into place or a pop-up that has opened beneath; what keeps moving, such as a button that breathes,
    /// renews the picture neither for itself nor for the others.
    /// </summary>
    private bool HasChangedAndRested(Stage stage)
    {
        if (++_framesSinceLook < LookEvery)
        {
            return false;
        }

        var (hasChanged, hasRested) = Look(stage);
        _framesSinceLook = hasChanged ? LookEvery - LookSoon : 0;
        return hasRested;
    }

    /// <summary>
    /// Surveys all beneath the held veil: whether some piece differs from the picture, and whether one of those was so at
    /// the last look too, or one that the picture shows as it moved has since stayed as it shows it.
    /// </summary>
    private (bool HasChanged, bool HasRested) Look(Stage stage)
    {
        Survey(stage.Root, _seen!, _now);
        var (hasChanged, hasRested) = (false, false);
        foreach (var (node, now) in _now)
        {
            if (!_made.TryGetValue(node, out var made) || made != now)
            {
                hasChanged = true;
                hasRested |= _looked.TryGetValue(node, out var looked) && looked == now;
            }
        }

        foreach (var node in _made.Keys)
        {
            if (!_now.ContainsKey(node))
            {
                hasChanged = true;
                hasRested |= !_looked.ContainsKey(node);
            }
        }

        foreach (var node in _soft.Held)
        {
            hasRested |= _now.TryGetValue(node, out var now) && _made.GetValueOrDefault(node) == now
                && _looked.GetValueOrDefault(node) == now;
        }

        (_looked, _now) = (_now, _looked);
        return (hasChanged, hasRested);
    }

    /// <summary>
    /// Whether the held picture shows just what now lies beneath another veil: whether all that it shows is shown beneath
    /// that veil too, and all else beneath it, such as the pop-up around the veil, draws nothing of its own.
    /// </summary>
    private bool ShowsAllBeneath(Stage stage, Node veil)
    {
        Survey(stage.Root, veil, _now);
        foreach (var node in _now.Keys)
        {
            if (!_made.ContainsKey(node) && node.HasOwnDrawing)
            {
                return false;
            }
        }

        foreach (var (node, _) in _pieces)
        {
            if (!_now.ContainsKey(node))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>
    /// Takes the pieces that only hold others, which came with the pop-up over the new veil or went with the one beneath, as
    /// they now lie: the picture shows none of them, and a look would otherwise count them as a change that has come to rest,
    /// and make the picture anew at once.
    /// </summary>
    private void TakeInHolders()
    {
        foreach (var node in _made.Keys.Where(node => !_now.ContainsKey(node)).ToList())
        {
            _made.Remove(node);
            _looked.Remove(node);
        }

        foreach (var (node, look) in _now)
        {
            if (_made.TryAdd(node, look))
            {
                _looked[node] = look;
            }
        }
    }

    /// <summary>Takes the survey in <see cref="_made"/> as that of a new picture.</summary>
    private void Made(int framesSinceLook)
    {
        _looked.Clear();
        foreach (var (node, look) in _made)
        {
            _looked[node] = look;
        }

        _framesSinceLook = framesSinceLook;
    }

    /// <summary>
    /// Where each node that is shown before a veil lies, how big it is, where it comes among its siblings and how it shows,
    /// with the words, pictures, fill and colour of the usual kinds and the clips of a rig, as one number a node.
    /// </summary>
    /// <remarks>
    /// Where and how brightly a node shows counts only once no tween that loops for ever has changed it or what holds it for
    /// a while: such motion never rests, though it may seem to between two looks, as a floating icon turns.
    /// </remarks>
    private static Dictionary<Node, int> Survey(Node root, Node veil, Dictionary<Node, int> looks)
    {
        var (isReached, swayedSince) = (false, Run.StepOfCurrent - SwayingSteps);
        looks.Clear();
        Visit(root, Matrix3x2.Identity, 0, isSwaying: false);
        return looks;

        void Visit(Node node, Matrix3x2 parent, int order, bool isSwaying)
        {
            if (node == veil)
            {
                isReached = true;
            }

            if (isReached || !node.Active || node.Hidden || node.Alpha <= 0)
            {
                return;
            }

            var matrix = node.LocalMatrix * parent;
            isSwaying |= node.AmbientStep >= swayedSince;
            var what = ((node as Label)?.Text, (node as Image)?.Sprite, (node as Image)?.FillAmount, (node as Box)?.Color);
            looks[node] = isSwaying
                ? HashCode.Combine((node.Size, order), node.Grey, what, (node as Rig)?.ClipsLook)
                : HashCode.Combine((matrix, node.Size, order), (node.Alpha, node.Tint, node.Grey), what, (node as Rig)?.ClipsLook);
            for (var i = 0; i < node.Children.Count; i++)
            {
                Visit(node.Children[i], matrix, i, isSwaying);
            }
        }
    }

    /// <summary>Paints all beneath the veil and returns the pieces that drew, with the words of those that are labels.</summary>
    private static List<(Node, string?)> Paint(
        SKCanvas canvas, Stage stage, Node veil, Painter painter, Viewport viewport, IReadOnlyDictionary<Node, SKImage> flats)
    {
        var area = viewport.Canvas;
        painter.Drawn = [];
        canvas.Clear(Renderer.Night);
        var toPixels = viewport.WorldToPixels * Matrix3x2.CreateTranslation(-area.Min);
        painter.Paint(canvas, stage.Root, toPixels, area with { Min = Vector2.Zero }, flats, end: veil);
        // A piece that only holds others changes nothing by going: what it holds goes with it.
        List<(Node, string?)> pieces =
            [.. painter.Drawn.Where(static piece => piece.HasOwnDrawing).Select(static piece => (piece, (piece as Label)?.Text))];
        painter.Drawn = null;
        return pieces;
    }
}
