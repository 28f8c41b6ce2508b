namespace Mendwell.Game.Services;

/// <summary>A request in flight, which its callers poll.</summary>
public interface ITransfer
{
    bool IsDone { get; }

    bool Succeeded { get; }

    /// <summary>From 0 to 1.</summary>
    float Progress { get; }

    /// <summary>Gives the request up. One that is still running ends as a failure.</summary>
    void Release();
}
