using System.Collections.Concurrent;
using Mendwell.Engine.Audio.Synthesis;

namespace Mendwell.Engine.Audio;

/// <summary>A sound made from a recipe (see content/sounds.md). It is rendered on first need, in the background.</summary>
public sealed class AudioClip
{
    // Weak, so that the samples of a sound go when its last user lets go of it.
    private static readonly Dictionary<string, WeakReference<AudioClip>> Loaded = [];

    // The gain of each loop that has been heard, for the rest of the run. Finding it takes the whole lap, which holds up the
    // first hearing by a second or more; a loop that comes back, once its samples have gone, is heard again at once.
    private static readonly ConcurrentDictionary<string, float> LapGains = [];

    private readonly string _file;
    private readonly Score _score;
    private readonly Lazy<Task> _rendering;
    private short[] _samples = [];
    private volatile int _renderedCount;

    private AudioClip(string file, Score score)
    {
        (_file, _score) = (file, score);
        var options = score.Loops ? TaskCreationOptions.LongRunning : TaskCreationOptions.None;
        _rendering = new(() => Task.Factory.StartNew(Render, CancellationToken.None, options, TaskScheduler.Default));
    }

    /// <summary>In seconds; known without rendering.</summary>
    public float Duration => (float)_score.Frames / Mixer.SampleRate;

    /// <summary>Whether the recipe is written so that its end runs into its beginning.</summary>
    public bool IsSeamless => _score.Loops;

    internal int SampleCount => _score.Frames * Mixer.Channels;

    /// <summary>
    /// The samples that are ready. A sound is heard while the rest of it is still being made ready. A loop, whose level
    /// depends on all of it, is rendered whole the first time, which takes a second or more for a minute of music; so the
    /// music that comes first is made ready ahead of its time (<see cref="AudioSource.Cue"/>).
    /// </summary>
    internal ReadOnlySpan<short> Rendered => _renderedCount is > 0 and var count ? _samples.AsSpan(0, count) : [];

    /// <summary>Reads a recipe, or shares the clip that is already in use for it.</summary>
    /// <exception cref="InvalidDataException">The recipe is faulty.</exception>
    public static AudioClip Load(string file)
    {
        file = Path.GetFullPath(file);
        lock (Loaded)
        {
            if (!Loaded.TryGetValue(file, out var known) || !known.TryGetTarget(out var clip))
            {
                clip = new AudioClip(file, RecipeReader.Read(file));
                Loaded[file] = new(clip);
            }

            return clip;
        }
    }

    /// <summary>Starts rendering, unless it has started already, and returns at once.</summary>
    public void Prepare() => _ = _rendering.Value;

    /// <summary>Waits for the whole clip, as interleaved stereo. For tools and tests: the game never waits.</summary>
    public ReadOnlySpan<short> WaitForSamples()
    {
        _rendering.Value.GetAwaiter().GetResult();
        return Rendered;
    }

    private void Render()
    {
        _samples = new short[SampleCount];
        if (!_score.Loops)
        {
            Mastering.Render(_score, _samples, count => _renderedCount = count);
            return;
        }

        float? known = LapGains.TryGetValue(_file, out var gain) ? gain : null;
        LapGains[_file] = Mastering.Render(_score, _samples, count => _renderedCount = count, known);
    }
}
