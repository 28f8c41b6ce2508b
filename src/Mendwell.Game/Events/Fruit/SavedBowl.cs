namespace Mendwell.Game.Events;

/// <summary>
/// The bowl as stored text: Base64 of a count and of that many records, each a level and ten floats, little-
/// endian.
/// </summary>
public static class SavedBowl
{
    private const int FloatsInARecord = 10;
    private const int RecordBytes = sizeof(int) + (FloatsInARecord * sizeof(float));

    /// <summary>No bowl produces a figure of this size, and the physics could not work with one.</summary>
    private const float Absurd = 1e6f;

    public static string Write(IReadOnlyList<WatermelonBallData> records)
    {
        using var bytes = new MemoryStream();
        using var writer = new BinaryWriter(bytes);
        writer.Write(records.Count);
        foreach (var (level, at, turn, velocity, spin, seconds) in records)
        {
            writer.Write(level);
            Array.ForEach([at.x, at.y, turn.x, turn.y, turn.z, turn.w, velocity.x, velocity.y, spin, seconds], writer.Write);
        }

        return Convert.ToBase64String(bytes.ToArray());
    }

    /// <summary>The whole records with usable figures; whatever else the text holds is left out.</summary>
    public static List<WatermelonBallData> Read(string text)
    {
        List<WatermelonBallData> records = [];
        var bytes = new byte[text.Length];
        var count = text.Length == 0 ? 0 : -1;
        if (Convert.TryFromBase64String(text, bytes, out var length) && length >= sizeof(int))
        {
            using var reader = new BinaryReader(new MemoryStream(bytes));
            count = reader.ReadInt32();
            var whole = Math.Clamp(count, 0, (length - sizeof(int)) / RecordBytes);
            records.AddRange(Enumerable.Range(0, whole).Select(_ => ReadRecord(reader)).OfType<WatermelonBallData>());
        }

        if (records.Count != count)
        {
            Log.Warn($"The saved fruit bowl is damaged; {records.Count} of its records were kept.");
        }

        return records;
    }

    private static WatermelonBallData? ReadRecord(BinaryReader reader)
    {
        var level = reader.ReadInt32();
        float[] f = [.. Enumerable.Range(0, FloatsInARecord).Select(_ => reader.ReadSingle())];
        return f.All(figure => Math.Abs(figure) < Absurd)
            ? new(level, new(f[0], f[1]), new(f[2], f[3], f[4], f[5]), new(f[6], f[7]), f[8], f[9])
            : null;
    }
}
