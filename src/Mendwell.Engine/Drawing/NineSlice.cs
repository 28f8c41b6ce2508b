using SkiaSharp;

namespace Mendwell.Engine.Drawing;

/// <summary>A sprite whose middle is stretched to a size, while its <see cref="Sprite.Border"/> keeps the natural one.</summary>
internal sealed record NineSlice(Sprite Sprite, Vector2 Size) : IRasterSource
{
    public void Paint(SKCanvas canvas)
    {
        var pixels = Painter.PixelsFor(Sprite.Size, canvas.TotalMatrix.ScaleX);
        using var image = RasterCache.Rasterise(Sprite, pixels);
        Paint(canvas, image, paint: null);
    }

    /// <summary>Stretches the sprite's pixels over the size, y down, from the origin.</summary>
    public void Paint(SKCanvas canvas, SKImage image, SKPaint? paint)
    {
        // A size too small for the borders shrinks them in both directions, so that round corners stay round.
        var room = Size / Vector2.Max(Sprite.Border.Total, Vector2.One);
        var perUnit = new Vector2(image.Width, image.Height) / Sprite.Size;
        var perPlace = perUnit / Math.Min(1, Math.Min(room.X, room.Y));
        var (left, top) = ((int)(Sprite.Border.Left * perUnit.X), (int)(Sprite.Border.Top * perUnit.Y));
        var middle = new SKRectI(
            left,
            top,
            Math.Max(left + 1, image.Width - (int)(Sprite.Border.Right * perUnit.X)),
            Math.Max(top + 1, image.Height - (int)(Sprite.Border.Bottom * perUnit.Y)));
        canvas.Scale(1 / perPlace.X, 1 / perPlace.Y);
        canvas.DrawImageNinePatch(
            image, middle, SKRect.Create(Size.X * perPlace.X, Size.Y * perPlace.Y), SKFilterMode.Linear, paint);
    }
}
