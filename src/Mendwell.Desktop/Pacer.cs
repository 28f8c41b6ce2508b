namespace Mendwell.Desktop;

/// <summary>Turns real time into whole steps, whatever the monitor's rate. Time lost to a long stall is not made up.</summary>
internal sealed class Pacer(TimeProvider clock)
{
    public const int MostStepsAtOnce = 6;

    private static readonly TimeSpan StepLength = TimeSpan.FromSeconds(1.0 / Run.StepsPerSecond);
    private static readonly TimeSpan LongestStall = TimeSpan.FromSeconds(10);

    private long _countedAt;
    private TimeSpan _owed;
    private DateTimeOffset _lastSeen;

    public TimeSpan UntilNextStep =>
        TimeSpan.FromTicks(Math.Max(0, (StepLength - _owed - clock.GetElapsedTime(_countedAt)).Ticks));

    /// <summary>Forgets the time that has passed. One step is due at once.</summary>
    public void Reset() => (_countedAt, _owed, _lastSeen) = (clock.GetTimestamp(), StepLength, clock.GetLocalNow());

    public int TakeDueSteps()
    {
        var now = clock.GetTimestamp();
        var (steps, rest) = Math.DivRem((_owed + clock.GetElapsedTime(_countedAt, now)).Ticks, StepLength.Ticks);
        (_countedAt, _owed) = (now, TimeSpan.FromTicks(rest));
        return (int)Math.Min(steps, MostStepsAtOnce);
    }

    /// <summary>Whether the machine has slept, or its clock was set, since the last call.</summary>
    public bool HasWallClockJumped()
    {
        var before = _lastSeen;
        _lastSeen = clock.GetLocalNow();
        return (_lastSeen.DateTime - before.DateTime).Duration() > LongestStall;
    }
}
