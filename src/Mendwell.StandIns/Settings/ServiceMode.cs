namespace Mendwell.StandIns;

public enum ServiceMode
{
    Ok,
    Fail,

    /// <summary>Answers wait until the mode changes.</summary>
    Stall,

    /// <summary>Requests succeed, but whatever the service shows closes by itself before it is finished.</summary>
    CloseEarly,
}
