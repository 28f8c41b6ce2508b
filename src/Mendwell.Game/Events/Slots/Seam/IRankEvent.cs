namespace Mendwell.Game.Events;

/// <summary>The ranked ladder, as slot four needs it.</summary>
public interface IRankEvent : ITimedEvent
{
    /// <summary>Ranked rounds have won points that the ladder has not shown yet, so the home screen opens it.</summary>
    bool HasUnshownScore { get; }

    /// <summary>Reads the running season from the save.</summary>
    void LoadDataFromPref();
}
