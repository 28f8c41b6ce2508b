using Mendwell.Engine.Drawing;
using SkiaSharp;

namespace Mendwell.Desktop;

/// <summary>Where a rehearsal's screens are drawn unseen: where the window's frames are drawn, on the same graphics card.</summary>
public interface IRehearsalCanvas
{
    /// <summary>The size of the frames, in pixels.</summary>
    Viewport Viewport { get; }

    /// <summary>
    /// Draws unseen, and answers whether it could: not where the card cannot draw unseen. The frame after a drawing is
    /// drawn whole.
    /// </summary>
    bool Rehearse(Action<SKCanvas> draw);

    /// <summary>Lets go of what the graphics card held for drawing unseen.</summary>
    void ForgetRehearsal();
}
