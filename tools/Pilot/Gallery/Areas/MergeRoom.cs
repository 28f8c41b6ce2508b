/*
 * Stages the merging event once for each of two themes, with the same seven exhibits and different
 * item ids. Three profiles serve them: a newcomer for the guide, a half-played board, and a board
 * with all boxes filled. The scripts act on boxes by number, so the numbers in the layouts and in
 * the taps and drags have to be changed together.
 */
using Mendwell.Game.Events;
using static Mendwell.Game.Framework.DataConstant;

namespace Mendwell.Piloting;

public sealed class MergeRoom() : GalleryRoom("merge")
{
    public override IEnumerable<Exhibit> Exhibits =>
    [
        .. Of("ball", MergeType.KMergeTypeCinderella, 1001),
        .. Of("tea", MergeType.KMergeTypeAlice, 1002),
    ];

    private static IEnumerable<Exhibit> Of(string name, MergeType theme, int id)
    {
        // The theme is stored before NewMerger runs, as joined delegates run from left to right.
        // The cast gives the method group a delegate type so that + can join it.
        var fresh = (() => ActivityData.Instance.SetMergeNum((int)theme)) + (Action)Profiles.NewMerger;
        // Each entry is box, item id, level. Boxes 4 and 11 hold the two level 5 items that the
        // merging exhibits drag together, and box 16 holds the bubble that the bubble exhibit
        // taps.
        var midway = Profiles.Merger(theme,
            new(2, id, 1), new(4, id, 5), new(7, id, 2), new(8, MergeCfg.GoldChest, 2), new(10, id, 3), new(11, id, 5),
            new(14, MergeCfg.StarChest, 3), new(16, id + MergeCfg.BubbleOffset, 4, MergeCfg.BubbleSeconds), new(18, id, 4),
            new(22, MergeCfg.MagicChest, 1), new(24, id, 1));
        // Fills boxes 1 to 25: ten levels of the theme's item, then five levels of three chests.
        // With each at 7 the box is 18, the chest is GoldChest + 1 and the level is 3, so the
        // chest ids must follow one another from GoldChest.
        var everything = Profiles.Merger(theme,
        [
            .. Enumerable.Range(1, 10).Select(level => new MergeItemData(level, id, level)),
            .. Enumerable.Range(0, 15).Select(each =>
                new MergeItemData(11 + each, MergeCfg.GoldChest + (each / 5), 1 + (each % 5))),
        ]);
        return
        [
            new($"{name}-guide-progress", game => Guide(game, taps: -1)) { Profile = fresh },
            new($"{name}-guide-tap", game => Guide(game, taps: 0)) { Profile = fresh },
            new($"{name}-guide-merge", game => Guide(game, taps: 2)) { Profile = fresh },
            new($"{name}-full", game => game.OpenMerge().Wait(1)) { Profile = everything },
            new($"{name}-bubble", game =>
                game.OpenMerge().Tap("Box16").WaitUntil(() => game.CanTap("Video"), "a video").Wait(0.5f))
            {
                Profile = midway,
            },
            new($"{name}-merging", game => game.OpenMerge().DragBox(4, 11).Wait(0.4f)) { Profile = midway, HasText = false },
            new($"{name}-new-item", game =>
                game.OpenMerge().DragBox(4, 11).WaitFor("MergeNewItemLayer").Wait(1)) { Profile = midway },
        ];
    }

    /// <param name="taps">On the create button; -1 stays at the first bubble.</param>
    private static void Guide(Pilot game, int taps)
    {
        game.WaitFor("NewActivityLayer").Tap("Start").WaitFor("GuideLayer").Wait(1);
        // With -1 the loop does not run; 0 taps Continue once; 2 taps Continue and then Create
        // twice. The wait after each tap lets the guide reach its next step.
        for (var step = 0; step <= taps; step++)
        {
            game.Tap(step == 0 ? "Continue" : "Create").Wait(2);
        }
    }
}
