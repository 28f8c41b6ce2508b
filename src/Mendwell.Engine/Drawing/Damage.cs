using SkiaSharp;

namespace Mendwell.Engine.Drawing;

/// <summary>
/// What a frame drew against the frame before, drawing by drawing: the pixels that differ are those of each drawing that
/// changed, where it lay before and where it lies now. A drawing is the nth that a node made in the frame, with which picture
/// or colour, where, how blended and under which clip, and which drawing came just before it, so that a change of order
/// counts too. The slices of a rig are so many drawings, of which only those that move are drawn again.
/// </summary>
internal sealed class Damage
{
    /// <summary>Pixels around each change, for smoothing and for the edges of shapes.</summary>
    private const int Margin = 2;

    /// <summary>The most rectangles redrawn in one frame; more are merged, at the cost of some pixels that did not change.</summary>
    private const int MostRects = 6;

    /// <summary>
    /// Beyond so many rectangles, they are first gathered into the cells of a coarse grid by their centres, since joining
    /// them pair by pair costs the cube of their number: a screen where hundreds of things move would spend more on the
    /// joining than on drawing the frame whole.
    /// </summary>
    private const int MostBeforeGathering = 24;

    /// <summary>Cells of that grid across and down.</summary>
    private const int Cells = 4;

    /// <summary>The most frames back that a canvas may hold, as a window of three buffers does.</summary>
    private const int MostAge = 3;

    /// <summary>
    /// Pixels beyond which a drawing that lies elsewhere than before has not moved there but stands for another, as a
    /// particle does once those before it have gone.
    /// </summary>
    private const float MostStride = 64;

    private readonly List<SKRectI> _rects = [];

    /// <summary>What differed in each of the last few frames that drew anything, the latest first.</summary>
    private readonly List<SKRectI[]> _history = [];
    private Dictionary<(Node Node, int Index), Entry> _last = [];
    private Dictionary<(Node Node, int Index), Entry> _now = [];

    /// <summary>The node that draws itself now, and how many drawings it has made.</summary>
    private (Node? Node, int Count) _own;
    private (Node? Node, int Index) _previous;
    private int _whole;
    private int _lastWhole;

    /// <summary>
    /// How far, in device pixels, the drawing that moved farthest from the frame before to the last one moved a corner,
    /// counting only drawings that were in both.
    /// </summary>
    public float Stride { get; private set; }

    public void BeginFrame()
    {
        _now.Clear();
        (_previous, _whole, _own) = (default, 0, default);
    }

    /// <summary>Counts something towards the whole frame, such as the spare space around the canvas.</summary>
    public void NoteWhole(int look) => _whole = HashCode.Combine(_whole, look);

    /// <summary>A node begins to draw itself.</summary>
    public void Begin(Node node) => _own = (node, 0);

    /// <summary>
    /// Something reached the canvas within a clip, all in device pixels, and looked so. What reaches no pixel is as if it had
    /// not been drawn.
    /// </summary>
    public void Note(SKRect bounds, SKRectI clip, int look)
    {
        var place = new Rect(new Vector2(bounds.Left, bounds.Top), new Vector2(bounds.Width, bounds.Height));
        Note(bounds, clip, look, place, Matrix3x2.Identity);
    }

    /// <summary>As <see cref="Note(SKRect, SKRectI, int)"/>, of a rectangle placed on the canvas by a transformation.</summary>
    public void Note(SKRect bounds, SKRectI clip, int look, Rect place, Matrix3x2 toCanvas)
    {
        if (_own.Node is not { } node || !bounds.IntersectsWith(clip))
        {
            return;
        }

        bounds.Intersect(clip);
        var key = (node, _own.Count++);

        // A node that draws itself twice in a frame goes on counting.
        while (_now.ContainsKey(key))
        {
            key = (node, _own.Count++);
        }

        _now[key] = new Entry(bounds, HashCode.Combine(look, clip), _previous, place, toCanvas);
        _previous = key;
    }

    /// <summary>The node has drawn itself.</summary>
    public void End() => _own.Node = null;

