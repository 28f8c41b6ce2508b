namespace Mendwell.Game.Services;

public interface IAnalytics
{
    /// <summary>Records an event. Each value is a text or a double.</summary>
    void Log(string eventName, params IReadOnlyList<(string Name, object? Value)> parameters);

    /// <summary>Grants or denies every kind of consent at once. The choice outlives the run.</summary>
    void SetConsent(bool isGranted);

    /// <summary>Deletes what was recorded, and records nothing more in this run.</summary>
    void Erase();
}
