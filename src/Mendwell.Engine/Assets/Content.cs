using System.Text.Json;

namespace Mendwell.Engine.Assets;

/// <summary>The content folder beside the program, and the manifests in it that map asset paths to files.</summary>
public static class Content
{
    private static readonly Lazy<Dictionary<string, string>> Manifest = new(ReadManifests);

    public static string Root { get; } = Path.Combine(AppContext.BaseDirectory, "content");

    /// <summary>The file that a manifest gives for an asset path, whose file-type ending does not matter.</summary>
    public static string? FileOf(string assetPath) => Manifest.Value.GetValueOrDefault(KeyOf(assetPath));

    internal static string KeyOf(string assetPath) => Path.ChangeExtension(assetPath, null);

    private static Dictionary<string, string> ReadManifests()
    {
        var files = new Dictionary<string, string>();
        foreach (var manifest in Directory.EnumerateFiles(Root, "manifest.json", SearchOption.AllDirectories).Order())
        {
            using var document = JsonDocument.Parse(File.ReadAllBytes(manifest));
            foreach (var entry in document.RootElement.EnumerateObject())
            {
                files[KeyOf(entry.Name)] = Path.GetFullPath(entry.Value.GetString()!, Path.GetDirectoryName(manifest)!);
            }
        }

        return files;
    }
}
