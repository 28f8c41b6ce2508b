using System.Collections.Concurrent;
using Mendwell.Engine.Hosting;

namespace Mendwell.Engine.Audio;

/// <summary>
/// Sums its sources for the audio device. What the game can observe moves only with <see cref="Advance"/>, so a run
/// behaves the same with or without a device; and until a device has called <see cref="Read"/>, nothing is rendered.
/// </summary>
public sealed class Mixer
{
    public const int SampleRate = 32000;
    public const int Channels = 2;

    /// <summary>The highest that a sound alone may peak, so that it passes the limiter untouched.</summary>
    internal const float Knee = 0.7f;

    /// <summary>No peak of the output passes this, between the samples either: -1 dBTP.</summary>
    public const float Ceiling = 0.891f;

    /// <summary>How many frames late the output leaves, for the limiter to see the peaks before they come.</summary>
    public const int LatencyFrames = Limiter.Delay;

    private readonly Limiter _limiter = new();

    private readonly List<AudioSource> _sources = [];
    private readonly List<string> _keptRecipes = [];
    private readonly List<AudioClip> _keptReady = [];
    private readonly ConcurrentQueue<string> _keepingFaults = [];
    private Task _keeping = Task.CompletedTask;
    private int _keepingAsked;
    private volatile bool _paused;
    private volatile bool _hasListener;

    /// <summary>Silences every source and holds it where it is.</summary>
    public bool Paused
    {
        get => _paused;
        set => _paused = value;
    }

    /// <summary>Guards everything that the game's thread and the device's share.</summary>
    internal Lock Gate { get; } = new();

    internal bool HasListener => _hasListener;

    /// <summary>Seconds of unscaled time that the sources have been moved on by, pauses left out.</summary>
    internal double Time { get; private set; }

    public AudioSource CreateSource()
    {
        var source = new AudioSource(this);
        lock (Gate)
        {
            _sources.Add(source);
        }

        return source;
    }

    /// <summary>
    /// Holds a sound for the rest of the run, so that it is heard on the very frame that first asks for it rather than when
    /// its first samples are made. Once a device listens, the sounds are read and rendered in the background, one after
    /// another, every take of each: nothing of it falls on the game's thread, and the screens that open as the game starts
    /// keep the processor to themselves.
    /// </summary>
    /// <param name="recipe">The file of its recipe.</param>
    public void KeepReady(string recipe) => _keptRecipes.Add(recipe);

    /// <summary>
    /// Renders a clip in the background, as its first play would, where a device listens: for a long sound whose screen is
    /// likely to open soon. Whoever asks keeps the clip, for as long as it is wanted.
    /// </summary>
    public void Prepare(AudioClip clip)
    {
        if (HasListener)
        {
            clip.Prepare();
        }
    }

    /// <summary>Moves the game's view of every source on by one step of unscaled time.</summary>
    public void Advance(float seconds)
    {
        if (HasListener && _keepingAsked < _keptRecipes.Count)
        {
            KeepTheRest();
        }

        while (_keepingFaults.TryDequeue(out var fault))
        {
            Log.Error(fault);
        }

        if (Paused)
        {
            return;
        }

        Time += seconds;
        foreach (var source in _sources)
        {
            source.Advance(seconds);
        }
    }

    /// <summary>Fills the device's buffer. May be called from any thread, and allocates nothing.</summary>
    public void Read(Span<float> interleavedStereo)
    {
        _hasListener = true;
        interleavedStereo.Clear();
        lock (Gate)
        {
            foreach (var source in _sources)
            {
                source.MixInto(interleavedStereo, Paused);
            }
        }

        _limiter.Process(interleavedStereo);
    }

    private void KeepTheRest()
    {
        string[] recipes = [.. _keptRecipes.Skip(_keepingAsked)];
        _keepingAsked = _keptRecipes.Count;
        _keeping = _keeping.ContinueWith(_ => Keep(recipes), TaskScheduler.Default);
    }

    private void Keep(string[] recipes)
    {
        foreach (var recipe in recipes)
        {
            try
            {
                var clip = AudioClip.Load(recipe);
                _keptReady.Add(clip);
                for (var take = 0; take < clip.TakeCount; take++)
                {
                    _ = clip.Take(take).WaitForSamples();
                }
            }
            catch (InvalidDataException fault)
            {
                _keepingFaults.Enqueue(fault.Message);
            }
        }
    }

    /// <summary>Frames so far that the limiter has lowered.</summary>
    public long LimitedFrames => _limiter.LimitedFrames;
}
