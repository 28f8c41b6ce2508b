using Mendwell.Game.Events;
using Mendwell.Game.Pass;

namespace Mendwell.Piloting;

public static partial class Profiles
{
    /// <summary>The <see cref="Regular"/> player, whose first season pass has just begun and is still to be announced.</summary>
    public static void PassOpening()
    {
        Regular();
        Activity3Data.Instance.Start(ActivityType.KActivityType_StoryPass);
    }

    /// <summary>A player who knows the pass, and has taken what needs no video from the first levels.</summary>
    public static Action PassAt(
        int level, int keys = 0, int progress = 0, int claimed = 0, bool isBought = false,
        ActivityType type = ActivityType.KActivityType_StoryPass) => () =>
    {
        Regular();
        var (slot, pass) = (Activity3Data.Instance, StoryPassData.Instance);
        slot.Start(type);
        slot.SetNewActivityDialog(false);
        slot.SetActivityLevel(level);
        slot.SetActivityProgress(progress);
        slot.SetActivityMonetaryNum(keys);
        pass.SetStoryPassFirstOpen(false);
        pass.SetDidBuyStoryPass(isBought);
        foreach (var each in Enumerable.Range(1, claimed))
        {
            pass.SetItemStatusOfLevel(each, isBought ? PassClaims.Free | PassClaims.Paid : PassClaims.Free);
        }
    };
}
