namespace Mendwell.Game.Events;

/// <summary>One of the two tales in which the merge event is told. They differ in art and words only.</summary>
/// <param name="Sheet">Its setting, character, board and items.</param>
public sealed record MergeTheme(int MergeId, LayerType Layer, string Sheet, int Description, int GuideProgress, int GuideTap)
{
    private static readonly MergeTheme Ball = new(
        1001, LayerType.KMergeCinderellaLayer, "merge/ball",
        Texts.MergeBallDescription, Texts.MergeBallGuideProgress, Texts.MergeBallGuideTap);

    private static readonly MergeTheme TeaParty = new(
        1002, LayerType.KMergeAliceLayer, "merge/tea",
        Texts.MergeTeaDescription, Texts.MergeTeaGuideProgress, Texts.MergeTeaGuideTap);

    public static MergeTheme Current => ActivityData.Instance.GetMergeType() == MergeType.KMergeTypeAlice ? TeaParty : Ball;

    public string Sprite(string name) => $"{Sheet}#{name}";

    public string PictureOf(int mergeId, int level) =>
        $"{(MergeCfg.IsChest(mergeId) ? "merge/common" : Sheet)}#{mergeId}_{level}";
}
