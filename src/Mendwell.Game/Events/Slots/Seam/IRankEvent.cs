namespace Mendwell.Game.Events;

/// <summary>The ranked ladder, as slot four needs it.</summary>
public interface IRankEvent : ITimedEvent
{
    /// <summary>Reads the running season from the save.</summary>
    void LoadDataFromPref();
}
