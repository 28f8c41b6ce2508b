/*
 * Holds the settings and their defaults, which Score works out into tones.
 */
namespace Mendwell.Engine.Audio.Synthesis;

/// <summary>A *.sound.json file as it is written. content/sounds.md explains every setting.</summary>
internal sealed record Recipe
{
    /// <summary>
    /// The named recipe then supplies all the settings, and only this one's Transpose is kept,
    /// added to the other's.
    /// </summary>
    public string? Like { get; init; }
    public float Transpose { get; init; }
    public float Tempo { get; init; } = 60;
    public float? Length { get; init; }
    public bool Loop { get; init; }
    public float Level { get; init; } = -20;
    public float Reverb { get; init; }
    public float Room { get; init; } = 0.9f;
    public Dictionary<string, Layer[]> Instruments { get; init; } = [];
    public Dictionary<string, string> Phrases { get; init; } = [];
    public Track[] Tracks { get; init; } = [];
}
