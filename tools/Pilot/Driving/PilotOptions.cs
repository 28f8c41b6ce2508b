namespace Mendwell.Piloting;

public sealed record PilotOptions
{
    /// <summary>A folder with a real save file. Without one the store lives in memory, beside a scratch folder.</summary>
    public string? DataDirectory { get; init; }

    public int Seed { get; init; } = 1;

    public DateTime Clock { get; init; } = new(2027, 1, 15, 12, 0, 0);
}
