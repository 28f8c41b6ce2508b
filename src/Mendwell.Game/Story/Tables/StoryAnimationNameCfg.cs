using System.Globalization;
using static Mendwell.Game.Story.StoryItemStatus;

namespace Mendwell.Game.Story;

/// <summary>The names of the clips that a story's items play: the item's prefix, and a suffix for its status.</summary>
public static class StoryAnimationNameCfg
{
    private const string Character = "00";
    private const int UsualCharacter = 10;

    private static readonly string[] Suffixes = ["_loop_A", "_loop_AB", "_loop_B", "_click"];

    private static readonly Dictionary<int, Dictionary<int, string>> Prefixes = new()
    {
        [StoryIds.Ocean] = ((string[])["fish1", "wn", "my", "fish2", "fish2", "bk", "hl", "fish2", "fish2", "sd", "floor"])
            .Index().ToDictionary(each => each.Index + 1, each => each.Item),
        [StoryIds.Tiger] = [],
        [StoryIds.Crash] = new() { [1] = Character },
        [1007] = new() { [8] = "00_1", [9] = Character },
        [1024] = new() { [9] = Character },
        [1042] = new() { [9] = Character },
    };

    private static readonly Dictionary<int, string> UsualPrefixes = new() { [UsualCharacter] = Character };

    private static readonly (int Story, int Item, StoryItemStatus Status)[] WithoutClip =
        [(StoryIds.Ocean, 11, Reacting), (StoryIds.Crash, 3, Waiting), (1015, 9, Reacting)];

    /// <summary>Empty when the item has no clip for that status.</summary>
    public static string GetAnimationName(int storyId, int itemId, StoryItemStatus status) =>
        WithoutClip.Contains((storyId, itemId, status)) ? ""
        : PrefixOf(storyId, itemId) is { } prefix ? prefix + Suffixes[(int)status - 1]
        : storyId == StoryIds.Ocean ? ""
        : GetDefaultAnimationName(itemId, status);

    /// <summary>Whether the item is a person, who cheers as other items are restored.</summary>
    public static bool IsCharacter(int storyId, int itemId) =>
        PrefixOf(storyId, itemId)?.StartsWith(Character, StringComparison.Ordinal) == true;

    private static string GetDefaultAnimationName(int itemId, StoryItemStatus status) =>
        itemId.ToString("00", CultureInfo.InvariantCulture) + Suffixes[(int)status - 1];

    private static string? PrefixOf(int storyId, int itemId) =>
        Prefixes.GetValueOrDefault(storyId, UsualPrefixes).GetValueOrDefault(itemId);
}
