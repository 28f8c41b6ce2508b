using Mendwell.Engine.Drawing;
using SkiaSharp;

namespace Mendwell.Desktop;

/// <summary>Where a rehearsal's screens are drawn unseen: where the window's frames are drawn, on the same graphics card.</summary>
public interface IRehearsalCanvas
{
    /// <summary>The size of the frames, in pixels.</summary>
    Viewport Viewport { get; }

    /// <summary>Draws unseen; the frame after it is drawn whole.</summary>
    void Rehearse(Action<SKCanvas> draw);

    /// <summary>Lets go of what the graphics card held for drawing unseen.</summary>
    void ForgetRehearsal();
}
