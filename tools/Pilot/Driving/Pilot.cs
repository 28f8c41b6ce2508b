using Mendwell.Engine.Storage;

namespace Mendwell.Piloting;

/// <summary>
/// One player's machine: a store, a clock and a device that outlive the launches of the game. Between calls, the run is
/// the thread's current one, so a test can look at the game's singletons. This file launches and steps the game.
/// </summary>
public sealed partial class Pilot : IDisposable
{
    private static readonly TimeSpan StepLength = TimeSpan.FromSeconds(1.0 / Run.StepsPerSecond);

    private readonly PilotOptions _options;
    private readonly Lazy<string> _scratch = new(() => Directory.CreateTempSubdirectory("mendwell-").FullName);
    private readonly MemoryStore _store;
    private readonly List<string> _errors = [];
    private Run? _run;

    public Pilot(PilotOptions? options = null)
    {
        _options = options ?? new PilotOptions();
        Clock = new ManualClock(_options.Clock);
        _store = _options.DataDirectory is { } folder
            ? new SqliteStore(folder, Clock, (trouble, detail) => Record(LogLevel.Error, $"{trouble}: {detail}"))
            : new MemoryStore();
    }

    /// <summary>Raised after every step of the game.</summary>
    public event Action? Stepped;

    public ManualClock Clock { get; }

    public HeadlessDevice Device { get; } = new();

    public IStore Store => _store;

    public string DataDirectory => _options.DataDirectory ?? _scratch.Value;

    /// <summary>Everything that the game has logged, over all launches.</summary>
    public List<string> LogLines { get; } = [];

    public bool IsRunning => _run is not null;

    public Run Run => (_run ?? throw new PilotException("The game is not running.")).Enter();

    /// <summary>
    /// Launches the game for a player whom <paramref name="profile"/> sets up, such as <see cref="Profiles.Regular"/>.
    /// </summary>
    public static Pilot Start(Action profile, PilotOptions? options = null) => new Pilot(options).Prepare(profile).Start();

    /// <summary>Runs game code against the store while the game is stopped, with no scene, and commits what it wrote.</summary>
    public Pilot Prepare(Action arrange)
    {
        using (NewRun(developer: false))
        {
            arrange();
        }

        return this;
    }

    public Pilot Start(bool developer = false)
    {
        _run = NewRun(developer);
        HideMissingStories();
        Launcher.Start(_run, Services);
        ListenToSounds();
        return Step();
    }

    /// <summary>Closes the game as closing its window does.</summary>
    public Pilot Quit()
    {
        Run.Dispose();
        _run = null;
        return ThrowOnErrors();
    }

    /// <summary>Drops the run with no hook, keeping only what was committed.</summary>
    public Pilot Kill()
    {
        _run = null;
        _store.Rollback();
        return this;
    }

    /// <summary>Steps the game, unless it quits on the way. An error in its log fails the call.</summary>
    public Pilot Step(int count = 1)
    {
        for (var run = Run; count > 0; count--)
        {
            KeepPaceWithServer();
            Clock.Advance(StepLength);
            run.Step();
            _steps++;
            Stepped?.Invoke();
            ThrowOnErrors();
            if (run.Ending != RunEnding.None)
            {
                Quit();
                return run.Ending == RunEnding.Restart ? Start(run.IsDeveloper) : this;
            }
        }

        return this;
    }

    public Pilot Wait(float seconds) => Step((int)MathF.Round(seconds * Run.StepsPerSecond));

    /// <summary>Steps until something holds, for at most so many game seconds. Interstitials on the way are closed.</summary>
    public Pilot WaitUntil(Func<bool> condition, string what, float seconds = 60)
    {
        for (var steps = 0; !condition(); steps++)
        {
            Require(steps < seconds * Run.StepsPerSecond, $"Waited {seconds} s in vain for {what}.");
            StepPastInterstitial();
        }

        return this;
    }

    /// <summary>Steps until a screen takes input.</summary>
    public Pilot WaitFor(string screen) =>
        WaitUntil(() => Screens.Any(each => each.Name == screen && each.TakesInput && !IsUnderAd(each)), screen);

    /// <summary>Moves the wall clock as a sleep of the machine does: a running game is paused before and resumed after.</summary>
    public Pilot SetClock(DateTime time)
    {
        var wasPaused = _run?.IsPaused == true;
        _run?.SetPaused(true);
        Clock.Now = time;
        _run?.SetPaused(wasPaused);
        return this;
    }

    public void Dispose()
    {
        _run = null;
        _renderer?.Dispose();
        (_store as IDisposable)?.Dispose();
        if (_scratch.IsValueCreated)
        {
            Directory.Delete(_scratch.Value, recursive: true);
        }
    }

    private Run NewRun(bool developer)
    {
        Require(!IsRunning, "The game is running already.");
        return new Run(new RunOptions(_store, Clock, Device, DataDirectory)
        {
            Seed = _options.Seed,
            IsDeveloper = developer,
            Log = Record,
        }).Enter();
    }

    private void Record(LogLevel level, string message)
    {
        LogLines.Add($"{level}: {message}");
        if (level == LogLevel.Error)
        {
            _errors.Add(message);
        }
    }

    private Pilot ThrowOnErrors()
    {
        if (_errors.Count == 0)
        {
            return this;
        }

        var errors = string.Join("; ", _errors.Distinct());
        _errors.Clear();
        throw new PilotException(errors);
    }

    private Pilot Require(bool condition, string failure) => condition
        ? this
        : throw new PilotException(
            IsRunning ? $"{failure} Open screens: {string.Join(", ", Screens.Select(each => each.Name))}." : failure);
}
