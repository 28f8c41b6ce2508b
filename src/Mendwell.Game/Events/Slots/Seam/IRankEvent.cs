namespace Mendwell.Game.Events;

/// <summary>The ranked ladder, as slot four needs it.</summary>
public interface IRankEvent : ITimedEvent
{
    /// <summary>Ranked rounds have won points that the ladder has not shown yet, so the home screen opens it.</summary>
    bool HasUnshownScore { get; }

    /// <summary>The player's level on the ladder; 0 while there is no ladder or the player is not on it.</summary>
    int PlayerLevel { get; }
}
