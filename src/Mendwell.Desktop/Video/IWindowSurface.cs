using Mendwell.Engine.Drawing;
using SkiaSharp;

namespace Mendwell.Desktop;

/// <summary>A way to get Skia's pixels into a window.</summary>
internal interface IWindowSurface : IDisposable
{
    string Name { get; }

    SKCanvas Begin(Viewport size);

    void Present();
}
