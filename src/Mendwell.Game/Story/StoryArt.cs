using Mendwell.Engine.Rigs;
using static System.FormattableString;

namespace Mendwell.Game.Story;

/// <summary>Finds the drawings of a story's folder. Whatever the folder lacks is null.</summary>
public static class StoryArt
{
    private const int IconsInAFolder = 10;

    /// <summary>A sprite of the sheet that the story screens share.</summary>
    public static string Shared(string name) => $"story/screens#{name}";

    public static Sprite? Picture(int storyId, string name) => Find<Sprite>(Invariant($"story/{storyId}/story#{name}"));

    public static RigData? Rig(int storyId, string name) => Picture(storyId, name) is { } sprite ? RigData.Of(sprite) : null;

    public static RigData? Scene(int storyId) => Find<RigData>(GameCenter.GetStorySpinePath(storyId));

    public static Sprite? Backdrop(int storyId) =>
        Find<Sheet>(GameCenter.GetStoryBgPath(storyId))?.Find(Invariant($"GameLayerBG{storyId}"));

    public static Sprite? Blurred(int storyId) =>
        Find<Sheet>(Invariant($"Assets/AbResources/GameBG/GameLayerBlurBG{storyId}.spriteatlasv2"))
            ?.Find(Invariant($"GameLayerBlurBG{storyId}"));

    public static RigData? Celebration(int storyId) => Find<RigData>(
        Invariant($"Assets/AbResources/AnimationCommon/GameOver{storyId}/ui_success_2_{storyId}_SkeletonData.asset"));

    public static Sheet? Portraits(int storyId) => Find<Sheet>(Invariant($"Assets/AbResources/Head/Head{storyId}.spriteatlasv2"));

    /// <summary>The story's own icon of an item, or else the prop of the library.</summary>
    public static Sprite? Icon(int storyId, int itemId)
    {
        var number = StoryCfg.GetIconNameOfStoryId(storyId, itemId);
        var folder = ((number - 1) / IconsInAFolder) + 1;
        return Picture(storyId, Invariant($"icon-{itemId}"))
            ?? Find<Sprite>(Invariant($"Assets/AbResources/StoryItemImage/StoryImage{folder}/{number}.png"));
    }

    public static RigData? CutScenePart(int storyId, int index) =>
        Find<RigData>(SkeletonManager.GetCutscenePathOfId(storyId, index));

    /// <summary>The still behind a part of the cut-scene.</summary>
    public static Sprite? CutSceneStill(int storyId, int index) =>
        Find<Sprite>(Invariant($"story/{storyId}/cutscene#CutSceneBG{storyId}{(index == 1 ? "" : "_1")}"));

    public static RigData? Fish(int fishId) => Find<RigData>(SkeletonManager.GetFishPathOfId(fishId));

    /// <summary>Has a rig made ready for drawing. It stays ready only while the caller keeps the answer.</summary>
    public static RigData? Prepare(RigData? rig)
    {
        if (rig is not null)
        {
            Run.Current.Stage.Prepare(rig);
        }

        return rig;
    }

    private static T? Find<T>(string path)
        where T : class => Run.Current.Assets.Find<T>(path);
}
