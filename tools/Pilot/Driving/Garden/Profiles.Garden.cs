using Mendwell.Game.Events;

namespace Mendwell.Piloting;

public static partial class Profiles
{
    /// <summary>The <see cref="Regular"/> player before the garden's announcement, with a week's flowers stored.</summary>
    public static void GardenOpening()
    {
        Regular();
        ActivityData.Instance.Start(ActivityType.kActivityType_Garden);
        foreach (var (level, count) in new[] { (5, 16), (4, 16), (3, 12), (2, 8), (1, 6) })
        {
            GardenData.Inst.Push2StoreStack(GardenConfig.IdOf(GardenChain.Flower, level), count);
        }
    }

    /// <summary>The <see cref="Regular"/> player in a running garden, whose guide is over, and then a difference.</summary>
    public static Action InGarden(Action<GardenData>? change = null) => () =>
    {
        Regular();
        ActivityData.Instance.Start(ActivityType.kActivityType_Garden);
        ActivityData.Instance.SetNewActivityDialog(false);
        GardenData.Inst.MGuideStep = GardenGuideStep.Done;
        change?.Invoke(GardenData.Inst);
    };

    /// <summary>The same on the first board, with just these items on it, given as their stored records.</summary>
    public static Action InGardenWith(string items, int highestLevel = 1) => InGarden(_ =>
    {
        Run.Current.Store.SetString("GardenItemsKey", items);
        Run.Current.Store.SetInt("GardenHighestLevelKey", highestLevel);
    });
}
