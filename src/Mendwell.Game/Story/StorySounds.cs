/*
 * Gives the asset paths of the story sounds, as constants or built from an item or story id.
 */
using static System.FormattableString;

namespace Mendwell.Game.Story;

internal static class StorySounds
{
    public const string Mend = "Assets/AbResources/Sound/decCompleted.mp3";
    public const string Finish = "Assets/AbResources/Sound/collectCompleted.mp3";
    public const string Sweep = "Assets/AbResources/Sound/sweep.mp3";
    public const string IceBreaking = "Assets/AbResources/Sound/iceBreaking.mp3";
    public const string Bubble = "Assets/AbResources/Sound/bubble.mp3";
    public const string TouchFish = "Assets/AbResources/Sound/touchFish.mp3";

    /// <summary>Each item of the crash has a sound, but the scarecrow shares that of its field.</summary>
    public static string CrashItem(int itemId) => Invariant($"Assets/AbResources/Sound/1004_{(itemId == 8 ? 9 : itemId)}.mp3");

    /// <summary>
    /// Invariant formatting keeps the path the same under every culture: story 1004 gives
    /// CutScene1004.mp3. The id is not checked against the stories.
    /// </summary>
    public static string CutScene(int storyId) => Invariant($"Assets/AbResources/SoundCutScene/CutScene{storyId}.mp3");
}
