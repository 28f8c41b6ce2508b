namespace Mendwell.Piloting;

/// <summary>One picture of the gallery.</summary>
/// <param name="Name">The picture's file name.</param>
/// <param name="Show">Takes the freshly launched game to the moment of the picture. It must work in every language.</param>
public sealed record Exhibit(string Name, Action<Pilot> Show)
{
    /// <summary>Sets up the store before the launch.</summary>
    public Action Profile { get; init; } = Profiles.Regular;

    public bool IsDeveloper { get; init; }

    /// <summary>A picture without words is taken in the first language only.</summary>
    public bool HasText { get; init; } = true;

    public PilotOptions Options { get; init; } = new();
}
