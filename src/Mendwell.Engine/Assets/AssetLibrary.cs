using Mendwell.Engine.Audio;
using Mendwell.Engine.Rigs;

namespace Mendwell.Engine.Assets;

/// <summary>
/// Finds assets by path: a registered object, a path that a manifest lists, or a file of the content folder named
/// without its ending, such as <c>look/icons</c>. A sprite is its sheet's path, <c>#</c> and its name.
/// </summary>
public sealed class AssetLibrary
{
    private readonly Dictionary<string, object> _registered = [];

    /// <summary>Folders of the installed content, each with the folder that stands in for it. Both end in a separator.</summary>
    private readonly Dictionary<string, string> _mounts = [];
    private readonly Dictionary<string, string> _mountedFiles = [];

    /// <summary>Gives a path to something that is made in code, such as a <see cref="Template"/>.</summary>
    public void Register(string path, object asset) => _registered[Content.KeyOf(path)] = asset;

    /// <summary>
    /// Has a folder elsewhere, with its manifest, take the place of one of the content, such as <c>story/1005</c>.
    /// </summary>
    public void Mount(string contentFolder, string folder)
    {
        var manifest = Path.Combine(folder, Content.ManifestName);
        foreach (var (key, file) in File.Exists(manifest) ? Content.ReadManifest(manifest) : [])
        {
            _mountedFiles[key] = file;
        }

        _mounts[Installed(contentFolder + "/")] = folder + Path.DirectorySeparatorChar;
    }

    public bool HasFolder(string contentFolder) => Directory.Exists(Mounted(Installed(contentFolder + "/")));

    /// <summary>Where a file of the content really is; null when there is none.</summary>
    public string? FindFile(string contentFile) => Mounted(Installed(contentFile)) is var file && File.Exists(file) ? file : null;

    /// <summary>Whether the file that a manifest gives for a path is there. It is not opened.</summary>
    public bool Exists(string path) =>
        Listed(path) is { } listed && (File.Exists(listed) || File.Exists(listed[..Math.Max(0, listed.LastIndexOf('#'))]));

    /// <summary>The asset, or null when the path names nothing of that type.</summary>
    public T? Find<T>(string path)
        where T : class
    {
        if (_registered.TryGetValue(Content.KeyOf(path), out var asset))
        {
            return asset as T;
        }

        if (typeof(T) == typeof(Sprite))
        {
            return FindSprite(path) as T;
        }

        if (typeof(T) == typeof(RigData))
        {
            return Find<Sprite>(path) is { } sprite ? RigData.Of(sprite) as T : null;
        }

        if (typeof(T) == typeof(Sheet))
        {
            return Locate(path, ".svg") is { } file ? Sheet.Open(file) as T : null;
        }

        return typeof(T) == typeof(AudioClip) && FindSound(path) is { } recipe ? AudioClip.Load(recipe) as T : null;
    }

    /// <summary>The file of the recipe of the sound that a path names, which is not read; null when there is none.</summary>
    public string? FindSound(string path) => Locate(path, ".sound.json");

    /// <summary>Like <see cref="Find"/> for an asset that must be there: its absence is logged as an error.</summary>
    public T? Load<T>(string path)
        where T : class
    {
        var asset = Find<T>(path);
        if (asset is null)
        {
            Log.Error($"Missing asset: {path}");
        }

        return asset;
    }

    private Sprite? FindSprite(string path)
    {
        if (path.IndexOf('#') is >= 0 and var hash)
        {
            return Find<Sheet>(path[..hash])?.Find(path[(hash + 1)..]);
        }

        // A manifest may map a path to one sprite of a sheet.
        var listed = Listed(path) ?? "";
        var split = listed.LastIndexOf('#');
        return split > 0 && File.Exists(listed[..split]) ? Sheet.Open(listed[..split]).Find(listed[(split + 1)..]) : null;
    }

    private static string Installed(string contentPath) => Path.GetFullPath(contentPath, Content.Root);

    private string? Listed(string path) =>
        _mountedFiles.GetValueOrDefault(Content.KeyOf(path)) ?? (Content.FileOf(path) is { } file ? Mounted(file) : null);

    private string Mounted(string file)
    {
        foreach (var (installed, folder) in _mounts)
        {
            if (file.StartsWith(installed, StringComparison.Ordinal))
            {
                return folder + file[installed.Length..];
            }
        }

        return file;
    }

    private string? Locate(string path, string ending)
    {
        var file = Listed(path) ?? Mounted(Installed(path + ending));
        return file.EndsWith(ending, StringComparison.Ordinal) && File.Exists(file) ? file : null;
    }
}
