using System.IO.Compression;
using System.Text.Json;
using System.Xml.Linq;
using Mendwell.Engine.Assets;

namespace Mendwell.StandIns;

/// <summary>The downloaded stories, laid out like the content folder. A story is there whole or not at all.</summary>
internal sealed class StoryCache(string dataDirectory)
{
    private const long MostUnpackedBytes = 256 << 20;

    private readonly string _root = Path.GetFullPath(Path.Combine(dataDirectory, "cache"));

    /// <summary>Has the assets of a downloaded story load from here, unless the story is installed.</summary>
    public void Mount(int storyId)
    {
        var assets = Run.Current.Assets;
        if (File.Exists(Path.Combine(FolderOf(storyId), Content.ManifestName)) && !assets.HasFolder(ContentPath(storyId)))
        {
            try
            {
                assets.Mount(ContentPath(storyId), FolderOf(storyId));
            }
            catch (Exception failure)
                when (failure is JsonException or InvalidOperationException or IOException or UnauthorizedAccessException)
            {
                Log.Warn($"The downloaded story {storyId} is damaged: {failure.Message}");
            }
        }
    }

    /// <summary>Unpacks a story beside its place, checks it, and only then moves it in. Safe on any thread.</summary>
    public void Install(int storyId, Stream package)
    {
        using var archive = new ZipArchive(package);
        if (archive.Entries.Sum(entry => (decimal)entry.Length) > MostUnpackedBytes)
        {
            throw new InvalidDataException("The package is too large.");
        }

        var draft = Path.Combine(_root, $"unpacking-{Guid.NewGuid():N}");
        try
        {
            // This refuses every entry that would land outside the folder.
            archive.ExtractToDirectory(draft);
            Check(draft);
            Remove(FolderOf(storyId));
            Directory.CreateDirectory(Path.GetDirectoryName(FolderOf(storyId))!);
            Directory.Move(draft, FolderOf(storyId));
        }
        finally
        {
            Remove(draft);
        }
    }

    private static string ContentPath(int storyId) => FormattableString.Invariant($"story/{storyId}");

    // What cannot be parsed would otherwise stop the game at every launch.
    private static void Check(string folder)
    {
        Content.ReadManifest(Path.Combine(folder, Content.ManifestName));
        foreach (var sheet in Directory.EnumerateFiles(folder, "*.svg", SearchOption.AllDirectories))
        {
            XDocument.Load(sheet);
        }
    }

    private static void Remove(string folder)
    {
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private string FolderOf(int storyId) => Path.GetFullPath(Path.Combine(_root, Content.FolderName, ContentPath(storyId)));
}
