namespace Mendwell.Engine.Rigs;

/// <summary>A named animation. Moves on one part combine: shifts and turns add up, scales and alphas multiply.</summary>
public sealed record Clip(string Name, params IReadOnlyList<Move> Moves)
{
    /// <summary>The length in seconds, when it is not just the time that the moves take.</summary>
    public float? Duration { get; init; }

    /// <summary>Moments that the rig reports through <see cref="Rig.Cued"/>.</summary>
    public IReadOnlyList<(string Name, float Time)> Cues { get; init; } = [];

    /// <summary>A template's clip suits many drawings, so it may name parts that this one lacks.</summary>
    internal bool IsFromTemplate { get; init; }
}
