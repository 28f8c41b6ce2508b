using System.Collections.Concurrent;
using Mendwell.Engine.Assets;
using Mendwell.Engine.Audio;
using Mendwell.Engine.Input;
using Mendwell.Engine.Storage;
using Mendwell.Engine.Tweens;

namespace Mendwell.Engine.Hosting;

/// <summary>
/// One launch of the game: a deterministic function of a store, a seed, a clock and input, stepped at 60 Hz.
/// Everything that would otherwise be static hangs off the run, so a restart and every test begin afresh.
/// </summary>
public sealed class Run(RunOptions options) : IDisposable
{
    public const int StepsPerSecond = 60;
    public const float StepSeconds = 1f / StepsPerSecond;

    [ThreadStatic]
    private static Run? _current;

    private readonly ConcurrentQueue<Action> _posted = new();
    private object?[] _locals = new object?[64];

    /// <summary>The run that last entered this thread.</summary>
    public static Run Current => _current ?? throw new InvalidOperationException("No run has entered this thread.");

    /// <summary>The step of the run that last entered this thread, or 0 if none has.</summary>
    internal static long StepOfCurrent => _current?.Timeline.Frame ?? 0;

    public IStore Store { get; private set; } = options.Store;

    public TimeProvider Clock => options.Clock;

    /// <summary>The time on the player's wall clock.</summary>
    public DateTime Now => Clock.GetLocalNow().DateTime;

    public IDevice Device => options.Device;

    /// <summary>Where the save and the other files of this player live.</summary>
    public string DataDirectory => options.DataDirectory;

    /// <summary>Whether the developer keys and the test panel exist.</summary>
    public bool IsDeveloper => options.IsDeveloper;

    public Random Random { get; } = new(options.Seed);

    /// <summary>What the random source began from, for a stream of chance that must not disturb it.</summary>
    public int Seed => options.Seed;

    public AssetLibrary Assets { get; } = new();

    public Stage Stage { get; } = new();

    public InputQueue Input { get; } = new();

    public TweenPlayer Tweens { get; } = new();

    public Mixer Mixer { get; } = new();

    public bool IsPaused { get; private set; }

    /// <summary>Set by the game when it wants to close or to start again; the host does so after the step.</summary>
    public RunEnding Ending { get; set; }

    internal static Run? Entered => _current;

    internal Action<LogLevel, string>? LogSink => options.Log;

    internal Timeline Timeline { get; } = new();

    internal List<Coroutine> Coroutines { get; } = [];

    /// <summary>This run's one <typeparamref name="T"/>, made on first use.</summary>
    public static T Singleton<T>()
        where T : class, new() => Slot<T>.Local.Value ??= new T();

    /// <summary>The implementation of a port, as given to <see cref="Provide"/>.</summary>
    public static T Service<T>()
        where T : class => Slot<T>.Local.Value ?? throw new InvalidOperationException($"Nothing provides {typeof(T).Name}.");

    public static void Provide<T>(T service)
        where T : class => Slot<T>.Local.Value = service;

    /// <summary>Makes this the current run of the calling thread.</summary>
    public Run Enter() => _current = this;

    /// <summary>Has an action run at the start of the next step. Safe from any thread.</summary>
    public void Post(Action action) => _posted.Enqueue(action);

    /// <summary>Advances the game by one sixtieth of a second, then commits what it stored.</summary>
    public void Step()
    {
        Enter();
        Timeline.Advance();
        for (var waiting = _posted.Count; waiting > 0 && _posted.TryDequeue(out var action); waiting--)
        {
            action();
        }

        Tweens.Advance(Timeline.Delta);
        Input.Dispatch(Stage);
        Stage.Update();
        Coroutine.ResumeAll(Coroutines);
        Stage.LateUpdate();
        Stage.DestroyDoomed();
        Mixer.Advance(StepSeconds);
        options.Store.Commit();
    }

    /// <summary>
    /// Empties the save for good. The rest of this run goes on with a copy that is never saved, so nothing can be written back.
    /// </summary>
    public void WipeStore()
    {
        Store = new MemoryStore(Store.Values);
        options.Store.DeleteAll();
    }

    /// <summary>Tells every node that the player has left the game, or has come back to it.</summary>
    public void SetPaused(bool paused)
    {
        if (IsPaused != paused)
        {
            Enter();
            IsPaused = paused;
            Stage.NotifyPause(paused);
        }
    }

    /// <summary>Closes in good order: runs the pause and destruction hooks, then commits. The store stays open.</summary>
    public void Dispose()
    {
        Enter();
        SetPaused(true);
        Stage.Root.DestroyChildren();
        Stage.DestroyDoomed();
        options.Store.Commit();
    }

    internal ref object? Local(int slot)
    {
        if (slot >= _locals.Length)
        {
            Array.Resize(ref _locals, slot * 2);
        }

        return ref _locals[slot];
    }

    private static class Slot<T>
        where T : class
    {
        public static readonly RunLocal<T?> Local = new();
    }
}
