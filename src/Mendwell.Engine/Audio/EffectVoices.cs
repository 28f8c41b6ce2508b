namespace Mendwell.Engine.Audio;

/// <summary>A sound effect as the game asked for it: which recipe, in which take, and how loud.</summary>
/// <param name="Sound">The name by which the game knows it.</param>
/// <param name="Clip">The take that was chosen.</param>
public readonly record struct EffectRequest(string Sound, AudioClip Clip, float Volume);

/// <summary>
/// The sources that play the sound effects, and the choice of each effect's take. Copies of one sound are kept from
/// piling up:
/// <list type="bullet">
/// <item>starts of a sound within <see cref="TogetherSeconds"/> of one another, whatever their takes, are one, as a pile
/// asked for in one frame; starts of one take within <see cref="MergeSeconds"/> are one too, since two copies so close add
/// up nearly in phase. Another take a little later, such as the next coin of a payout, is a copy of its own.</item>
/// <item>a sound's family (<see cref="AudioClip.Family"/>: the notes of one scale, say) has at most <see cref="CopiesOf"/>
/// copies at once, and the oldest gives way to a new one;</item>
/// <item>each copy that starts while others of its family still ring is played softer, by the square root of their number,
/// so that a run of them is about as loud as one;</item>
/// <item>when every source is busy, a new sound takes the place of the oldest copy of its family, if one rings, and is
/// dropped otherwise.</item>
/// </list>
/// Belongs to the game's thread.
/// </summary>
public sealed class EffectVoices
{
    /// <summary>Starts of one sound closer than this, one step of the game or the next, are a pile heard as one.</summary>
    public const double TogetherSeconds = 0.025;

    /// <summary>Starts of one take closer than this, three steps of the game, are heard as one.</summary>
    public const double MergeSeconds = 0.055;

    private readonly Mixer _mixer;
    private readonly Voice[] _voices;
    private readonly TakeChooser _takes;

    public EffectVoices(Mixer mixer, int sources, int seed)
    {
        _mixer = mixer;
        _voices = [.. Enumerable.Range(0, sources).Select(_ => new Voice(mixer.CreateSource()))];
        _takes = new TakeChooser(seed);
    }

    /// <summary>Raised for every effect that is asked for, with the take chosen for it, before it is given a voice.</summary>
    public event Action<EffectRequest>? Requested;

    /// <summary>
    /// How many copies of a sound's family may ring at once: four of a repeat, which comes again within seconds, and two
    /// of a reward or a fanfare, which rings for seconds, however many takes it has.
    /// </summary>
    public static int CopiesOf(AudioClip clip) => clip.IsRepeat ? 4 : 2;

    /// <summary>Plays an effect once, in another take than last time if it has several; null when it is dropped.</summary>
    public AudioClip? Play(string sound, AudioClip clip, float volume)
    {
        var request = new EffectRequest(sound, _takes.Next(sound, clip), volume);
        Requested?.Invoke(request);
        return Play(request) ? request.Clip : null;
    }

    /// <summary>
    /// Plays a take that has been chosen already, as a replay of what the game asked for does. False when it is dropped:
    /// every source is busy, and none with its family.
    /// </summary>
    public bool Play(EffectRequest request)
    {
        var sound = request.Clip.Take(0);
        var now = _mixer.Time;
        Voice? joined = null, oldest = null;
        var ringing = 0;
        foreach (var voice in _voices)
        {
            if (voice.Source.IsPlaying && voice.Sound?.Family == sound.Family)
            {
                ringing++;
                oldest = oldest is null || voice.Started < oldest.Started ? voice : oldest;
                if (voice.Sound == sound && voice.IsHeardWith(request.Clip, now) && (joined is null || voice.Started > joined.Started))
                {
                    joined = voice;
                }
            }
        }

        if (joined is not null)
        {
            joined.Source.Volume = Math.Max(joined.Source.Volume, request.Volume * joined.RunGain);
            return true;
        }

        var chosen = ringing >= CopiesOf(sound) ? oldest : Free() ?? oldest;
        if (chosen is null)
        {
            return false;
        }

        var others = chosen == oldest ? ringing - 1 : ringing;
        chosen.Start(sound, now, 1 / MathF.Sqrt(1 + others));
        chosen.Source.Volume = request.Volume * chosen.RunGain;
        chosen.Source.Play(request.Clip);
        return true;
    }

    private Voice? Free() => Array.Find(_voices, static voice => !voice.Source.IsPlaying);

    private sealed class Voice(AudioSource source)
    {
        public AudioSource Source => source;

        /// <summary>The first take of the sound that it plays, which stands for all of them.</summary>
        public AudioClip? Sound { get; private set; }

        public double Started { get; private set; }

        /// <summary>What its volume was multiplied by, for the copies of its sound that rang as it started.</summary>
        public float RunGain { get; private set; } = 1;

        public void Start(AudioClip sound, double now, float runGain) => (Sound, Started, RunGain) = (sound, now, runGain);

        /// <summary>Whether a start of a take of its sound now would be heard as this one.</summary>
        public bool IsHeardWith(AudioClip take, double now) =>
            now - Started < (take == Source.Clip ? MergeSeconds : TogetherSeconds);
    }
}
