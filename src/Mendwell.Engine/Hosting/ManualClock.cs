namespace Mendwell.Engine.Hosting;

/// <summary>A clock that moves only when told to. Its wall time can be set back; its timestamps never go back.</summary>
public sealed class ManualClock(DateTime now) : TimeProvider
{
    private long _timestamp;

    public DateTime Now { get; set; } = now;

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override DateTimeOffset GetUtcNow() => new(Now.Ticks, TimeSpan.Zero);

    public override long GetTimestamp() => _timestamp;

    public void Advance(TimeSpan time)
    {
        Now += time;
        _timestamp += time.Ticks;
    }
}
