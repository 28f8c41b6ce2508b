namespace Mendwell.Engine.Audio;

/// <summary>A sound effect as the game asked for it: which recipe, in which take, and how loud.</summary>
/// <param name="Sound">The name by which the game knows it.</param>
/// <param name="Clip">The take that was chosen.</param>
public readonly record struct EffectRequest(string Sound, AudioClip Clip, float Volume);

/// <summary>
/// The sources that play the sound effects, and the choice of each effect's take. Belongs to the game's thread.
/// </summary>
public sealed class EffectVoices
{
    private readonly AudioSource[] _sources;
    private readonly TakeChooser _takes;

    public EffectVoices(Mixer mixer, int sources, int seed)
    {
        _sources = [.. Enumerable.Range(0, sources).Select(_ => mixer.CreateSource())];
        _takes = new TakeChooser(seed);
    }

    /// <summary>Raised for every effect that is asked for, with the take chosen for it, before it is given a voice.</summary>
    public event Action<EffectRequest>? Requested;

    /// <summary>Whether a source is free to play another effect.</summary>
    public bool HasFreeSource => Array.Exists(_sources, static source => !source.IsPlaying);

    /// <summary>Plays an effect once, in another take than last time if it has several; null when it is dropped.</summary>
    public AudioClip? Play(string sound, AudioClip clip, float volume)
    {
        var request = new EffectRequest(sound, _takes.Next(sound, clip), volume);
        Requested?.Invoke(request);
        return Play(request) ? request.Clip : null;
    }

    /// <summary>Plays a take that has been chosen already, as a replay of what the game asked for does.</summary>
    public bool Play(EffectRequest request)
    {
        if (Array.Find(_sources, static source => !source.IsPlaying) is not { } source)
        {
            return false;
        }

        source.Volume = request.Volume;
        source.Play(request.Clip);
        return true;
    }
}
