/*
 * Holds the rules that the help page shows for each event, as a text and a picture apiece. Callers
 * go through Of, which uses PageFor to replace a type that has no entry with the dig, so a lookup
 * does not fail.
 */
using static Mendwell.Game.Framework.DataConstant.ActivityType;

namespace Mendwell.Game.Events;

/// <summary>One of the three steps that explain an event.</summary>
/// <param name="Picture">A sprite of content/events/help.svg.</param>
public sealed record EventRule(int Text, string Picture)
{
    /// <summary>
    /// Shared by the three passes. It has to stay above Rules, because static fields are
    /// initialised in textual order and the arrays would otherwise hold null.
    /// </summary>
    private static readonly EventRule UnlockRewards = new(Texts.PassHelp3, "PassHelp3");

    private static readonly Dictionary<ActivityType, EventRule[]> Rules = new()
    {
        [KActivityType_DigTreasure] =
            [new(Texts.DigHelp1, "DigHelp1"), new(Texts.DigHelp2, "DigHelp2"), new(Texts.DigHelp3, "DigHelp3")],
        [KActivityType_Bingo] =
            [new(Texts.BingoHelp1, "BingoHelp1"), new(Texts.BingoHelp2, "BingoHelp2"), new(Texts.BingoHelp3, "BingoHelp3")],
        [KActivityType_FruitFusion] =
            [new(Texts.FruitHelp1, "FruitHelp1"), new(Texts.FruitHelp2, "FruitHelp2"), new(Texts.FruitHelp3, "FruitHelp3")],
        [KActivityType_StoryPass] = [new(Texts.PassHelp1, "PassHelp1"), new(Texts.PassHelp2, "PassHelp2"), UnlockRewards],
        [KActivityType_PassSummerDay] =
            [new(Texts.PassHelp1, "PassSummerDay"), new(Texts.PassHelp2Summer, "PassSummerDayHelp_1"), UnlockRewards],
        [KActivityType_PassHalloween] =
            [new(Texts.PassHelp1, "HalloweenHelp1"), new(Texts.PassHelp2Halloween, "HalloweenHelp2"), UnlockRewards],
        [kActivityType_Rank] =
            [new(Texts.RankHelp1, "RankHelp1"), new(Texts.RankHelp2, "RankHelp2"), new(Texts.RankHelp3, "RankHelp3")],
        [kActivityType_Garden] =
            [new(Texts.GardenHelp1, "GardenHelp1"), new(Texts.GardenHelp2, "GardenHelp2"), new(Texts.GardenHelp3, "GardenHelp3")],
    };

    /// <summary>The event whose page is shown for a type: the dig, for one that has no page.</summary>
    public static ActivityType PageFor(ActivityType type) => Rules.ContainsKey(type) ? type : KActivityType_DigTreasure;

    /// <summary>
    /// The merge event, for example, has no entry and so gets the dig's three rules. The array
    /// returned is the shared one, not a copy.
    /// </summary>
    public static IReadOnlyList<EventRule> Of(ActivityType type) => Rules[PageFor(type)];
}
