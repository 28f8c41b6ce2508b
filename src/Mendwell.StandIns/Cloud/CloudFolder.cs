using System.Text.Json;
using System.Text.Json.Nodes;

namespace Mendwell.StandIns;

/// <summary>The folder that stands for the cloud: one file for each profile, which holds its documents by path.</summary>
public sealed class CloudFolder(string folder)
{
    private const string Ending = ".json";

    public static CloudFolder Current => new(Path.Combine(Run.Current.DataDirectory, ServiceSettings.Current.CloudFolder));

    /// <summary>Ids name files, so nothing but a generated one is ever accepted.</summary>
    public static bool IsId(string text) => text.Length == 32 && text.All(char.IsAsciiHexDigitLower);

    public static string NewId() => Guid.NewGuid().ToString("N");

    /// <summary>Does something with the files. False, and a line in the log, when they cannot be used.</summary>
    public static bool Try(Action work)
    {
        try
        {
            work();
            return true;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or JsonException)
        {
            Log.Warn($"The cloud folder could not be used: {failure.Message}");
            return false;
        }
    }

    public IEnumerable<string> Ids() => Directory.Exists(folder)
        ? Directory.EnumerateFiles(folder, $"*{Ending}")
            .Select(file => Path.GetFileNameWithoutExtension(file))
            .Where(IsId)
            .Order()
        : [];

    public string FileOf(string id) => Path.Combine(folder, id + Ending);

    public Dictionary<string, JsonObject> Read(string id) => File.Exists(FileOf(id))
        ? JsonSerializer.Deserialize<Dictionary<string, JsonObject>>(File.ReadAllBytes(FileOf(id)), Strict)
            ?? throw new JsonException()
        : [];

    /// <summary>Replaces the file in one move, so that no reader ever sees half of it.</summary>
    public void Write(string id, Dictionary<string, JsonObject> documents)
    {
        Directory.CreateDirectory(folder);
        using (var draft = File.Create(DraftOf(id)))
        {
            JsonSerializer.Serialize(draft, documents, Strict);
            draft.Flush(flushToDisk: true);
        }

        File.Move(DraftOf(id), FileOf(id), overwrite: true);
    }

    public void Delete(string id)
    {
        if (Directory.Exists(folder))
        {
            File.Delete(DraftOf(id));
            File.Delete(FileOf(id));
        }
    }

    private static JsonSerializerOptions Strict { get; } = new() { WriteIndented = true, AllowDuplicateProperties = false };

    private string DraftOf(string id) => Path.Combine(folder, $"{id}.tmp");
}
