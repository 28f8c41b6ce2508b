using SkiaSharp;

namespace Mendwell.Engine.Rigs;

/// <summary>All slices of a drawing as they are drawn, in one picture cropped to what they cover.</summary>
internal sealed class Flat : IRasterSource
{
    private readonly Slice[] _slices;
    private readonly float[] _alphas;

    private Flat(Slice[] slices, float[] alphas, Vector2 corner, Vector2 size) =>
        (_slices, _alphas, Corner, Size) = (slices, alphas, corner, size);

    /// <summary>The top left corner, measured from that of the whole drawing.</summary>
    public Vector2 Corner { get; }

    public Vector2 Size { get; }

    /// <summary>
    /// Null when there is nothing to flatten, or when an additive slice would not add up the same in one picture.
    /// </summary>
    public static Flat? Of(Slice[] slices)
    {
        if (slices.Length < 2 || Array.Exists(slices, static slice => slice.Part.IsAdditive))
        {
            return null;
        }

        var min = slices.Select(static slice => slice.Corner).Aggregate(Vector2.Min);
        var max = slices.Select(static slice => slice.Corner + slice.Size).Aggregate(Vector2.Max);
        return new Flat(slices, [.. slices.Select(static slice => AlphaAtRest(slice.Part))], min, max - min);
    }

    /// <summary>
    /// Whether a pose shows every slice just as this picture does. A part whose alpha is animated counts as moved.
    /// </summary>
    public bool Shows(Pose pose)
    {
        for (var i = 0; i < _slices.Length; i++)
        {
            var (matrix, alpha) = pose[_slices[i].Part];
            if (!matrix.IsIdentity || alpha != _alphas[i])
            {
                return false;
            }
        }

        return true;
    }

    public void Paint(SKCanvas canvas)
    {
        using var layer = new SKPaint();
        for (var i = 0; i < _slices.Length; i++)
        {
            var (slice, depth) = (_slices[i], canvas.Save());
            canvas.Translate(slice.Corner.X - Corner.X, slice.Corner.Y - Corner.Y);
            canvas.ClipRect(SKRect.Create(slice.Size.X, slice.Size.Y));
            if (_alphas[i] < 1)
            {
                layer.Color = Color.White.WithAlpha(_alphas[i]).ToSkia();
                canvas.SaveLayer(layer);
            }

            slice.Paint(canvas);
            canvas.RestoreToCount(depth);
        }
    }

    private static float AlphaAtRest(Part part) => part.Opacity * (part.Parent is { } parent ? AlphaAtRest(parent) : 1);
}
