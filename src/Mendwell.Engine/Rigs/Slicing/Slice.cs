using System.Xml.Linq;
using SkiaSharp;

namespace Mendwell.Engine.Rigs;

/// <summary>Shapes that move as one, cropped to what they cover.</summary>
internal sealed class Slice(Part part, SKPicture picture, Vector2 corner, Vector2 size) : IRasterSource
{
    // The covered area is found on a coarse raster of about this many pixels along the longer side.
    private const float ProbeSide = 256;

    // Clear pixels all round keep the edges of a turned slice smooth.
    private const float Margin = 2;

    public Part Part => part;

    /// <summary>The top left corner, measured from that of the whole drawing.</summary>
    public Vector2 Corner => corner;

    public Vector2 Size => size;

    /// <summary>Null when the shapes cover nothing inside the sprite's view box.</summary>
    public static Slice? Crop(Part part, Sprite sprite, XElement shapes)
    {
        var picture = SvgPainter.Record(
            SKRect.Create(sprite.Size.X, sprite.Size.Y), recording => sprite.Paint(recording, shapes, part.Finish));
        var unit = Math.Max(1, Math.Max(sprite.Size.X, sprite.Size.Y) / ProbeSide);
        var info = new SKImageInfo((int)MathF.Ceiling(sprite.Size.X / unit), (int)MathF.Ceiling(sprite.Size.Y / unit));
        using var probe = new SKBitmap(info);
        using var canvas = new SKCanvas(probe);
        canvas.Clear();
        canvas.Scale(1 / unit);
        canvas.DrawPicture(picture);

        var (min, max) = (new Vector2(float.MaxValue), Vector2.Zero);
        for (var y = 0; y < info.Height; y++)
        {
            var row = probe.GetPixelSpan().Slice(y * probe.RowBytes, info.RowBytes);
            if (row.IndexOfAnyExcept((byte)0) is >= 0 and var first)
            {
                min = Vector2.Min(min, new Vector2(first / info.BytesPerPixel, y));
                max = Vector2.Max(max, new Vector2((row.LastIndexOfAnyExcept((byte)0) / info.BytesPerPixel) + 1, y + 1));
            }
        }

        if (max == Vector2.Zero)
        {
            return null;
        }

        var margin = new Vector2(Margin + unit);
        min = Vector2.Max(Vector2.Round((min * unit) - margin), Vector2.Zero);
        max = Vector2.Min(Vector2.Round((max * unit) + margin), sprite.Size);
        return new Slice(part, picture, min, max - min);
    }

    public void Paint(SKCanvas canvas) => canvas.DrawPicture(picture, -corner.X, -corner.Y);
}
