namespace Mendwell.Engine.Audio;

/// <summary>
/// Chooses which take of a sound plays next: any but the one that it played last. Its chance is its own, so that sound
/// never changes a deal or a prize, and the same seed chooses the same takes.
/// </summary>
public sealed class TakeChooser(int seed)
{
    private readonly Random _chance = new(seed);
    private readonly Dictionary<string, int> _last = [];

    /// <summary>The take of <paramref name="clip"/> to play now, which is known as <paramref name="sound"/>.</summary>
    public AudioClip Next(string sound, AudioClip clip)
    {
        if (clip.TakeCount == 1)
        {
            return clip;
        }

        var take = _last.TryGetValue(sound, out var last)
            ? (last + 1 + _chance.Next(clip.TakeCount - 1)) % clip.TakeCount
            : _chance.Next(clip.TakeCount);
        _last[sound] = take;
        return clip.Take(take);
    }
}
