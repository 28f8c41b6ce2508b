namespace Mendwell.Engine.Rigs;

/// <summary>One of the clips that a rig plays at the same time, with those that wait behind it.</summary>
public sealed class Track
{
    // Steps add up with rounding errors, and a clip of a whole number of steps must not take one more.
    private const float Tolerance = 1e-4f;

    private readonly Rig _rig;
    private readonly Queue<(BoundClip Clip, bool Loops)> _waiting = new();
    private int _turn;
    private bool _isFresh;

    internal Track(Rig rig) => _rig = rig;

    /// <summary>The clip that plays, or whose last pose is held.</summary>
    public string? ClipName => Clip?.Name;

    /// <summary>Seconds into the clip.</summary>
    public float Time { get; private set; }

    public bool Loops { get; private set; }

    /// <summary>False once a clip that does not loop has completed.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>0 freezes the clip. Every new clip starts at 1.</summary>
    public float Speed { get; set; } = 1;

    internal BoundClip? Clip { get; private set; }

    internal void Play(BoundClip? clip, bool loops)
    {
        _waiting.Clear();
        Begin(clip, loops);
    }

    internal void Queue(BoundClip clip, bool loops)
    {
        if (IsPlaying)
        {
            _waiting.Enqueue((clip, loops));
        }
        else
        {
            Begin(clip, loops);
        }
    }

    internal void Advance(float seconds)
    {
        seconds *= Speed;
        if (!IsPlaying || seconds <= 0)
        {
            return;
        }

        var (clip, turn, from) = (Clip!, _turn, _isFresh ? -1 : Time);
        var reached = Time + seconds;
        var hasEnded = reached >= clip.Duration - Tolerance;
        (Time, _isFresh) = (hasEnded ? clip.Duration : reached, false);
        _rig.Repose();
        foreach (var (name, time) in clip.Cues)
        {
            if (time > from && time <= Time && turn == _turn)
            {
                _rig.RaiseCued(name);
            }
        }

        // A listener may have replaced the clip, which then never completes.
        if (hasEnded && turn == _turn)
        {
            GoOn(clip, Math.Max(0, reached - clip.Duration));
            _rig.RaiseCompleted(clip.Name);
        }
    }

    private void GoOn(BoundClip ended, float overrun)
    {
        if (_waiting.TryDequeue(out var next))
        {
            Begin(next.Clip, next.Loops);
        }
        else if (Loops && ended.Duration > 0)
        {
            (Time, _isFresh) = (overrun % ended.Duration, true);
        }
        else
        {
            IsPlaying = false;
        }
    }

    private void Begin(BoundClip? clip, bool loops)
    {
        (Clip, Loops, Time, Speed, IsPlaying, _isFresh) = (clip, loops, 0, 1, clip is not null, true);
        _turn++;
        _rig.Repose();
    }
}
