namespace Mendwell.Game.Events;

/// <summary>A series of offers, each of which gives way to the next when it is taken or its time is up.</summary>
internal sealed class OfferClock(string stepKey, string timeKey)
{
    public static readonly TimeSpan UsualWait = TimeSpan.FromHours(4);

    /// <summary>The offer on show, from 1; 0 before the first.</summary>
    public StoredInt Step { get; } = new(stepKey);

    /// <summary>When the next offer replaces it.</summary>
    public StoredInt NextTime { get; } = new(timeKey);

    /// <summary>Whether the series is still on, calling <paramref name="advance"/> if the present offer's time is up.</summary>
    public bool Check(int lastStep, Action advance)
    {
        if (Step.Value > lastStep)
        {
            return false;
        }

        if (BaseSeconds.HasPassed(NextTime.Value))
        {
            advance();
        }

        return true;
    }
}
