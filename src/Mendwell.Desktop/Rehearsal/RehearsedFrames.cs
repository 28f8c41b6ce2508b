using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using Mendwell.Engine.Drawing;
using Mendwell.Engine.Hosting;

namespace Mendwell.Desktop;

/// <summary>
/// The screens that a rehearsal visits, handed one at a time to the thread that draws them (one of their own where the
/// window's card can draw off-screen, and otherwise the window's), which draws each unseen on the window's graphics card
/// with a renderer of its own, as the window's own renderer will draw it: the same art in textures, the same pictures of
/// still parts and of all beneath a shade in framebuffer objects. A graphics driver may compile its code for a program
/// and state only when a draw call first needs it, which would hold up the frames that open a screen on a new machine;
/// drawn behind the start-up screen, these frames have it done before the player meets the screens.
/// </summary>
/// <remarks>
/// The rehearsal's thread waits while its stage is drawn, so that nothing moves under the renderer; the drawing thread
/// draws a screen once a turn until its art has come and it has been drawn whole twice, since what flattens is drawn as one
/// picture only once its art is in.
/// </remarks>
public sealed class RehearsedFrames : IDisposable
{
    /// <summary>A screen is let go of after this many turns even if its art has not all come.</summary>
    private const int MostTurns = 40;

    private const int CompleteDraws = 2;

    private readonly ConcurrentQueue<Screen> _waiting = new();
    private readonly long _madeAt = Stopwatch.GetTimestamp();
    private Screen? _drawing;
    private Renderer? _renderer;

    /// <summary>Where the renderer draws, whose card holds the textures of its pictures.</summary>
    private IRehearsalCanvas? _canvas;
    private volatile bool _isClosed;
    private volatile bool _isComplete;

    /// <summary>Whether the frames are no longer wanted, as the game is closing, so that none need be shown.</summary>
    public bool IsClosed => _isClosed;

    /// <summary>Whether a screen is being drawn, whose rehearsal waits until it has been.</summary>
    public bool IsDrawing => _drawing is not null;

    /// <summary>How many screens have been drawn.</summary>
    public int Played { get; private set; }

    /// <summary>A line for the log: how many screens were drawn, where, and how long that took from the frames' making.</summary>
    public string Account(string where) => string.Create(
        CultureInfo.InvariantCulture,
        $"The rehearsal drew its {Played} screens {where} in {Stopwatch.GetElapsedTime(_madeAt).TotalSeconds:F1} s.");

    /// <summary>
    /// Whether the rehearsal has ended and every screen that it showed has been drawn, or was let go of undrawn: a screen
    /// shown just as the frames were let go of may be left in the queue.
    /// </summary>
    public bool IsDone => _isComplete && ((_waiting.IsEmpty && _drawing is null) || _isClosed);

    /// <summary>
    /// On the rehearsal's thread: has the drawing thread draw the run's stage as it stands, and waits until it has, or
    /// until the frames are closed.
    /// </summary>
    public void Show(Run run)
    {
        if (_isClosed)
        {
            return;
        }

        var screen = new Screen(run);
        _waiting.Enqueue(screen);
        if (!_isClosed)
        {
            screen.Drawn.Wait();
        }
    }

    /// <summary>On the rehearsal's thread: no more screens will come.</summary>
    public void Complete() => _isComplete = true;

    /// <summary>
    /// On the drawing thread: draws the screen at the head of the queue, unseen, and lets its rehearsal go on once it is
    /// drawn whole. Answers whether there was one. Once all are drawn, lets go of the renderer and all that it held.
    /// </summary>
    /// <param name="own">The run that the drawing thread plays, if any, which is entered again afterwards.</param>
    public bool PlayNext(IRehearsalCanvas window, Run? own)
    {
        if (_drawing is null && !_waiting.TryDequeue(out _drawing))
        {
            if (IsDone)
            {
                LetGoOfRenderer();
            }

            return false;
        }

        var screen = _drawing;
        var (isDone, isRefused, isDrawn) = (true, false, false);
        _canvas = window;
        try
        {
            _renderer ??= new Renderer(usesWorkers: true);
            screen.Run.Enter();
            if (!window.Rehearse(canvas => _renderer.DrawChanges(screen.Run.Stage, canvas, window.Viewport, age: 0)))
            {
                // A card that cannot draw unseen has nothing to compile ahead, and the rehearsal goes on without waiting.
                isRefused = true;
                return false;
            }

            (isDrawn, screen.Turns) = (true, screen.Turns + 1);
            screen.CompleteDraws = _renderer.IsBusy ? 0 : screen.CompleteDraws + 1;
            isDone = screen.CompleteDraws >= CompleteDraws || screen.Turns >= MostTurns;
        }
        finally
        {
            own?.Enter();
            if (isDone)
            {
                _drawing = null;
                Played += isDrawn ? 1 : 0;
                screen.Drawn.Set();
            }

            if (isRefused)
            {
                Dispose();
            }
        }

        return true;
    }

    /// <summary>
    /// From any thread: lets the rehearsal go on to its end without waiting for its screens to be drawn, while the drawing
    /// thread still holds what it drew them with.
    /// </summary>
    public void Release()
    {
        _isClosed = true;
        _drawing?.Drawn.Set();
        while (_waiting.TryDequeue(out var screen))
        {
            screen.Drawn.Set();
        }
    }

    /// <summary>Lets go of the rehearsal, and of the renderer with all that it held; on the drawing thread.</summary>
    public void Dispose()
    {
        Release();
        _drawing = null;
        LetGoOfRenderer();
    }

    private void LetGoOfRenderer()
    {
        if (_renderer is null)
        {
            return;
        }

        // The card lets go of the textures first, so that the renderer's pictures let go of theirs without a call to it.
        _canvas?.ForgetRehearsal();
        _renderer.Dispose();
        _renderer = null;
    }

    private sealed class Screen(Run run)
    {
        public Run Run => run;

        public ManualResetEventSlim Drawn { get; } = new();

        public int Turns { get; set; }

        public int CompleteDraws { get; set; }
    }
}
