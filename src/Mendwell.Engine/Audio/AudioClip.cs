using Mendwell.Engine.Audio.Synthesis;

namespace Mendwell.Engine.Audio;

/// <summary>A sound made from a recipe (see content/sounds.md). It is rendered on first need, in the background.</summary>
public sealed class AudioClip
{
    // Weak, so that the samples of a sound go when its last user lets go of it.
    private static readonly Dictionary<string, WeakReference<AudioClip>> Loaded = [];

    private readonly Score _score;
    private readonly Lazy<Task> _rendering;
    private short[] _samples = [];
    private volatile int _renderedCount;

    private AudioClip(Score score)
    {
        _score = score;
        var options = score.Loops ? TaskCreationOptions.LongRunning : TaskCreationOptions.None;
        _rendering = new(() => Task.Factory.StartNew(Render, CancellationToken.None, options, TaskScheduler.Default));
    }

    /// <summary>In seconds; known without rendering.</summary>
    public float Duration => (float)_score.Frames / Mixer.SampleRate;

    /// <summary>Whether the recipe is written so that its end runs into its beginning.</summary>
    public bool IsSeamless => _score.Loops;

    internal int SampleCount => _score.Frames * Mixer.Channels;

    /// <summary>
    /// The samples that are ready. A sound is heard while the rest of it is still being made ready; a loop, whose level
    /// depends on all of it, is rendered whole first, which takes a second or two for a minute of music.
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
                clip = new AudioClip(RecipeReader.Read(file));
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
        Mastering.Render(_score, _samples, count => _renderedCount = count);
    }
}
