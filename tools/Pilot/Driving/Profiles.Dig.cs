using Mendwell.Engine.Hosting;
using Mendwell.Game.Events;
using static Mendwell.Game.Framework.DataConstant;

namespace Mendwell.Piloting;

public static partial class Profiles
{
    /// <summary>The <see cref="Regular"/> player, for whom the treasure dig has just begun.</summary>
    public static void NewDigger()
    {
        Regular();
        ActivityData.Instance.Start(ActivityType.KActivityType_DigTreasure);
    }

    /// <summary>Someone who knows the dig, at the start of one of its rounds.</summary>
    public static Action Digger(int round, int hammers = 50) => () =>
    {
        NewDigger();
        var (slot, dig) = (ActivityData.Instance, Run.Singleton<DigTreasureData>());
        slot.SetNewActivityDialog(false);
        slot.SetDidShowDigTreasureHelpLayer(true);
        slot.SetActivityMonetaryNum(hammers);
        dig.SetDidDigTreasureGuide(true);
        dig.NewDigTreasureStart(round);
    };
}
