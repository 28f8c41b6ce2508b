using System.Runtime.InteropServices;
using Mendwell.Engine.Drawing;
using Mendwell.Engine.Storage;
using Mendwell.StandIns;
using SkiaSharp;

namespace Mendwell.Desktop;

/// <summary>Plays the game in a window: feeds it input, steps it at 60 Hz, and draws it when it has changed.</summary>
internal sealed class GameHost(HostOptions options, GameWindow window, IStore store, Notices notices, LogFile log) : IDisposable
{
    private readonly Renderer _renderer = new(usesWorkers: true);
    private readonly Speaker _speaker = new(log);
    private readonly Pacer _pacer = new(TimeProvider.System);
    private volatile bool _isSignalled;

    private bool IsClosing => window.IsClosing || _isSignalled;

    /// <summary>Returns when the window is closed or the game quits. A restart is a new run in the same window.</summary>
    public void Play(Task<SKImage> icon)
    {
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Close);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Close);
        using var hangUp = PosixSignalRegistration.Create(PosixSignal.SIGHUP, Close);
        window.SetIconWhenReady(icon);
        while (PlayOneRun() == RunEnding.Restart && !IsClosing)
        {
            log.Write(LogLevel.Info, "The game starts again.");
        }
    }

    public void Dispose()
    {
        _speaker.Dispose();
        _renderer.Dispose();
    }

    private void Close(PosixSignalContext signal) => (signal.Cancel, _isSignalled) = (true, true);

    private RunEnding PlayOneRun()
    {
        // Not disposed after an exception: that would commit half a step.
        var run = new Run(new RunOptions(store, TimeProvider.System, new DesktopDevice(), options.DataDirectory)
        {
            Seed = Random.Shared.Next(),
            IsDeveloper = options.IsDeveloper,
            Log = log.Write,
        });
        Launcher.Start(run);
        _speaker.Play(run.Mixer);
        _pacer.Reset();
        while (run.Ending == RunEnding.None && !IsClosing)
        {
            Turn(run);
        }

        _speaker.Play(null);
        run.Dispose();
        return run.Ending;
    }

    private void Turn(Run run)
    {
        window.Poll(run.Input);
        if (_pacer.HasWallClockJumped())
        {
            // Countdowns resynchronise when the game resumes.
            WhilePaused(run, static _ => { });
        }

        for (var due = _pacer.TakeDueSteps(); due > 0 && run.Ending == RunEnding.None; due--)
        {
            run.Step();
        }

        window.AcceptText(run.Input.Focus);
        if (window.NeedsDraw || _renderer.NeedsDraw(run.Stage))
        {
            window.Draw(_renderer, run.Stage);
            options.FrameShown?.Invoke(_renderer.IsComplete);
        }

        if (notices.AreWaiting)
        {
            WhilePaused(run, _ => notices.ShowWaiting());
        }

        if (window.IsMinimised)
        {
            WhilePaused(run, WaitForRestore);
        }

        SDL_DelayNS((ulong)_pacer.UntilNextStep.TotalNanoseconds);
    }

    private void WaitForRestore(Run run)
    {
        while (window.IsMinimised && !IsClosing)
        {
            GameWindow.WaitForEvents();
            window.Poll(run.Input);
            store.Commit();
        }
    }

    private void WhilePaused(Run run, Action<Run> absence)
    {
        // The game may have paused itself, as it does behind an advertisement, and then stays so.
        var wasPaused = run.IsPaused;
        run.Input.PointerCancel();
        run.SetPaused(true);
        store.Commit();
        _speaker.Play(null);
        absence(run);
        _speaker.Play(run.Mixer);
        run.SetPaused(wasPaused);
        _pacer.Reset();
    }
}
