using Mendwell.Engine.Storage;

namespace Mendwell.Desktop;

/// <summary>The process from start to exit: opens the save and the window, plays, and says what went wrong.</summary>
public static class Application
{
    public static ExitCode Run(HostOptions options)
    {
        using var log = new LogFile(options.DataDirectory);
        var notices = new Notices(log, options.DataDirectory);

        // The art, the save and the window each take a while to start, so they do it side by side.
        var icon = Task.Run(AppIcon.Draw);
        var opening = Task.Run(() => new SqliteStore(options.DataDirectory, TimeProvider.System, notices.Add));
        try
        {
            using var window = new GameWindow(options.WindowSize);
            var store = opening.GetAwaiter().GetResult();
            log.Begin($"{GameWindow.Title} {typeof(Application).Assembly.GetName().Version?.ToString(3)}, {window.Description}");
            using var host = new GameHost(options, window, store, notices, log);
            host.Play(icon);
            while (!store.IsSaved && !store.Flush() && notices.AskToSaveAgain())
            {
                log.Write(LogLevel.Info, "Trying once more to save.");
            }

            return ExitCode.Success;
        }
        catch (NoDisplayException failure)
        {
            Console.Error.WriteLine($"{GameWindow.Title} needs a display and could not open a window: {failure.Message}");
            return ExitCode.NoDisplay;
        }
        catch (SaveInUseException)
        {
            notices.TellAlreadyRunning();
            return ExitCode.AlreadyRunning;
        }
        catch (Exception failure)
        {
            // The step that failed was never committed, so the save is as the step before left it.
            log.Write(LogLevel.Error, failure.ToString());
            notices.TellCrash();
            return ExitCode.Crashed;
        }
        finally
        {
            // A worker that is still inside native code when the process ends can bring it down.
            Task.WhenAll(icon, opening).ContinueWith(static _ => { }).Wait();
            if (opening.IsCompletedSuccessfully)
            {
                opening.Result.Dispose();
            }

            SDL_Quit();
        }
    }
}
