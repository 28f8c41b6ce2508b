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
    /// The samples that are ready. A sound is heard while the rest of it is still being made ready; a loop too, since the
    /// gain that its whole lap needs is measured ahead (<see cref="MeasureLap"/>).
    /// </summary>
    internal ReadOnlySpan<short> Rendered => _renderedCount is > 0 and var count ? _samples.AsSpan(0, count) : [];

    /// <summary>The file beside the recipes of loops that keeps their measured gains.</summary>
    public static string LapGainsFile => RecipeReader.LapGainsFile;

    /// <summary>Reads a recipe, or shares the clip that is already in use for it.</summary>
    /// <exception cref="InvalidDataException">The recipe is faulty, or it loops and its gain has not been measured.</exception>
    public static AudioClip Load(string file)
    {
        file = Path.GetFullPath(file);
        lock (Loaded)
        {
            if (!Loaded.TryGetValue(file, out var known) || !known.TryGetTarget(out var clip))
            {
                var score = RecipeReader.Read(file);
                if (score is { Loops: true, LapGain: null })
                {
                    throw new InvalidDataException($"{file}: the loop has no measured gain in {LapGainsFile} beside it.");
                }

                clip = new AudioClip(score);
                Loaded[file] = new(clip);
            }

            return clip;
        }
    }

    /// <summary>
    /// For a recipe that loops, the gain that brings the loudest tenth of a second of its whole lap to the recipe's level,
    /// found by rendering all of it: a second or more for a minute of music. Null for any other recipe.
    /// </summary>
    /// <exception cref="InvalidDataException">The recipe is faulty.</exception>
    public static float? MeasureLap(string file) =>
        RecipeReader.Read(Path.GetFullPath(file)) is { Loops: true } score ? Mastering.MeasureLap(score) : null;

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
