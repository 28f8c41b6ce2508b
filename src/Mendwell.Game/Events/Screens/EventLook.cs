using static Mendwell.Game.Framework.DataConstant.ActivityType;

namespace Mendwell.Game.Events;

/// <summary>How an event presents itself on the screens that all events share.</summary>
/// <param name="Setting">Its scene in content/events/settings.svg.</param>
public sealed record EventLook(ActivityType Type, int Title, Tone Tone, string Setting, int Description = Texts.NewEventBegins)
{
    private static readonly EventLook TeaParty = new(KActivityType_Merge, Texts.MergeTeaTitle, Tone.Green, "Alice");

    private static readonly EventLook[] Looks =
    [
        new(KActivityType_DigTreasure, Texts.DigTitle, Tone.Orange, "DigTreasure"),
        new(KActivityType_Turntable, Texts.Spin, Tone.Purple, "Turntable"),
        new(KActivityType_Merge, Texts.MergeBallTitle, Tone.Blue, "Cinderella"),
        new(kActivityType_Garden, Texts.GardenTitle, Tone.Green, "GardenGame", Texts.GardenDescription),
        new(KActivityType_Monoply, Texts.BoardTitle, Tone.Red, "Monopoly"),
        new(KActivityType_Bingo, Texts.BingoTitle, Tone.Purple, "Bingo"),
        new(KActivityType_FruitFusion, Texts.FruitTitle, Tone.Orange, "FruitFusion"),
        new(KActivityType_StoryPass, Texts.PassTitle, Tone.Purple, "StoryPass"),
        new(KActivityType_PassSummerDay, Texts.SummerPassTitle, Tone.Blue, "PassSummerDay"),
        new(KActivityType_PassHalloween, Texts.HalloweenPassTitle, Tone.Orange, "PassHalloween"),
        new(kActivityType_Rank, Texts.RankTitle, Tone.Blue, "RankOpen", Texts.RankDescription),
    ];

    /// <summary>The merge event has the look of its present or last theme. What is no event has the dig's.</summary>
    public static EventLook Of(ActivityType type) =>
        type == KActivityType_Merge && ActivityData.Instance.GetMergeType() == MergeType.KMergeTypeAlice
            ? TeaParty
            : Array.Find(Looks, look => look.Type == type) ?? Looks[0];

    /// <summary>A dialog under the event's own title and colour.</summary>
    public Dialog Dialog(Action? onClose, params IEnumerable<Node?> rows) => Kit.Dialog(Title, Tone, onClose, rows);
}
