using Mendwell.Engine.Drawing;
using SkiaSharp;

namespace Mendwell.Desktop;

/// <summary>A way to get Skia's pixels into a window.</summary>
internal interface IWindowSurface : IDisposable
{
    string Name { get; }

    /// <summary>
    /// The share of the window that a frame may change and yet be drawn piece by piece, beyond which drawing it whole costs
    /// less.
    /// </summary>
    float MostPartialShare => Renderer.MostPartialShare;

    /// <summary>The canvas of a frame.</summary>
    /// <param name="isWhole">
    /// Whether all of the frame will be drawn, so that a surface that keeps a framebuffer object of its own to draw changes
    /// on may have it drawn straight on the window instead.
    /// </param>
    /// <param name="age">How many frames shown ago the canvas was as it is now; 0 if it holds nothing known.</param>
    SKCanvas Begin(Viewport size, bool isWhole, out int age);

    /// <summary>Whether the window may show less than the last frame, which the next frame must then make good, drawn whole.</summary>
    bool IsShort => false;

    /// <summary>
    /// Draws unseen where the window's frames are drawn, so that whatever draws so is ready before a frame needs it; what
    /// the canvas held is lost. Answers whether it drew: not where the card cannot draw unseen, nor off the card.
    /// </summary>
    bool Rehearse(Action<SKCanvas> draw, Viewport size) => false;

    /// <summary>Lets go of all that drawing unseen left with the graphics driver.</summary>
    void ForgetRehearsal()
    {
    }

    /// <summary>Shows the canvas as it is now.</summary>
    /// <param name="changed">Where it differs from what was shown before, in pixels; null if that is not known.</param>
    void Present(IReadOnlyList<SKRectI>? changed);
}
