namespace Mendwell.Game.Events;

/// <summary>What a slot needs of an event's model. <see cref="TimedEvents"/> lists them all.</summary>
public interface ITimedEvent
{
    /// <summary>Whether the event is played out, so that the slot's next check ends it early.</summary>
    bool IsFinished => false;

    /// <summary>Sets up a new game. False refuses the start, and the slot's next start takes the event after this one.</summary>
    bool TryStart();

    /// <summary>Clears the game away, and answers what the player had not collected (which only slot one pays).</summary>
    Leftovers End() => default;

    /// <summary>A new day has begun while the event is the slot's.</summary>
    void ResetDay()
    {
    }
}
