using System.Text.Json.Nodes;

namespace Mendwell.Game.Services;

/// <summary>Documents of named fields, under paths such as <c>users/42/AllData/Snapshot</c>.</summary>
public interface ICloudDatabase
{
    /// <summary>Answers whether the read succeeded, and with the document if there is one.</summary>
    void Read(string path, Action<bool, JsonObject?> onRead);

    /// <summary>Writes fields into documents, all or none. Other fields keep their values.</summary>
    void Merge(IReadOnlyList<(string Path, JsonObject Fields)> batch, Action<bool> onCommitted);

    /// <summary>Answers with the paths of a collection's documents; null on failure.</summary>
    void List(string collection, Action<IReadOnlyList<string>?> onListed);

    void Delete(string path, Action<bool> onDeleted);
}
