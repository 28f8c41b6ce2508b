/*
 * Draws the slices of a rig in painting order, each placed and faded by a finished pose.
 */
using SkiaSharp;

namespace Mendwell.Engine.Rigs;

/// <summary>A rig's drawing, frozen in one pose.</summary>
internal sealed class Still(RigData data, Pose pose) : IRasterSource
{
    public Vector2 Size => data.Sprite.Size;

    public void Paint(SKCanvas canvas)
    {
        var origin = data.Sprite.Origin;
        using var layer = new SKPaint();
        foreach (var slice in data.Art.Slices.Where(each => pose[each.Part].Alpha > 0))
        {
            var (matrix, alpha) = pose[slice.Part];
            // Poses work in the drawing's coordinates, so the view box origin is added before and
            // taken off after: with origin (10, 0) and corner (5, 5), a resting slice starts at
            // (15, 5) and lands at (5, 5).
            var m = Matrix3x2.CreateTranslation(origin + slice.Corner) * matrix * Matrix3x2.CreateTranslation(-origin);
            layer.Color = Color.White.WithAlpha(alpha).ToSkia();
            layer.BlendMode = slice.Part.IsAdditive ? SKBlendMode.Plus : SKBlendMode.SrcOver;
            var depth = canvas.Save();
            canvas.Concat(new SKMatrix(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1));
            canvas.ClipRect(SKRect.Create(slice.Size.X, slice.Size.Y));
            canvas.SaveLayer(layer);
            slice.Paint(canvas);
            canvas.RestoreToCount(depth);
        }
    }
}
