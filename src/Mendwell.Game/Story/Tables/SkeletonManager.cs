using static System.FormattableString;

namespace Mendwell.Game.Story;

/// <summary>Where the rigs of the cut-scenes and the swimming fish are.</summary>
public static class SkeletonManager
{
    private static readonly Dictionary<int, Vector2> FishSizes = new()
    {
        [1] = new(230, 140),
        [4] = new(250, 190),
        [5] = new(230, 180),
        [8] = new(230, 220),
        [9] = new(230, 220),
    };

    public static string GetCutscenePathOfId(int storyId, int index) => Invariant($"story/{storyId}/cutscene#part{index}");

    public static string GetFishPathOfId(int fishId) => Invariant($"story/{StoryIds.Ocean}/fish#fish{fishId}");

    /// <summary>The area in which a fish feels a tap, at full scale.</summary>
    public static Vector2 GetFishSizeOfId(int fishId) => FishSizes.GetValueOrDefault(fishId);
}
