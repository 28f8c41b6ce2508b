namespace Mendwell.Game.Framework;

public partial class VqBehaviour
{
    /// <summary>The paths on which this object holds a reference, one each.</summary>
    private HashSet<string>? m_pPath;

    /// <summary>The (atlas, sprite) pairs of which this object holds a use, one each.</summary>
    private Dictionary<(string Atlas, string Name), Sprite>? m_pAllSprite;

    /// <summary>Loads an asset and keeps it for as long as this object lives.</summary>
    public bool LoadBundles<T>(string path, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out T? asset)
        where T : class
    {
        if (!LayerManagement.Instance.LoadBundles(path, out asset))
        {
            return false;
        }

        if (m_bIsDestroy || !(m_pPath ??= []).Add(path))
        {
            LayerManagement.Instance.RemoveBundles(path);
        }

        return true;
    }

    public Template? LoadSceneObject(string path) => LoadBundles(path, out Template? template) ? template : null;

    public Sprite? GetSpriteOfPath(string atlasPath, string spriteName)
    {
        if (!(m_pAllSprite ??= []).TryGetValue((atlasPath, spriteName), out var sprite)
            && (sprite = VqSpriteAtlasManager.Instance.GetSprite(atlasPath, spriteName)) is not null)
        {
            m_pAllSprite[(atlasPath, spriteName)] = sprite;
        }

        return sprite;
    }

    private void RemoveAllSceneObject()
    {
        foreach (var (atlas, name) in m_pAllSprite?.Keys.AsEnumerable() ?? [])
        {
            VqSpriteAtlasManager.Instance.ReleaseSprite(atlas, name);
        }

        foreach (var path in m_pPath ?? [])
        {
            LayerManagement.Instance.RemoveBundles(path);
        }

        (m_pAllSprite, m_pPath) = (null, null);
    }
}
