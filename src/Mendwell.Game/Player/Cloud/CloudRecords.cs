namespace Mendwell.Game.Player;

/// <summary>The five text fields of the cloud's data document, under their names there. A field that it lacks is null.</summary>
public sealed record CloudRecords(
    string? UDEssential,
    string? ThemeSetData,
    string? StoryData,
    string? ChallengeData,
    string? DifficultyData);
