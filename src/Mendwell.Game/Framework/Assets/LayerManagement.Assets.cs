using System.Diagnostics.CodeAnalysis;

namespace Mendwell.Game.Framework;

// The reference-counted loader. A reference keeps an asset parsed and shared; giving back the last one only lets it be
// collected once nothing shows it, so no release can take a picture off the screen.
public sealed partial class LayerManagement
{
    private readonly Dictionary<string, AssetData> m_pAddDic = [];

    /// <summary>Takes one reference of a path. False, with nothing taken, when it names no asset of that type.</summary>
    public bool LoadBundles<T>(string path, [NotNullWhen(true)] out T? asset)
        where T : class
    {
        if (!string.IsNullOrWhiteSpace(path) && !m_pAddDic.ContainsKey(path) && Run.Current.Assets.Load<T>(path) is { } loaded)
        {
            m_pAddDic[path] = new AssetData(loaded);
        }

        var entry = m_pAddDic.GetValueOrDefault(path);
        asset = entry?.Asset as T;
        if (asset is null)
        {
            return false;
        }

        entry!.ReferenceCount++;
        return true;
    }

    public void RemoveBundles(string path)
    {
        if (m_pAddDic.TryGetValue(path, out var entry) && --entry.ReferenceCount <= 0)
        {
            m_pAddDic.Remove(path);
        }
    }

    /// <summary>Forgets a path whatever its count.</summary>
    public void RightAwayRemoveBundles(string path) => m_pAddDic.Remove(path);

    internal int ReferenceCount(string path) => m_pAddDic.GetValueOrDefault(path)?.ReferenceCount ?? 0;

    private sealed class AssetData(object asset)
    {
        public object Asset => asset;

        public int ReferenceCount { get; set; }
    }
}
