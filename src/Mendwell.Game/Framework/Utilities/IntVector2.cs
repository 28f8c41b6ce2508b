namespace Mendwell.Game.Framework;

/// <summary>A pair of integers. As a reward, <c>x</c> is the <see cref="RewardType"/> and <c>y</c> the amount.</summary>
public readonly record struct IntVector2(int x, int y)
{
    public IntVector2(RewardType kind, int amount)
        : this((int)kind, amount)
    {
    }

    /// <summary><c>x</c> read as the kind of a reward.</summary>
    public RewardType Kind => (RewardType)x;

    public override string ToString() => FormattableString.Invariant($"({x}, {y})");
}
