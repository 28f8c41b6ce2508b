namespace Mendwell.Piloting;

/// <summary>One measurement, and its budget if it has one.</summary>
/// <param name="Name">A name that ends in the unit.</param>
/// <param name="Value">What was measured.</param>
/// <param name="Exhibit">Where it was measured, if it is the worst of many.</param>
internal sealed record Figure(string Name, double Value, string? Exhibit = null)
{
    public double AtLeast { get; init; }

    public double AtMost { get; init; } = double.PositiveInfinity;

    public bool IsWithinBudget => Value >= AtLeast && Value <= AtMost;

    public override string ToString() => FormattableString.Invariant($"{Name} {Value:0.###} {Exhibit}").TrimEnd();
}
