using Mendwell.Engine.Drawing;
using SkiaSharp;

namespace Mendwell.Desktop;

/// <summary>A way to get Skia's pixels into a window.</summary>
internal interface IWindowSurface : IDisposable
{
    string Name { get; }

    /// <summary>The canvas of a frame.</summary>
    /// <param name="age">How many frames shown ago the canvas was as it is now; 0 if it holds nothing known.</param>
    SKCanvas Begin(Viewport size, out int age);

    /// <summary>Shows the canvas as it is now.</summary>
    void Present();
}
