using Mendwell.Game.Events;
using static Mendwell.Game.Framework.DataConstant;

namespace Mendwell.Piloting;

public static partial class Profiles
{
    /// <summary>The <see cref="Regular"/> player, for whom the merge event has just begun.</summary>
    public static void NewMerger()
    {
        Regular();
        ActivityData.Instance.Start(ActivityType.KActivityType_Merge);
    }

    /// <summary>Someone past the merge event's guide, with these items on the board.</summary>
    public static Action Merger(MergeType theme, params IEnumerable<MergeItemData> items) => () =>
    {
        ActivityData.Instance.SetMergeNum((int)theme);
        NewMerger();
        ActivityData.Instance.SetNewActivityDialog(false);
        MergeData.Instance.SetMergeGuide(true);
        foreach (var item in items)
        {
            MergeData.Instance.UpdateMergeItemData(item);
        }
    };
}
