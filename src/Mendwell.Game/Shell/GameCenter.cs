namespace Mendwell.Game.Shell;

/// <summary>Where a story's art is found. Its drawings suit any display, so weak devices have no set of their own.</summary>
public static class GameCenter
{
    /// <summary>A developer's switch: the next garden merge that has room for a bubble makes one.</summary>
    public static readonly RunLocal<bool> GMNextBubble = new();

    /// <summary>Whether the device is too weak for the stories' costlier effects.</summary>
    public static bool GetIsLower2G() => UserData.Instance.GetDeviceAdQualityIsLow();

    public static string GetStoryBgPath(int storyId) =>
        FormattableString.Invariant($"Assets/AbResources/GameBG/GameBG{storyId}/GameLayerBG{storyId}.spriteatlasv2");

    public static string GetStorySpinePath(int storyId) =>
        FormattableString.Invariant($"Assets/AbResources/GameBG/GameBG{storyId}/Story/Map_SkeletonData.asset");

    public static bool IsStoryOnDevice(int storyId) => LayerManagement.Instance.HasAssetInLocalByPath(GetStorySpinePath(storyId));
}
