using System.Collections.Concurrent;
using Mendwell.Engine.Assets;
using Mendwell.Engine.Drawing;
using Mendwell.Engine.Storage;
using Mendwell.Game.Framework;
using Mendwell.Game.Home;
using Mendwell.Game.Player;
using Mendwell.Game.Shell;
using Mendwell.StandIns;

namespace Mendwell.Desktop;

/// <summary>The process from start to exit: opens the save and the window, plays, and says what went wrong.</summary>
public sealed class Application
{
    private static readonly TimeSpan SplashPatience = TimeSpan.FromSeconds(0.1);

    private readonly HostOptions _options;
    private readonly LogFile _log;
    private readonly ConcurrentQueue<SaveTrouble> _troubles = new();
    private readonly DesktopDevice _device = new();
    private readonly CancellationTokenSource _closing = new();
    private Task _warmUp = Task.CompletedTask;

    private Application(HostOptions options, LogFile log) => (_options, _log) = (options, log);

    public static ExitCode Run(HostOptions options)
    {
        NativeHeap.Limit();
        using var log = new LogFile(options.DataDirectory);
        return new Application(options, log).Run();
    }

    private ExitCode Run()
    {
        // The art, the save, the game and the window each take a while to start, so they do it side by side. The game's
        // start waits for the save; meanwhile a rehearsal of it compiles its code.
        var icon = Task.Run(AppIcon.Draw);

        // The start-up screen's picture takes a while to rasterise, which can be done before there is a game.
        var splash = Task.Run(() => new AssetLibrary().Find<Sprite>(LogoLayer.Splash));
        // The save waits until there is a display, since without one the game touches nothing and exits.
        var display = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        var opening = display.Task.ContinueWith(
            _ => new SqliteStore(_options.DataDirectory, TimeProvider.System, Report),
            CancellationToken.None,
            TaskContinuationOptions.OnlyOnRanToCompletion,
            TaskScheduler.Default);
        var rehearsedStart = WarmUp.Start();
        var launching = opening.ContinueWith(opened => Launch(opened.GetAwaiter().GetResult()));
        try
        {
            using var renderer = new Renderer(usesWorkers: true);
            GameWindow Open() => new(_options.WindowSize, sized: size =>
            {
                display.TrySetResult();
                Prepare(renderer, splash, size);
            })
            { Icon = icon };
            using var window = NativeChatter.ToLog(_log, "video", Open);
            using var host = new GameHost(window, renderer, _log, _options.FrameShown);
            _device.GraphicsInterface = window.Description;
            var size = window.Viewport;
            var heading = $"{GameWindow.Title} {GameWindow.Version}, {window.Description}, {size.Width}×{size.Height} pixels";
            return Play(host, heading, opening, launching);
        }
        catch (NoDisplayException failure)
        {
            Console.Error.WriteLine($"{GameWindow.Title} needs a display and could not open a window: {failure.Message}");
            return ExitCode.NoDisplay;
        }
        finally
        {
            // A worker that is still inside native code when the process ends can bring it down.
            display.TrySetCanceled();
            _closing.Cancel();
            Task.WhenAll(icon, splash, rehearsedStart, launching, _warmUp).ContinueWith(static _ => { }).Wait();
            if (opening.IsCompletedSuccessfully)
            {
                opening.Result.Dispose();
            }

            SDL_Quit();
        }
    }

    private static void Prepare(Renderer renderer, Task<Sprite?> splash, Viewport size)
    {
        if (Task.WaitAny([splash], SplashPatience) == 0 && splash is { IsCompletedSuccessfully: true, Result: { } picture })
        {
            renderer.Prepare(picture, size);
        }
    }

    /// <param name="heading">The log's first line: what the game is and where it draws.</param>
    private ExitCode Play(GameHost host, string heading, Task<SqliteStore> opening, Task<Run> launching)
    {
        try
        {
            var store = opening.GetAwaiter().GetResult();
            _log.Begin(heading);
            var run = launching.GetAwaiter().GetResult().Enter();
            var frames = host.BeginRehearsal();
            host.IsStarting = static () => UserData.Instance.m_bIsLogoLayer;
            _warmUp = WarmUp.EndOf(
                WarmUp.Begin(store.Values, _closing.Token, frames), failure => _log.Write(LogLevel.Warning, failure));
            while (PlayToEnd(host, run, store) == RunEnding.Restart && !host.IsClosing)
            {
                run = Launch(store);
            }

            while (!store.IsSaved && !store.Flush())
            {
                host.KeepOpen();
                if (!Tell(host, Notice.StillUnsaved, _options.DataDirectory, store.Values))
                {
                    break;
                }
            }

            return ExitCode.Success;
        }
        catch (SaveInUseException)
        {
            Tell(host, Notice.AlreadyRunning, _options.DataDirectory, SavedValues());
            return ExitCode.AlreadyRunning;
        }
        catch (Exception failure)
        {
            // The step that failed was never committed, so the save is as the step before left it.
            _log.Write(LogLevel.Error, failure.ToString());
            Tell(host, Notice.Crashed, _log.Path, SavedValues());
            return ExitCode.Crashed;
        }
    }

    private Run Launch(SqliteStore store)
    {
        var run = NewRun(store);
        Launcher.Start(run);
        return run;
    }

    private RunEnding PlayToEnd(GameHost host, Run run, SqliteStore store)
    {
        while (run.Ending == RunEnding.None && !host.IsClosing)
        {
            if (_troubles.TryDequeue(out var trouble))
            {
                host.WhilePaused(run, _ => Tell(host, Notice.Of(trouble), _options.DataDirectory, store.Values));
            }
            else
            {
                host.Turn(run);
            }
        }

        // Not reached after an exception, when it would commit half a step.
        run.Dispose();
        return run.Ending;
    }

    /// <summary>Shows a notice in a run of its own, on a copy of the player's settings. True if it was accepted.</summary>
    private bool Tell(GameHost host, Notice notice, string path, IReadOnlyDictionary<string, string>? settings)
    {
        using var run = NewRun(new MemoryStore(settings)).Enter();

        // A player who has not chosen a language yet gets the system's.
        UserData.Instance.GetVQCountryNum();
        // On its own line, the folder's path cannot be taken for part of the sentence after it.
        _log.Write(LogLevel.Warning, GameText.Format(notice.Message, path).ReplaceLineEndings());
        var screen = run.Stage.Root.Add(new NoticeScreen(notice, path));
        while (run.Ending == RunEnding.None && !host.IsClosing)
        {
            host.Turn(run);
        }

        return screen.IsAccepted;
    }

    private Run NewRun(IStore store) => new(new RunOptions(store, TimeProvider.System, _device, _options.DataDirectory)
    {
        Seed = Random.Shared.Next(),
        IsDeveloper = _options.IsDeveloper,
        Log = _log.Write,
    });

    private Dictionary<string, string>? SavedValues() =>
        SaveFile.Read(Path.Combine(_options.DataDirectory, SqliteStore.FileName));

    // The detail is the file system's or the database's, so it goes to the log only: the notice says it in the game's words.
    private void Report(SaveTrouble trouble, string detail)
    {
        _log.Write(LogLevel.Info, detail);
        _troubles.Enqueue(trouble);
    }
}
