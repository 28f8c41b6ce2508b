using Mendwell.Game.Events;
using static Mendwell.Game.Framework.DataConstant.ActivityType;

namespace Mendwell.Piloting;

public static partial class Profiles
{
    /// <summary>The <see cref="Regular"/> player at the start of a fruit merge, who has seen its announcement.</summary>
    public static void Fruit()
    {
        Regular();
        Activity2Data.Instance.Start(KActivityType_FruitFusion);
        Activity2Data.Instance.SetNewActivityDialog(false);
    }

    /// <summary>A fruit merge past its tutorial, with a level-1 fruit waiting over the given bowl.</summary>
    public static Action FruitBowl(IEnumerable<WatermelonBallData> bowl, Action<Activity2Data>? change = null) => () =>
    {
        Fruit();
        Activity2Data.Instance.SetFruitFusionGuide(3);
        new WatermelonActivityData().SaveBowlData([.. bowl], preDropBallLevel: 1);
        change?.Invoke(Activity2Data.Instance);
    };
}
