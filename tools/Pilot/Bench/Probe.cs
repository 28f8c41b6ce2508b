namespace Mendwell.Piloting;

internal enum Probe
{
    /// <summary>A bare drawing loop on the same window and libraries.</summary>
    Floor,

    /// <summary>The desktop program, up to its first frame that lacks no art.</summary>
    Start,

    /// <summary>Cards in flight, and a round at rest.</summary>
    Round,

    /// <summary>Every exhibit of the gallery, twice.</summary>
    Tour,

    /// <summary>Screens at rest beyond the round, each drawn as the window draws it, in real time.</summary>
    Rest,
}
