using System.Collections.Concurrent;
using Mendwell.Engine.Drawing;
using SkiaSharp;

namespace Mendwell.Desktop;

/// <summary>
/// Frames of the screens that a rehearsal visits, recorded at the window's size, on their way to the window's graphics
/// card. A graphics driver compiles its code for each program and state the first time a draw call needs it, which holds
/// up the frames that open a screen on a new machine; played unseen while the start-up screen shows, these frames have it
/// done before the player meets the screens. Each frame holds its art, so it is let go of as soon as it has been played.
/// </summary>
public sealed class RehearsedFrames(Viewport viewport) : IDisposable
{
    private readonly ConcurrentQueue<SKPicture> _frames = new();
    private readonly Lock _closing = new();
    private bool _isClosed;
    private int _played;

    /// <summary>The size in pixels at which the frames are recorded.</summary>
    public Viewport Viewport => viewport;

    /// <summary>Whether the frames are no longer wanted, as the game is closing, so that none need be recorded.</summary>
    public bool IsClosed => Volatile.Read(ref _isClosed);

    /// <summary>How many frames wait to be played.</summary>
    public int Waiting => _frames.Count;

    /// <summary>How many frames have been played.</summary>
    public int Played => _played;

    /// <summary>Takes a recorded frame, which from now on belongs to the queue; one that comes after the end is let go of.</summary>
    public void Add(SKPicture frame)
    {
        lock (_closing)
        {
            if (!_isClosed)
            {
                _frames.Enqueue(frame);
                return;
            }
        }

        frame.Dispose();
    }

    /// <summary>Plays the next frame, if there is one, and lets go of it. Answers whether there was one.</summary>
    public bool PlayNext(Action<SKPicture> play)
    {
        if (!_frames.TryDequeue(out var frame))
        {
            return false;
        }

        using (frame)
        {
            play(frame);
        }

        _played++;
        return true;
    }

    /// <summary>Lets go of the frames that were not played, and of any that come later.</summary>
    public void Dispose()
    {
        lock (_closing)
        {
            _isClosed = true;
        }

        while (_frames.TryDequeue(out var frame))
        {
            frame.Dispose();
        }
    }
}
