using SkiaSharp;

namespace Mendwell.Engine.Drawing;

/// <summary>Quads cut from one picture, each in a colour that multiplies it, gathered to be drawn in one call.</summary>
/// <remarks>
/// Skia takes its vertices as whole arrays, so they come in a few lengths, held for reuse, and the quads that a batch does not
/// fill are folded into a point, where they draw nothing.
/// </remarks>
internal sealed class QuadBatch
{
    /// <summary>The most quads of one call, whose corners a 16-bit index must reach.</summary>
    public const int MaxQuads = 1 << 14;

    private const int FewestQuads = 8;

    private readonly List<Vertices> _lengths = [];
    private SKPoint[] _positions = new SKPoint[4 * FewestQuads];
    private SKPoint[] _pixels = new SKPoint[4 * FewestQuads];
    private SKColor[] _colors = new SKColor[4 * FewestQuads];

    public int Count { get; private set; }

    /// <summary>Adds the quad of a slot of the picture, in its pixels, placed on the canvas by a transformation.</summary>
    public void Add(SKRectI slot, Matrix3x2 slotToCanvas, SKColor color)
    {
        if (4 * (Count + 1) > _positions.Length)
        {
            Array.Resize(ref _positions, 2 * _positions.Length);
            Array.Resize(ref _pixels, 2 * _pixels.Length);
            Array.Resize(ref _colors, 2 * _colors.Length);
        }

        var first = 4 * Count++;
        Span<Vector2> corners = [new(0, 0), new(slot.Width, 0), new(slot.Width, slot.Height), new(0, slot.Height)];
        for (var i = 0; i < 4; i++)
        {
            var at = Vector2.Transform(corners[i], slotToCanvas);
            _positions[first + i] = new SKPoint(at.X, at.Y);
            _pixels[first + i] = new SKPoint(slot.Left + corners[i].X, slot.Top + corners[i].Y);
            _colors[first + i] = color;
        }
    }

    /// <summary>The bounds of the quads added so far on the canvas, and a number that changes with any of them.</summary>
    public (SKRect Bounds, int Look) Look()
    {
        var look = new HashCode();
        var (low, high) = (new SKPoint(float.MaxValue, float.MaxValue), new SKPoint(float.MinValue, float.MinValue));
        for (var i = 0; i < 4 * Count; i++)
        {
            var at = _positions[i];
            (low, high) = (new SKPoint(Math.Min(low.X, at.X), Math.Min(low.Y, at.Y)), new SKPoint(Math.Max(high.X, at.X), Math.Max(high.Y, at.Y)));
            look.Add(at);
            look.Add(_pixels[i]);
            look.Add(_colors[i]);
        }

        return (Count == 0 ? SKRect.Empty : new SKRect(low.X, low.Y, high.X, high.Y), look.ToHashCode());
    }

    /// <summary>Draws what was added, in its order, with the canvas's matrix and the paint's shader; then it is empty.</summary>
    public void Draw(SKCanvas canvas, SKPaint paint)
    {
        if (Count == 0)
        {
            return;
        }

        var length = FewestQuads;
        var index = 0;
        for (; length < Count; length *= 2)
        {
            index++;
        }

        while (_lengths.Count <= index)
        {
            _lengths.Add(new Vertices(FewestQuads << _lengths.Count));
        }

        var vertices = _lengths[index];
        Array.Copy(_positions, vertices.Positions, 4 * Count);
        Array.Copy(_pixels, vertices.Pixels, 4 * Count);
        Array.Copy(_colors, vertices.Colors, 4 * Count);
        Array.Clear(vertices.Positions, 4 * Count, 4 * Math.Max(0, vertices.Used - Count));
        vertices.Used = Count;
        Count = 0;
        canvas.DrawVertices(
            SKVertexMode.Triangles, vertices.Positions, vertices.Pixels, vertices.Colors, SKBlendMode.Modulate, vertices.Indices,
            paint);
    }

    private sealed class Vertices(int quads)
    {
        public SKPoint[] Positions { get; } = new SKPoint[4 * quads];

        public SKPoint[] Pixels { get; } = new SKPoint[4 * quads];

        public SKColor[] Colors { get; } = new SKColor[4 * quads];

        public ushort[] Indices { get; } =
        [
            .. Enumerable.Range(0, quads).SelectMany(static quad =>
                new[] { 0, 1, 2, 0, 2, 3 }.Select(corner => (ushort)((4 * quad) + corner))),
        ];

        /// <summary>How many quads the last batch filled.</summary>
        public int Used { get; set; }
    }
}
