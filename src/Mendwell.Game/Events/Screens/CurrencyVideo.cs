using static Mendwell.Game.Framework.DataConstant.ActivityType;

namespace Mendwell.Game.Events;

/// <summary>What a rewarded video is worth in an event, and the words that offer it.</summary>
public sealed record CurrencyVideo(ActivityType Type, VideoSlot Slot, int Amount, int Title, int Description)
{
    /// <summary>Whether today's allowance has a video left.</summary>
    public bool IsAvailable => Slot.GetCanAdNum() > 0;

    /// <summary>Null for an event that has no such offer.</summary>
    public static CurrencyVideo? Of(ActivityType type) => type switch
    {
        KActivityType_Merge when ActivityData.Instance.GetMergeType() == MergeType.KMergeTypeAlice =>
            new(type, ActivityData.Instance, 5, Texts.MergeNoTeaBags, Texts.MergeEarnTeaBags),
        KActivityType_Merge => new(type, ActivityData.Instance, 5, Texts.MergeNoWands, Texts.MergeEarnWands),
        KActivityType_Bingo => new(type, Activity2Data.Instance, 1, Texts.BingoNoBalls, Texts.BingoHelp1),
        kActivityType_Garden => new(type, ActivityData.Instance, 8, Texts.GardenNoFlowers, Texts.GardenEarnFlowers),
        _ => null,
    };

    /// <summary>Uses up a video and credits its currency at once.</summary>
    public void Grant()
    {
        Slot.AddCanAdNum();
        if (TimedEvents.Instance.Find(Type) is IGardenEvent garden)
        {
            // Flowers that rounds have won would otherwise count toward the video's.
            Slot.CommitPendingCurrency();
            garden.StoreFlowers(Amount);
        }
        else
        {
            Slot.AddActivityMonetaryNum(Amount);
        }
    }
}
