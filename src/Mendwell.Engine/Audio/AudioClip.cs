using System.Text.Json;
using Mendwell.Engine.Audio.Synthesis;

namespace Mendwell.Engine.Audio;

/// <summary>
/// A sound made from a recipe (see content/sounds.md). It is rendered on first need, in the background. A sound that
/// repeats within seconds has several takes, which are clips of their own; the first is the one that the recipe names.
/// </summary>
public sealed class AudioClip
{
    /// <summary>The file beside the recipes that names those of them that repeat within seconds, as a list of file names.</summary>
    public const string RepeatsFile = "repeats.json";

    // Weak, so that the samples of a sound go when its last user lets go of it.
    private static readonly Dictionary<string, WeakReference<AudioClip>> Loaded = [];

    private readonly Score _score;
    private readonly Lazy<Task> _rendering;
    private readonly AudioClip[] _takes;
    private short[] _samples = [];
    private volatile int _renderedCount;

    // Every take holds them all, so that none goes while another plays.
    private AudioClip(Score score, AudioClip[] takes, string recipe, bool isRepeat)
    {
        (_score, _takes, Recipe, IsRepeat) = (score, takes, recipe, isRepeat);
        Family = FamilyOf(recipe);
        var options = score.Loops ? TaskCreationOptions.LongRunning : TaskCreationOptions.None;
        _rendering = new(() => Task.Factory.StartNew(Render, CancellationToken.None, options, TaskScheduler.Default));
    }

    /// <summary>The full path of the recipe that it is made from.</summary>
    public string Recipe { get; }

    /// <summary>
    /// The sounds whose recipes differ only by a number at the end of their names, such as the notes of a scale, are one
    /// family, which the voices treat as one sound: its recipe's path without that number.
    /// </summary>
    public string Family { get; }

    /// <summary>
    /// Whether it is of the band of sounds that repeat within seconds, as the file <see cref="RepeatsFile"/> beside its
    /// recipe says, rather than a reward, a fanfare or a loop.
    /// </summary>
    public bool IsRepeat { get; }

    /// <summary>In seconds; known without rendering.</summary>
    public float Duration => (float)_score.Frames / Mixer.SampleRate;

    /// <summary>Whether the recipe is written so that its end runs into its beginning.</summary>
    public bool IsSeamless => _score.Loops;

    /// <summary>How many takes the sound has: 1, unless it repeats within seconds.</summary>
    public int TakeCount => _takes.Length;

    internal int SampleCount => _score.Frames * Mixer.Channels;

    /// <summary>
    /// The samples that are ready. A sound is heard while the rest of it is still being made ready; a loop too, since the
    /// gain that its whole lap needs is measured ahead (<see cref="MeasureLap"/>).
    /// </summary>
    internal ReadOnlySpan<short> Rendered => _renderedCount is > 0 and var count ? _samples.AsSpan(0, count) : [];

    /// <summary>The file beside the recipes of loops that keeps their measured gains.</summary>
    public static string LapGainsFile => RecipeReader.LapGainsFile;

    /// <summary>The file beside the recipes of sounds that repeat within seconds that gives each of them its takes.</summary>
    public static string TakesFile => RecipeReader.TakesFile;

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

                clip = WithTakes(score, file, IsNamedRepeat(file));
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

    /// <summary>Which of the takes this clip is, from 0.</summary>
    public int TakeNumber => Array.IndexOf(_takes, this);

    /// <summary>One of the takes, from 0, this clip itself when it is the first.</summary>
    public AudioClip Take(int take) => _takes[take];

    /// <summary>
    /// Starts rendering, unless it has started already, and returns at once. Its other takes follow it, so that each is
    /// ready by the time it is first played.
    /// </summary>
    public void Prepare()
    {
        _ = _rendering.Value;
        foreach (var take in _takes)
        {
            _ = take._rendering.Value;
        }
    }

    /// <summary>Waits for the whole clip, as interleaved stereo. The game's thread never waits for it.</summary>
    public ReadOnlySpan<short> WaitForSamples()
    {
        _rendering.Value.GetAwaiter().GetResult();
        return Rendered;
    }

    private static AudioClip WithTakes(Score score, string recipe, bool isRepeat)
    {
        var takes = new AudioClip[score.TakeCount];
        for (var take = 0; take < takes.Length; take++)
        {
            takes[take] = new AudioClip(score.Take(take), takes, recipe, isRepeat);
        }

        return takes[0];
    }

    private static bool IsNamedRepeat(string recipe)
    {
        var list = Path.Combine(Path.GetDirectoryName(recipe)!, RepeatsFile);
        try
        {
            return File.Exists(list)
                && (JsonSerializer.Deserialize<string[]>(File.ReadAllText(list)) ?? []).Contains(Path.GetFileName(recipe));
        }
        catch (JsonException fault)
        {
            throw new InvalidDataException($"{list}: {fault.Message}", fault);
        }
    }

    private static string FamilyOf(string recipe)
    {
        const string Ending = ".sound.json";
        var name = recipe.EndsWith(Ending, StringComparison.Ordinal) ? recipe[..^Ending.Length] : recipe;
        var dash = name.LastIndexOf('-');
        return dash > name.LastIndexOf(Path.DirectorySeparatorChar) && dash < name.Length - 1 && name[(dash + 1)..].All(char.IsAsciiDigit)
            ? name[..dash]
            : name;
    }

    private void Render()
    {
        _samples = new short[SampleCount];
        Mastering.Render(_score, _samples, count => _renderedCount = count);
    }
}
