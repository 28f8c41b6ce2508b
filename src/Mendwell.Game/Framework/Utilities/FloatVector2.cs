namespace Mendwell.Game.Framework;

/// <summary>A pair of floats, as stored positions and velocities and weighted picks use it.</summary>
public readonly record struct FloatVector2(float x, float y)
{
    public override string ToString() => FormattableString.Invariant($"({x}, {y})");
}
