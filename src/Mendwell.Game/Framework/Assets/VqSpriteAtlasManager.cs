namespace Mendwell.Game.Framework;

/// <summary>Hands out the sprites of atlases, and keeps an atlas loaded while any use of its sprites is outstanding.</summary>
public sealed class VqSpriteAtlasManager
{
    private readonly Dictionary<(string Atlas, string Name), int> _spriteDictionary = [];

    public static VqSpriteAtlasManager Instance => Run.Singleton<VqSpriteAtlasManager>();

    /// <summary>Takes one use of a sprite; nothing is taken when there is none.</summary>
    public Sprite? GetSprite(string atlasPath, string spriteName)
    {
        if (string.IsNullOrWhiteSpace(spriteName) || !LayerManagement.Instance.LoadBundles(atlasPath, out Sheet? atlas))
        {
            return null;
        }

        if (atlas.Find(spriteName) is not { } sprite)
        {
            Log.Error($"Missing asset: {atlasPath}#{spriteName}");
            LayerManagement.Instance.RemoveBundles(atlasPath);
            return null;
        }

        _spriteDictionary[(atlasPath, spriteName)] = _spriteDictionary.GetValueOrDefault((atlasPath, spriteName)) + 1;
        return sprite;
    }

    public void ReleaseSprite(string atlasPath, string spriteName)
    {
        if (_spriteDictionary.Remove((atlasPath, spriteName), out var uses))
        {
            LayerManagement.Instance.RemoveBundles(atlasPath);
            if (uses > 1)
            {
                _spriteDictionary[(atlasPath, spriteName)] = uses - 1;
            }
        }
    }
}
