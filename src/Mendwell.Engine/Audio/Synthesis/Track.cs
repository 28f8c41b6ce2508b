namespace Mendwell.Engine.Audio.Synthesis;

/// <summary>One instrument's line in a recipe. Its times are in beats.</summary>
internal sealed record Track
{
    public required string Play { get; init; }
    public required string Notes { get; init; }
    public float At { get; init; }
    public float Step { get; init; } = 1;
    public float Strum { get; init; }
    public float Transpose { get; init; }
    public float Gain { get; init; } = 1;
    public float Swell { get; init; } = 1;
    public float Loose { get; init; }
    public float Pan { get; init; }
    public float Spread { get; init; }
}
