using Mendwell.Engine.Audio;

namespace Mendwell.Game.Framework;

/// <summary>Plays the sound effects and the music, as far as the player's two switches allow.</summary>
public sealed class AudioManager
{
    private const int EffectSources = 16;

    /// <summary>An effect stays loaded this long after its end, since it is likely to be played again.</summary>
    private const float KeepSeconds = 5;

    private readonly AudioSource[] m_pAllAudioSource =
        [.. Enumerable.Range(0, EffectSources).Select(_ => Run.Current.Mixer.CreateSource())];
    private readonly AudioSource m_pBgAudioSource = Run.Current.Mixer.CreateSource();
    private readonly TakeChooser _takes = new(Run.Current.Seed);

    /// <summary>The take in which each effect was last heard, as its source was given it.</summary>
    private readonly Dictionary<string, int> _heardTakes = [];

    public AudioManager()
    {
        m_pBgAudioSource.Loop = true;
        LayerManagement.Instance.LoadBundles(Sounds.Button, out AudioClip? _);
    }

    public static AudioManager Instance => Run.Singleton<AudioManager>();

    /// <summary>The music that is playing; empty when there is none.</summary>
    public string m_pBgmPath { get; private set; } = "";

    /// <summary>
    /// Plays an effect once, in another take than last time if it has several. It is dropped when every source is busy.
    /// </summary>
    public void PlaySound(string path, float volume)
    {
        if (UserData.Instance.GetIsEffect()
            && Array.Find(m_pAllAudioSource, static each => !each.IsPlaying) is { } source
            && LayerManagement.Instance.LoadBundles(path, out AudioClip? clip))
        {
            source.Volume = volume;
            source.Play(_takes.Next(path, clip));
            _heardTakes[path] = source.Clip!.TakeNumber;
            Run.Current.Stage.Root.Delay(source.Clip.Duration + KeepSeconds, () => LayerManagement.Instance.RemoveBundles(path));
        }
    }

    /// <summary>The take of an effect that played last; null before its first.</summary>
    internal int? LastTake(string path) => _heardTakes.TryGetValue(path, out var take) ? take : null;

    public void PlayBGM(string path, float volume)
    {
        if (path != m_pBgmPath && UserData.Instance.GetIsBackgroundMusic()
            && LayerManagement.Instance.LoadBundles(path, out AudioClip? clip))
        {
            StopBGM();
            m_pBgmPath = path;
            m_pBgAudioSource.Volume = volume;
            m_pBgAudioSource.Play(clip);
        }
    }

    public void StopBGM()
    {
        m_pBgAudioSource.Stop();
        LayerManagement.Instance.RemoveBundles(m_pBgmPath);
        m_pBgmPath = "";
    }
}