    /// <summary>
    /// The rectangles of device pixels that differ from what the canvas holds, none when nothing does.
    /// </summary>
    /// <param name="age">
    /// How many frames that drew anything ago the canvas was drawn as it is now; 0 if it holds nothing known, and all is drawn.
    /// </param>
    public IReadOnlyList<SKRectI> Finish(Viewport viewport, int age)
    {
        _rects.Clear();
        Stride = StrideOfFrame();
        var view = SKRectI.Create(viewport.Width, viewport.Height);
        // A canvas as old as the oldest frame remembered needs what changed since the frame before that, which is gone.
        if (age <= 0 || age > _history.Count || _whole != _lastWhole)
        {
            _rects.Add(view);
        }
        else
        {
            foreach (var (node, now) in _now)
            {
                if (!_last.TryGetValue(node, out var before))
                {
                    Add(now.Bounds);
                }
                else if (before != now)
                {
                    Add(before.Bounds);
                    Add(now.Bounds);
                }
            }

            foreach (var (node, before) in _last)
            {
                if (!_now.ContainsKey(node))
                {
                    Add(before.Bounds);
                }
            }

            Merge(view);
        }

        if (_rects.Count > 0)
        {
            _history.Insert(0, [.. _rects]);
            if (_history.Count > MostAge)
            {
                _history.RemoveAt(MostAge);
            }

            // What changed in the frames since the one that the canvas holds is drawn as well.
            for (var i = 1; i < age && _rects[0] != view; i++)
            {
                _rects.AddRange(_history[i]);
                Merge(view);
            }
        }

        (_last, _now, _lastWhole) = (_now, _last, _whole);
        return _rects;
    }

    private float StrideOfFrame()
    {
        var stride = 0f;
        foreach (var (node, now) in _now)
        {
            if (_last.TryGetValue(node, out var before) && before != now)
            {
                stride = MathF.Max(stride, StrideOf(before, now));
            }
        }

        return stride;
    }

    /// <summary>
    /// How far the farthest corner of a drawing moved, which for one that turns is farther than its bounds' edges; 0 for a
    /// leap too long to be motion.
    /// </summary>
    private static float StrideOf(in Entry before, in Entry now)
    {
        var stride = 0f;
        for (var corner = 0; corner < 4; corner++)
        {
            var distance = Vector2.Distance(
                Vector2.Transform(CornerOf(before.Place, corner), before.ToCanvas),
                Vector2.Transform(CornerOf(now.Place, corner), now.ToCanvas));
            stride = MathF.Max(stride, distance);
        }

        return stride <= MostStride ? stride : 0;
    }

    private static Vector2 CornerOf(Rect rect, int corner) =>
        new(corner % 2 == 0 ? rect.Min.X : rect.Max.X, corner < 2 ? rect.Min.Y : rect.Max.Y);

    private static long Area(SKRectI rect) => (long)rect.Width * rect.Height;

    private void Add(SKRect bounds)
    {
        var rect = SKRectI.Ceiling(bounds);
        rect.Inflate(Margin, Margin);
        _rects.Add(rect);
    }

    /// <summary>Joins rectangles that overlap, and then those that cost the fewest pixels joined, down to a few.</summary>
    private void Merge(SKRectI view)
    {
        for (var i = 0; i < _rects.Count; i++)
        {
            _rects[i] = SKRectI.Intersect(_rects[i], view);
        }

        _rects.RemoveAll(static rect => rect.IsEmpty);
        if (_rects.Count > MostBeforeGathering)
        {
            Gather(view);
        }

        for (var joined = true; joined && _rects.Count > 1;)
        {
            joined = false;
            var best = (Cost: long.MaxValue, A: 0, B: 0);
            for (var a = 0; a < _rects.Count; a++)
            {
                for (var b = a + 1; b < _rects.Count; b++)
                {
                    var union = SKRectI.Union(_rects[a], _rects[b]);
                    var cost = Area(union) - Area(_rects[a]) - Area(_rects[b]);
                    if (_rects[a].IntersectsWith(_rects[b]))
                    {
                        cost = long.MinValue;
                    }

                    best = cost < best.Cost ? (cost, a, b) : best;
                }
            }

            if (best.Cost == long.MinValue || _rects.Count > MostRects)
            {
                _rects[best.A] = SKRectI.Union(_rects[best.A], _rects[best.B]);
                _rects.RemoveAt(best.B);
                joined = true;
            }
        }

        if (_rects.Sum(Area) > Renderer.MostPartialShare * Area(view))
        {
            _rects.Clear();
            _rects.Add(view);
        }
    }

    private void Gather(SKRectI view)
    {
        Span<SKRectI> cells = stackalloc SKRectI[Cells * Cells];
        foreach (var rect in _rects)
        {
            var across = Math.Clamp((rect.MidX - view.Left) * Cells / Math.Max(view.Width, 1), 0, Cells - 1);
            var down = Math.Clamp((rect.MidY - view.Top) * Cells / Math.Max(view.Height, 1), 0, Cells - 1);
            ref var cell = ref cells[down * Cells + across];
            cell = cell.IsEmpty ? rect : SKRectI.Union(cell, rect);
        }

        _rects.Clear();
        foreach (var cell in cells)
        {
            if (!cell.IsEmpty)
            {
                _rects.Add(cell);
            }
        }
    }

    /// <param name="Place">The rectangle drawn, which <paramref name="ToCanvas"/> takes to device pixels.</param>
    private readonly record struct Entry(
        SKRect Bounds, int Look, (Node? Node, int Index) After, Rect Place, Matrix3x2 ToCanvas);
}
