namespace Mendwell.Engine.Drawing;

/// <summary>Where the canvas lies on a surface of so many pixels: as large as fits, in the middle.</summary>
public readonly record struct Viewport(int Width, int Height)
{
    /// <summary>Pixels to a canvas unit.</summary>
    public float Density => Math.Min(Width / Stage.Width, Height / Stage.Height);

    /// <summary>The pixels that the canvas covers, y down.</summary>
    public Rect Canvas
    {
        get
        {
            var size = Vector2.Round(Stage.Size * Density);
            return new Rect(Vector2.Round((new Vector2(Width, Height) - size) / 2), size);
        }
    }

    public Matrix3x2 WorldToPixels => new(Density, 0, 0, -Density, Canvas.Center.X, Canvas.Center.Y);

    public Vector2 ToPixel(Vector2 world) => Vector2.Transform(world, WorldToPixels);

    public Vector2 ToWorld(Vector2 pixel) => (pixel - Canvas.Center) / new Vector2(Density, -Density);
}
