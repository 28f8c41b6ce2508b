using SkiaSharp;

namespace Mendwell.Engine.Drawing;

/// <summary>
/// A few sprites in one picture, each at every scale of art from <see cref="Smallest"/> to <see cref="Largest"/>, so that many
/// pieces of them, as an emitter's particles, are drawn at once. Equal atlases share pixels.
/// </summary>
/// <remarks>
/// Each slot holds its sprite at just the pixels that the sprite would have on its own at that scale and density, on whole
/// pixels, with its outermost pixels repeated around it, so that a piece looks as it would drawn from the sprite alone.
/// </remarks>
internal sealed class SpriteAtlas : IRasterSource, IEquatable<SpriteAtlas>
{
    /// <summary>The scales of art, times its density, in the order of their rows.</summary>
    internal static readonly float[] Scales = [0.25f, 0.5f, 1, 2, 4];

    /// <summary>Pixels between slots: one for each of them to repeat its edge into, which smoothing reaches.</summary>
    private const int Gap = 2;

    /// <summary>Canvas units around each slot: room for the gap and the rounding of every slot, at a density from 0.25.</summary>
    private const float Room = 12;

    private static readonly SKSamplingOptions Exact = new(SKFilterMode.Nearest);

    private readonly SpriteAtlas?[] _family;
    private readonly int _hash;
    private Laid? _layout;

    public SpriteAtlas(IReadOnlyList<Sprite> sprites)
        : this(sprites, smallest: 0, largest: 0, new SpriteAtlas?[Scales.Length * Scales.Length])
    {
    }

    private SpriteAtlas(IReadOnlyList<Sprite> sprites, int smallest, int largest, SpriteAtlas?[] family)
    {
        (Sprites, Smallest, Largest, _family) = (sprites, smallest, largest, family);
        var (width, height) = (0f, Room);
        for (var row = smallest; row <= largest; row++)
        {
            var across = Room;
            var tallest = 0f;
            foreach (var sprite in sprites)
            {
                across += (sprite.Size.X * Scales[row]) + Room;
                tallest = Math.Max(tallest, sprite.Size.Y * Scales[row]);
            }

            (width, height) = (Math.Max(width, across), height + tallest + Room);
        }

        Size = new Vector2(width, height);
        var hash = new HashCode();
        hash.Add(smallest);
        hash.Add(largest);
        foreach (var sprite in sprites)
        {
            hash.Add(sprite);
        }

        _hash = hash.ToHashCode();
    }

    public IReadOnlyList<Sprite> Sprites { get; }

    /// <summary>The index in <see cref="Scales"/> of the smallest scale that it holds.</summary>
    public int Smallest { get; }

    /// <inheritdoc cref="Smallest"/>
    public int Largest { get; }

    public Vector2 Size { get; }

    /// <summary>The index in <see cref="Scales"/> of a scale of art.</summary>
    public static int RowOf(float scale) => Math.Max(0, Array.IndexOf(Scales, scale));

    /// <summary>The atlas of the same sprites at other scales.</summary>
    public SpriteAtlas Between(int smallest, int largest) =>
        (smallest, largest) == (Smallest, Largest)
            ? this
            : _family[(smallest * Scales.Length) + largest] ??= new SpriteAtlas(Sprites, smallest, largest, _family);

    /// <summary>
    /// Where a sprite is at a scale in the pixels of this atlas when it is that many pixels wide; empty if they do not hold it.
    /// </summary>
    public SKRectI Slot(int sprite, int row, SKSizeI pixels)
    {
        if (row < Smallest || row > Largest)
        {
            return SKRectI.Empty;
        }

        var slot = Layout(pixels.Width / Size.X)[((row - Smallest) * Sprites.Count) + sprite];
        return slot.Right + Gap <= pixels.Width && slot.Bottom + Gap <= pixels.Height ? slot : SKRectI.Empty;
    }

    public void Paint(SKCanvas canvas)
    {
        // Slots are laid out on whole pixels, so they are painted in pixels, whatever scale the canvas is at.
        var origin = canvas.TotalMatrix;
        var slots = Layout(origin.ScaleX);
        canvas.Save();
        canvas.SetMatrix(SKMatrix.CreateTranslation(origin.TransX, origin.TransY));
        for (var index = 0; index < slots.Length; index++)
        {
            var slot = slots[index];
            using var image = RasterCache.Rasterise(Sprites[index % Sprites.Count], slot.Size);
            canvas.DrawImage(image, slot.Left, slot.Top, Exact);
            Extend(canvas, image, slot);
        }

        canvas.Restore();
    }

    public bool Equals(SpriteAtlas? other) =>
        other is not null && (other.Smallest, other.Largest) == (Smallest, Largest) && other.Sprites.SequenceEqual(Sprites);

    public override bool Equals(object? obj) => Equals(obj as SpriteAtlas);

    public override int GetHashCode() => _hash;

    public override string ToString() => $"atlas of {string.Join(", ", Sprites)} at {Scales[Smallest]} to {Scales[Largest]}";

    /// <summary>
    /// Repeats the outermost pixels of a slot into the gap around it, so that smoothing at its edges meets what it meets at
    /// the edges of the sprite's own picture.
    /// </summary>
    private static void Extend(SKCanvas canvas, SKImage image, SKRectI slot)
    {
        var (width, height) = (image.Width, image.Height);
        int[] acrossFrom = [0, 0, width - 1];
        int[] acrossTo = [slot.Left - 1, slot.Left, slot.Right];
        int[] across = [1, width, 1];
        int[] downFrom = [0, 0, height - 1];
        int[] downTo = [slot.Top - 1, slot.Top, slot.Bottom];
        int[] down = [1, height, 1];
        for (var i = 0; i < 3; i++)
        {
            for (var j = 0; j < 3; j++)
            {
                if (i != 1 || j != 1)
                {
                    canvas.DrawImage(
                        image,
                        SKRect.Create(acrossFrom[i], downFrom[j], across[i], down[j]),
                        SKRect.Create(acrossTo[i], downTo[j], across[i], down[j]),
                        Exact,
                        paint: null);
                }
            }
        }
    }

    /// <summary>Every slot, row by row, at a number of pixels to a canvas unit.</summary>
    private SKRectI[] Layout(float density)
    {
        if (_layout is { } known && known.Density == density)
        {
            return known.Slots;
        }

        var slots = new SKRectI[(Largest - Smallest + 1) * Sprites.Count];
        var top = Gap;
        for (var row = Smallest; row <= Largest; row++)
        {
            var (left, tallest) = (Gap, 0);
            for (var index = 0; index < Sprites.Count; index++)
            {
                var pixels = Painter.PixelsFor(Sprites[index].Size, density * Scales[row]);
                slots[((row - Smallest) * Sprites.Count) + index] = SKRectI.Create(left, top, pixels.Width, pixels.Height);
                (left, tallest) = (left + pixels.Width + Gap, Math.Max(tallest, pixels.Height));
            }

            top += tallest + Gap;
        }

        // Workers and the frame thread may lay out at once; either result is whole.
        _layout = new Laid(density, slots);
        return slots;
    }

    private sealed record Laid(float Density, SKRectI[] Slots);
}
