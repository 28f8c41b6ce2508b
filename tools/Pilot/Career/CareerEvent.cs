using Mendwell.Game.Events;
using static Mendwell.Game.Framework.DataConstant.ActivityType;

namespace Mendwell.Piloting;

/// <summary>One of the nine timed events, as a player knows it: the button on the home screen and the board behind it.</summary>
/// <param name="Name">What the career calls it in its report.</param>
/// <param name="Button">The home screen's button that opens it.</param>
/// <param name="DueBy">
/// The day by which a player who wins <see cref="Career.RoundsADay"/> rounds a day from an empty store has met it, with a
/// few days to spare: the slots open at 8, 12, 15 and 18 wins, and each slot's events follow one another.
/// </param>
/// <param name="Types">The slot's event types that count as this event.</param>
public sealed record CareerEvent(string Name, string Button, int DueBy, params ActivityType[] Types)
{
    public static readonly CareerEvent Garden = new("garden", "GardenGame", 3, kActivityType_Garden)
    {
        Progress = () => GardenData.Inst.mHighestLevel,
    };

    public static readonly CareerEvent Merge = new("merge", "Merge", 22, KActivityType_Merge)
    {
        Progress = () => MergeData.Instance.GetCurMaxLv(),
    };

    public static readonly CareerEvent Dig = new("dig", "DigTreasure", 13, KActivityType_DigTreasure)
    {
        Progress = () => Run.Singleton<DigTreasureData>().GetRound(),
    };

    public static readonly CareerEvent Wheel = new("wheel", "Turntable", 18, KActivityType_Turntable)
    {
        Progress = () => ActivityData.Instance.GetSpinNum(),
    };

    public static readonly CareerEvent BoardGame = new("boardgame", "Monopoly", 3, KActivityType_Monoply)
    {
        Progress = () => Activity2Data.Instance.GetCurLevel(),
    };

    public static readonly CareerEvent Bingo = new("bingo", "Bingo", 13, KActivityType_Bingo)
    {
        Progress = () => BingoData.Instance.GetBingoRounds(),
    };

    public static readonly CareerEvent Fruit = new("fruit", "FruitFusion", 22, KActivityType_FruitFusion)
    {
        Progress = () => Activity2Data.Instance.GetCurLevel(),
    };

    public static readonly CareerEvent Pass = new("pass", "StoryPass", 4, KActivityType_StoryPass, KActivityType_PassHalloween)
    {
        Progress = () => Activity3Data.Instance.GetActivityLevel(),
    };

    public static readonly CareerEvent Rank = new("rank", "Rank", 4, kActivityType_Rank)
    {
        Progress = () => Run.Current.Store.GetInt("HistoryBestRankLevel"),
    };

    public static IReadOnlyList<CareerEvent> All { get; } = [Garden, Merge, Dig, Wheel, BoardGame, Bingo, Fruit, Pass, Rank];

    /// <summary>How far the player has gone in it, as the game counts: a flower's level, a round, a league.</summary>
    public Func<int> Progress { get; private init; } = () => 0;

    /// <summary>The events that are running now, in every slot.</summary>
    public static IEnumerable<CareerEvent> Running() => EventSlot.All
        .Select(slot => slot.GetSecondsLeft() > 0 ? slot.GetCurActivityType() : KActivityType_None)
        .SelectMany(type => All.Where(each => each.Types.Contains(type)));
}
