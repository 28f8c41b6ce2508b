using SkiaSharp;

namespace Mendwell.Desktop;

/// <summary>
/// What the window system's GL binding offers for the window's default framebuffer beyond a plain swap: the age of its
/// back buffer, the copying of parts of the back buffer to the window, or a swap that tells which parts changed.
/// </summary>
internal interface ISwapExtensions
{
    /// <summary>Whether <see cref="AgeOfBackBuffer"/> is known.</summary>
    bool TellsAge { get; }

    /// <summary>Whether <see cref="TryCopyToWindow"/> may be asked.</summary>
    bool CopiesParts => false;

    /// <summary>How many swaps ago the back buffer was last drawn; 0 if never, or if it holds nothing known.</summary>
    int AgeOfBackBuffer { get; }

    /// <summary>Copies rectangles of the back buffer to the window, and answers whether the window system took them all.</summary>
    /// <param name="height">The height of the back buffer as the game knows it: GL counts rows from the bottom.</param>
    bool TryCopyToWindow(IReadOnlyList<SKRectI> rects, int height) => false;

    /// <summary>
    /// Swaps, telling the window system that only these rectangles changed, and answers whether it did; if not, the frame is
    /// still to be swapped.
    /// </summary>
    /// <param name="height">The height of the back buffer as the game knows it: GL counts rows from the bottom.</param>
    bool TrySwap(IReadOnlyList<SKRectI> rects, int height) => false;
}
