using SkiaSharp;

namespace Mendwell.Game.Events;

/// <summary>All fruits in a row under the bowl, from the smallest up, drawn as one picture rather than one by one.</summary>
public sealed class FruitChain : Node
{
    private const float Smallest = 42;
    private const float Growth = 2.6f;

    private readonly Picture _picture;

    public FruitChain()
        : base("FruitChain")
    {
        var levels = Enumerable.Range(1, Activity2Data.kWatermelonFruitMaxLevel).ToArray();
        Size = new Vector2(levels.Sum(SizeOf), SizeOf(levels[^1]));
        _picture = new Picture([.. levels.Select(level => Run.Current.Assets.Load<Sprite>(FruitArt.PictureOf(level)))], Size);
    }

    protected override void Draw(Painter painter) => painter.Draw(_picture, Rect);

    private static float SizeOf(int level) => Smallest + (Growth * level);

    /// <summary>Equal for the same drawings, so that the row's pixels outlive the screen and serve its next opening.</summary>
    private sealed class Picture(Sprite?[] fruits, Vector2 size) : IRasterSource
    {
        public Vector2 Size => size;

        public override bool Equals(object? other) =>
            other is Picture picture && picture.Size == size && picture.Fruits.SequenceEqual(fruits);

        public override int GetHashCode() => fruits.Aggregate(size.GetHashCode(), HashCode.Combine);

        private Sprite?[] Fruits => fruits;

        public void Paint(SKCanvas canvas)
        {
            var left = 0f;
            foreach (var (index, fruit) in fruits.Index())
            {
                var side = SizeOf(index + 1);
                if (fruit is not null)
                {
                    var fit = side / Math.Max(fruit.Size.X, fruit.Size.Y);
                    var depth = canvas.Save();
                    canvas.Translate(left + ((side - (fruit.Size.X * fit)) / 2), (size.Y - (fruit.Size.Y * fit)) / 2);
                    canvas.Scale(fit);
                    fruit.Paint(canvas);
                    canvas.RestoreToCount(depth);
                }

                left += side;
            }
        }
    }
}
