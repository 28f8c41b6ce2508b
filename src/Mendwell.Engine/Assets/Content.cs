using System.Text.Json;

namespace Mendwell.Engine.Assets;

/// <summary>The content folder beside the program, and the manifests in it that map asset paths to files.</summary>
public static class Content
{
    public const string FolderName = "content";
    public const string ManifestName = "manifest.json";

    private static readonly Lazy<Dictionary<string, string>> Manifest = new(ReadManifests);

    public static string Root { get; } = Path.Combine(AppContext.BaseDirectory, FolderName);

    /// <summary>The file that a manifest gives for an asset path, whose file-type ending does not matter.</summary>
    public static string? FileOf(string assetPath) => Manifest.Value.GetValueOrDefault(KeyOf(assetPath));

    /// <summary>The files that one manifest gives, by asset path without its ending.</summary>
    public static Dictionary<string, string> ReadManifest(string manifest)
    {
        var files = new Dictionary<string, string>();
        using var document = JsonDocument.Parse(File.ReadAllBytes(manifest));
        foreach (var entry in document.RootElement.EnumerateObject())
        {
            files[KeyOf(entry.Name)] = Path.GetFullPath(entry.Value.ToString(), Path.GetDirectoryName(manifest)!);
        }

        return files;
    }

    /// <summary>
    /// The file that a relative reference in another one means. What a partial content folder elsewhere lacks, such as
    /// one of downloads, is taken from the installed one.
    /// </summary>
    internal static string Linked(string from, string reference)
    {
        var file = Path.GetFullPath(reference, Path.GetDirectoryName(from)!);
        var root = $"{Path.DirectorySeparatorChar}{FolderName}{Path.DirectorySeparatorChar}";
        var at = file.LastIndexOf(root, StringComparison.Ordinal);
        return at < 0 || File.Exists(file) ? file : Path.Combine(Root, file[(at + root.Length)..]);
    }

    internal static string KeyOf(string assetPath) => Path.ChangeExtension(assetPath, null);

    private static Dictionary<string, string> ReadManifests()
    {
        var files = new Dictionary<string, string>();
        var manifests = Directory.EnumerateFiles(Root, ManifestName, SearchOption.AllDirectories).Order();
        foreach (var (key, file) in manifests.SelectMany(ReadManifest))
        {
            files[key] = file;
        }

        return files;
    }
}
