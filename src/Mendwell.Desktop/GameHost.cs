using System.Runtime.InteropServices;
using Mendwell.Engine.Drawing;

namespace Mendwell.Desktop;

/// <summary>Plays a run in a window: feeds it input, steps it at 60 Hz, and draws it when it has changed.</summary>
internal sealed class GameHost : IDisposable
{
    private readonly GameWindow _window;
    private readonly Func<bool, bool>? _frameShown;
    private readonly Speaker _speaker;
    private readonly PosixSignalRegistration[] _signals;
    private readonly Renderer _renderer;
    private readonly LogFile _log;
    private readonly Pacer _pacer = new(TimeProvider.System);
    private Run? _shown;

    /// <summary>What lets go of the rehearsal's frames, wherever they are drawn.</summary>
    private IDisposable? _rehearsal;

    /// <summary>The rehearsal's frames while this host draws them between the window's frames.</summary>
    private RehearsedFrames? _betweenFrames;
    private int _stepsSinceDraw;
    private volatile bool _isSignalled;

    /// <param name="renderer">One with workers, which the host uses from now on.</param>
    public GameHost(GameWindow window, Renderer renderer, LogFile log, Func<bool, bool>? frameShown)
    {
        (_window, _renderer, _log, _frameShown) = (window, renderer, log, frameShown);
        _speaker = NativeChatter.ToLog(log, "audio", () => new Speaker(log));
        PosixSignal[] endings = [PosixSignal.SIGINT, PosixSignal.SIGTERM, PosixSignal.SIGHUP];
        _signals = [.. endings.Select(signal => PosixSignalRegistration.Create(signal, Close))];
    }

    /// <summary>
    /// Has the card draw a rehearsal's screens unseen, where frames are drawn on one: off-screen on a thread of their own
    /// where it can, and otherwise in this host's turns, one a turn while <see cref="IsStarting"/> holds and afterwards in
    /// turns that draw nothing, though a screen that it has begun to draw is drawn on in any turn. Answers the frames to
    /// show them on, or null; they are let go of with the host, drawn off-screen on the thread that draws them, where their
    /// textures are.
    /// </summary>
    public RehearsedFrames? BeginRehearsal()
    {
        if (!_window.IsOnCard)
        {
            return null;
        }

        // Its own connection to the display starts the driver anew, which has its say as it does for the window.
        var frames = new RehearsedFrames();
        var offscreen = NativeChatter.ToLog(
            _log,
            "video",
            () => _window.RehearseOffscreen(
                frames, warning => _log.Write(LogLevel.Warning, warning), news => _log.Write(LogLevel.Info, news)));
        _log.Write(
            LogLevel.Info,
            offscreen is null
                ? "The rehearsal's screens are drawn between the window's frames."
                : "The rehearsal's screens are drawn off-screen, on a thread of their own.");
        (_rehearsal, _betweenFrames) = (offscreen ?? frames, offscreen is null ? frames : null);
        return frames;
    }

    /// <summary>Whether the start-up screen shows, whose frames may each wait for a screen of the rehearsal.</summary>
    public Func<bool> IsStarting { get; set; } = static () => false;

    /// <summary>Whether the player has closed the window, or the system has asked the process to end.</summary>
    public bool IsClosing => _window.IsClosing || _isSignalled;

    /// <summary>Takes back the player's closing of the window, to ask a last question. The system's wish still holds.</summary>
    public void KeepOpen() => _window.IsClosing = false;

    /// <summary>One round of the main loop. Returns when the next step is due.</summary>
    public void Turn(Run run)
    {
        var isNew = run != _shown;
        if (isNew)
        {
            _shown = run;
            _pacer.Reset();
        }

        _speaker.Play(run.Mixer);
        _window.Poll(run.Input);
        if (_pacer.HasWallClockJumped())
        {
            // Countdowns resynchronise when the game resumes.
            WhilePaused(run, static _ => { });
        }

        for (var due = _pacer.TakeDueSteps(); due > 0 && run.Ending == RunEnding.None; due--)
        {
            run.Step();
            _stepsSinceDraw++;
        }

        _window.AcceptText(run.Input.Focus);
        var isDrawn = isNew || _window.NeedsDraw || _renderer.IsDue(run.Stage, _stepsSinceDraw);
        if (isDrawn)
        {
            _stepsSinceDraw = 0;
            _window.Draw(_renderer, run.Stage, isFirst: isNew);
            _window.IsClosing |= _frameShown?.Invoke(_renderer.IsComplete) == true;
        }

        // A screen half drawn holds up its rehearsal, so it is finished whatever the turn.
        if (_betweenFrames is { } rehearsal && !isNew && (rehearsal.IsDrawing || !isDrawn || IsStarting()))
        {
            Rehearse(rehearsal, run);
        }

        if (_window.IsMinimised)
        {
            WhilePaused(run, WaitForRestore);
        }

        SDL_DelayNS((ulong)_pacer.UntilNextStep.TotalNanoseconds);
    }

    /// <summary>Has the player leave the game for as long as <paramref name="absence"/> takes.</summary>
    public void WhilePaused(Run run, Action<Run> absence)
    {
        // The game may have paused itself, as it does behind an advertisement, and then stays so.
        var wasPaused = run.IsPaused;
        run.Input.PointerCancel();
        run.SetPaused(true);
        run.Store.Commit();
        _speaker.Play(null);
        absence(run);
        run.Enter().SetPaused(wasPaused);
        _pacer.Reset();
    }

    /// <summary>A rehearsal that fails to draw is told of and given up: the game plays on as it would without it.</summary>
    private void Rehearse(RehearsedFrames rehearsal, Run run)
    {
        try
        {
            if (rehearsal.PlayNext(_window, run) || !rehearsal.IsDone)
            {
                return;
            }

            // Frames let go of before their end were refused by the card, or the game is closing.
            if (!rehearsal.IsClosed)
            {
                _log.Write(LogLevel.Info, rehearsal.Account("between the window's frames"));
            }
        }
        catch (Exception failure) when (failure is not OutOfMemoryException)
        {
            _log.Write(LogLevel.Warning, $"Drawing the rehearsal behind the start-up screen failed: {failure}");
        }

        _betweenFrames = null;
        rehearsal.Dispose();
    }

    public void Dispose()
    {
        _rehearsal?.Dispose();
        Array.ForEach(_signals, signal => signal.Dispose());
        _speaker.Dispose();
    }

    private void Close(PosixSignalContext signal) => (signal.Cancel, _isSignalled) = (true, true);

    private void WaitForRestore(Run run)
    {
        while (_window.IsMinimised && !IsClosing)
        {
            GameWindow.WaitForEvents();
            _window.Poll(run.Input);

            // A write that failed is still retried.
            run.Store.Commit();
        }
    }
}
