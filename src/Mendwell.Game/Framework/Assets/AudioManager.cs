using Mendwell.Engine.Audio;

namespace Mendwell.Game.Framework;

/// <summary>Plays the sound effects and the music, as far as the player's two switches allow.</summary>
public sealed class AudioManager
{
    private const int EffectSources = 16;

    /// <summary>An effect stays loaded this long after its end, since it is likely to be played again.</summary>
    private const float KeepSeconds = 5;

    private readonly AudioSource m_pBgAudioSource = Run.Current.Mixer.CreateSource();

    public AudioManager()
    {
        m_pBgAudioSource.Loop = true;
        LayerManagement.Instance.LoadBundles(Sounds.Button, out AudioClip? _);
    }

    public static AudioManager Instance => Run.Singleton<AudioManager>();

    /// <summary>The sources of the effects, which also choose their takes.</summary>
    public EffectVoices m_pAllAudioSource { get; } = new(Run.Current.Mixer, EffectSources, Run.Current.Seed);

    /// <summary>The music that is playing; empty when there is none.</summary>
    public string m_pBgmPath { get; private set; } = "";

    /// <summary>
    /// Plays an effect once, in another take than last time if it has several. When every source is busy it takes the
    /// place of the oldest copy of its own sound (see <see cref="EffectVoices"/>), and is dropped when none rings.
    /// </summary>
    public void PlaySound(string path, float volume)
    {
        if (UserData.Instance.GetIsEffect() && LayerManagement.Instance.LoadBundles(path, out AudioClip? clip))
        {
            if (m_pAllAudioSource.Play(path, clip, volume) is { } played)
            {
                Run.Current.Stage.Root.Delay(played.Duration + KeepSeconds, () => LayerManagement.Instance.RemoveBundles(path));
            }
            else
            {
                LayerManagement.Instance.RemoveBundles(path);
            }
        }
    }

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
