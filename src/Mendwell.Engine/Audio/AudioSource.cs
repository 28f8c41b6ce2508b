namespace Mendwell.Engine.Audio;

/// <summary>Plays one clip at a time. Belongs to the game's thread.</summary>
public sealed class AudioSource
{
    private readonly Mixer _mixer;
    private Playhead? _current;
    private Playhead? _fadingOut;
    private double _secondsPlayed;

    internal AudioSource(Mixer mixer) => _mixer = mixer;

    /// <summary>From 0 to 1. A change is heard at once, as a short ramp.</summary>
    public float Volume { get; set => field = Math.Clamp(value, 0, 1); } = 1;

    public bool Loop { get; set; }

    public bool IsPlaying { get; private set; }

    /// <summary>The clip that it plays, or played last; null before its first.</summary>
    public AudioClip? Clip { get; private set; }

    /// <summary>Starts the clip from its beginning, in place of whatever was playing.</summary>
    public void Play(AudioClip clip)
    {
        Replace(new Playhead(clip));
        Clip = clip;
        _secondsPlayed = 0;
        IsPlaying = true;
        Advance(0);
    }

    public void Stop()
    {
        // The device runs a little behind the game: a clip that has ended is left to ring out.
        if (IsPlaying)
        {
            Replace(null);
            IsPlaying = false;
        }
    }

    internal void Advance(float seconds)
    {
        if (!IsPlaying || _current is not { Clip: var clip })
        {
            return;
        }

        if (_mixer.HasListener)
        {
            clip.Prepare();
        }

        _secondsPlayed += seconds;
        if (Loop)
        {
            _secondsPlayed %= clip.Duration;
        }

        IsPlaying = _secondsPlayed < clip.Duration;
    }

    internal void MixInto(Span<float> output, bool paused)
    {
        _current?.MixInto(output, Volume, Loop, halt: paused);
        _fadingOut?.MixInto(output, Volume, Loop, halt: true);
        if (_fadingOut is { IsAudible: false })
        {
            _fadingOut = null;
        }
    }

    private void Replace(Playhead? next)
    {
        lock (_mixer.Gate)
        {
            if (_current is { IsAudible: true })
            {
                _fadingOut = _current;
            }

            _current = next;
        }
    }
}
