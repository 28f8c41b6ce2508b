/*
 * Draws sprites in rows on one sheet, each with its name beneath. A first pass only finds the
 * places, because the height of the surface must be known before it is made; a second paints each
 * sprite at its place, paired by order.
 */
using Mendwell.Engine.Drawing;
using SkiaSharp;

namespace Easel;

internal static class ContactSheet
{
    private const float Gap = 10;
    private const float CaptionHeight = 16;

    public static SKImage Draw(IReadOnlyList<(string Name, IRasterSource Art)> sprites, float scale, int width, SKColor paper)
    {
        using var font = new SKFont(SKTypeface.Default, 12);
        using var ink = new SKPaint { Color = SKColors.White, IsAntialias = true };
        var places = new List<SKPoint>();
        var (x, y, bottom) = (Gap, Gap, Gap);
        foreach (var sprite in sprites)
        {
            var cell = Math.Max(sprite.Art.Size.X * scale, font.MeasureText(sprite.Name));
            // The first cell of a row stays even when it is wider than the sheet, which then cuts
            // it off.
            if (x > Gap && x + cell > width)
            {
                (x, y) = (Gap, bottom);
            }

            places.Add(new SKPoint(x, y));
            x += cell + Gap;
            // Both the top of the next row and the sheet's final height: art 50 high at scale 2 in
            // the first row gives 10 + 100 + 16 + 10 = 136.
            bottom = Math.Max(bottom, y + (sprite.Art.Size.Y * scale) + CaptionHeight + Gap);
        }

        using var surface = SKSurface.Create(new SKImageInfo(width, (int)bottom));
        var canvas = surface.Canvas;
        canvas.Clear(paper);
        foreach (var (sprite, place) in sprites.Zip(places))
        {
            canvas.DrawText(sprite.Name, place.X, place.Y + (sprite.Art.Size.Y * scale) + 13, SKTextAlign.Left, font, ink);
            canvas.Save();
            canvas.Translate(place);
            canvas.Scale(scale);
            // Set after the scale, so the clip is in the sprite's own units and keeps its paint
            // off the caption and neighbours.
            canvas.ClipRect(SKRect.Create(sprite.Art.Size.X, sprite.Art.Size.Y));
            sprite.Art.Paint(canvas);
            canvas.Restore();
        }

        return surface.Snapshot();
    }
}
