using SkiaSharp;

namespace Mendwell.Engine.Drawing;

/// <summary>A vector drawing that is turned into pixels once and then drawn from the cache. Equal sources share pixels.</summary>
public interface IRasterSource
{
    /// <summary>The natural size in canvas units.</summary>
    Vector2 Size { get; }

    /// <summary>Draws at the natural size, y down, from the origin. May be called on any thread.</summary>
    void Paint(SKCanvas canvas);
}
