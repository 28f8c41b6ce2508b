namespace Mendwell.Game.Framework;

/// <summary>
/// Keeps card faces, the card back and shop icons loaded beyond the life of any one object, until told otherwise.
/// </summary>
public sealed class VqSpritePool
{
    private readonly Dictionary<(string Path, string Name), Sprite> m_pCardSpriteDic = [];
    private (string Path, Sprite Sprite)? m_pCardBgSprite;

    public static VqSpritePool Instance => Run.Singleton<VqSpritePool>();

    private static VqSpriteAtlasManager Atlases => VqSpriteAtlasManager.Instance;

    public Sprite? GetSprite(string path, string spriteName)
    {
        if (!m_pCardSpriteDic.TryGetValue((path, spriteName), out var sprite)
            && (sprite = Atlases.GetSprite(path, spriteName)) is not null)
        {
            m_pCardSpriteDic[(path, spriteName)] = sprite;
        }

        return sprite;
    }

    /// <summary>The one cached card back, whatever the arguments: release it first to get another.</summary>
    public Sprite? GetCardBgSprite(string path, string cardName) =>
        (m_pCardBgSprite ??= Atlases.GetSprite(path, cardName) is { } sprite ? (path, sprite) : null)?.Sprite;

    public void ReleaseSprite() => Release(_ => true);

    public void ReleaseSpriteAtlasOfKey(string path) => Release(atlas => atlas == path);

    public void ReleaseCardBgSprite()
    {
        if (m_pCardBgSprite is var (path, sprite))
        {
            Atlases.ReleaseSprite(path, sprite.Name);
            m_pCardBgSprite = null;
        }
    }

    public void ReleaseAllSprite()
    {
        ReleaseSprite();
        ReleaseCardBgSprite();
    }

    private void Release(Func<string, bool> isOfAtlas)
    {
        foreach (var key in m_pCardSpriteDic.Keys.Where(key => isOfAtlas(key.Path)).ToList())
        {
            m_pCardSpriteDic.Remove(key);
            Atlases.ReleaseSprite(key.Path, key.Name);
        }
    }
}
