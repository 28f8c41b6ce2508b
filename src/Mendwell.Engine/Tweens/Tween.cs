namespace Mendwell.Engine.Tweens;

/// <summary>
/// A change over time. It begins on the step after it is made, takes its start values then, and dies with its owner.
/// </summary>
public abstract class Tween
{
    public const int Forever = -1;

    private double _elapsed;
    private int _loop;
    private bool _isComplete;

    private protected Tween(Node? owner, float duration, Easing easing)
    {
        (Owner, Duration, Easing) = (owner, duration, easing);
        Run.Current.Tweens.Add(this);
    }

    public Node? Owner { get; }

    /// <summary>The length of one loop.</summary>
    public float Duration { get; private protected set; }

    /// <summary>False once the tween has completed or was killed.</summary>
    public bool IsActive { get => field && Owner?.IsDestroyed != true; private set; } = true;

    public bool IsPaused { get; set; }

    public float TimeScale { get; set; } = 1;

    internal string? Id { get; set; }

    internal Easing Easing { get; set; }

    internal float Delay { get; set; }

    internal int Loops { get; set; } = 1;

    internal bool IsYoyo { get; set; }

    internal bool IsUnscaled { get; set; }

    internal bool IsNested { get; set; }

    internal bool HasBegun { get; private set; }

    internal Action? Started { get; set; }

    internal Action? Updated { get; set; }

    internal Action? Completed { get; set; }

    internal double Length => Loops == Forever ? double.PositiveInfinity : Delay + ((double)Duration * Loops);

    /// <summary>Stops the tween where it is, or with <paramref name="complete"/> at its end, with its callbacks.</summary>
    public void Kill(bool complete = false)
    {
        if (complete && IsActive && Loops != Forever)
        {
            Seek(Length);
        }

        IsActive = false;
    }

    internal void Advance(float seconds) => Seek(_elapsed + (seconds * TimeScale));

    internal void Seek(double time)
    {
        _elapsed = time;
        var isAtEnd = time + Timeline.Tolerance >= Length;
        if (!IsActive || (isAtEnd && _isComplete) || (time + Timeline.Tolerance < Delay && !HasBegun))
        {
            return;
        }

        if (!HasBegun)
        {
            HasBegun = true;
            Started?.Invoke();
            Begin();
        }

        _isComplete = isAtEnd;
        var cycles = isAtEnd || Duration <= 0 ? Math.Max(Loops, 1) : Math.Max(time - Delay, 0) / Duration;
        var loop = isAtEnd ? Loops - 1 : (int)cycles;
        for (; _loop < loop && IsActive; _loop++)
        {
            Show(_loop, 1);
            if (!IsYoyo)
            {
                Restart();
            }
        }

        _loop = loop;
        Show(loop, (float)(cycles - loop));
        if (IsActive)
        {
            Updated?.Invoke();
        }

        if (isAtEnd && IsActive)
        {
            // A nested tween stays alive for its sequence's next loop.
            IsActive = IsNested;
            Completed?.Invoke();
        }
    }

    /// <summary>Goes back to the start values, ready to play again.</summary>
    internal void Rewind()
    {
        if (HasBegun)
        {
            (_loop, _isComplete) = (0, false);
            Restart();
        }
    }

    private protected abstract void Begin();

    private protected abstract void Apply(float progress);

    private protected virtual void Restart() => Apply(0);

    private void Show(int loop, float fraction)
    {
        var time = IsYoyo && loop % 2 == 1 ? 1 - fraction : fraction;
        Apply(time is <= 0 or >= 1 ? time : Easing(time));
    }
}
