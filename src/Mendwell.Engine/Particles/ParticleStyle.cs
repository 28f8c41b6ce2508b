namespace Mendwell.Engine.Particles;

/// <summary>
/// What an emitter throws and how it flies. Lengths are canvas units, y up; each particle draws from the ranges.
/// </summary>
/// <param name="Sprites">Paths such as <c>look/effects#spark</c>; each particle takes one.</param>
public sealed record ParticleStyle(params IReadOnlyList<string> Sprites)
{
    /// <summary>How many come at once when the emitter starts.</summary>
    public int Burst { get; init; }

    /// <summary>How many come each second until it stops.</summary>
    public float Rate { get; init; }

    /// <summary>Seconds after which the emitter stops by itself.</summary>
    public float Duration { get; init; } = float.PositiveInfinity;

    public (float Min, float Max) Life { get; init; } = (0.6f, 1);

    public (float Min, float Max) Speed { get; init; } = (100, 250);

    /// <summary>Degrees anticlockwise from the right.</summary>
    public float Direction { get; init; } = 90;

    /// <summary>The whole width of the fan around <see cref="Direction"/>, in degrees.</summary>
    public float Spread { get; init; } = 360;

    /// <summary>The downward acceleration.</summary>
    public float Gravity { get; init; }

    /// <summary>How fast the air slows a particle: at 1 it keeps about a third of its speed after a second.</summary>
    public float Drag { get; init; }

    /// <summary>Degrees a second. A particle that spins also starts at any angle.</summary>
    public (float Min, float Max) Spin { get; init; }

    /// <summary>Turns a second about its own axis, as confetti and leaves make.</summary>
    public float Flutter { get; init; }

    /// <summary>Times the sprite's natural size.</summary>
    public (float Min, float Max) Scale { get; init; } = (1, 1);

    /// <summary>Factors spread evenly from birth to death.</summary>
    public IReadOnlyList<float> ScaleOverLife { get; init; } = [1];

    /// <inheritdoc cref="ScaleOverLife"/>
    public IReadOnlyList<float> AlphaOverLife { get; init; } = [1, 1, 0];

    /// <summary>Tints spread evenly from birth to death.</summary>
    public IReadOnlyList<Color> ColorOverLife { get; init; } = [Color.White];

    /// <summary>Each particle takes one of these tints.</summary>
    public IReadOnlyList<Color> Colors { get; init; } = [Color.White];

    public bool IsAdditive { get; init; }

    /// <summary>Particles stay behind when the emitter moves, as a trail does.</summary>
    public bool LeavesTrail { get; init; }
}
