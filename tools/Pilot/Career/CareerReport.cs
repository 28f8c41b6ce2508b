using System.Globalization;

namespace Mendwell.Piloting;

/// <summary>What a career reached, and whether that is all that its days allow.</summary>
public sealed class CareerReport
{
    private const int MiB = 1 << 20;

    /// <summary>Days that the memory figures leave out while caches fill.</summary>
    private const int WarmUpDays = 3;

    /// <summary>
    /// The growth in managed memory that the last days may show over the first, beyond the noise of a collection.
    /// </summary>
    private const double MostHeapGrowth = 0.25;

    private const long HeapSlack = 8L * MiB;

    /// <summary>Resident memory moves with the allocator and the fonts, so it is held to a looser bound.</summary>
    private const double MostResidentGrowth = 0.35;

    private const long ResidentSlack = 48L * MiB;

    public int Days { get; set; }

    public int RoundsWon { get; set; }

    public int StoriesFinished { get; set; }

    public int ItemsRestored { get; set; }

    public int ChallengeLevelsWon { get; set; }

    public int CupsWon { get; set; }

    public int Kills { get; set; }

    public Dictionary<string, int> DaysMet { get; } = [];

    /// <summary>Moves made in each event: a tap or a drag on its board that the board took.</summary>
    public Dictionary<string, int> Moves { get; } = [];

    /// <summary>The furthest that the player went in each event, as <see cref="CareerEvent.Progress"/> counts.</summary>
    public Dictionary<string, int> Reached { get; } = [];

    public HashSet<int> MergeThemes { get; } = [];

    /// <summary>The events that ended, by where their end found the player, with what they left and what was paid.</summary>
    public Dictionary<EndedWhere, Ending> Endings { get; } = [];

    public void Ended(EndedWhere where, string name, Reward left)
    {
        var ending = EndingOf(where);
        ending.Events[name] = ending.Events.GetValueOrDefault(name) + 1;
        ending.Left += left;
    }

    /// <summary>The home screen has paid what an event that ended in this way left.</summary>
    public void Paid(EndedWhere where, Reward paid) => EndingOf(where).Paid += paid;

    /// <summary>
    /// After each day: the managed heap of the running game at the end of its play, and then, once it has closed, the heap
    /// that outlives it and the process's resident memory. All three come after a full collection.
    /// </summary>
    public List<(long InPlay, long Heap, long Resident)> Memory { get; } = [];

    public (int Gold, int Stars, int Wands) Balances
    {
        get;
        set
        {
            field = value;
            LowestBalance = Math.Min(LowestBalance, Math.Min(value.Gold, Math.Min(value.Stars, value.Wands)));
        }
    }

    /// <summary>The lowest of gold, stars and wands at the end of any day.</summary>
    public int LowestBalance { get; private set; }

    public string? Failure { get; set; }

    /// <summary>The days after which everything must have been reached: both merge themes and a monthly cup, too.</summary>
    public const int FullDays = 60;

    /// <summary>The rounds won each day, on which the days by which each event is due depend.</summary>
    public int RoundsADay { get; init; } = Career.RoundsADay;

    /// <summary>
    /// The events that must have come up in so many days from an empty store. A short career meets only the first.
    /// </summary>
    public IEnumerable<CareerEvent> Due => CareerEvent.All.Where(each =>
        Days >= (RoundsADay >= Career.RoundsADay ? each.DueBy : FullDays));

    public IEnumerable<string> Shortfalls()
    {
        if (Failure is not null)
        {
            yield return Failure;
        }

        foreach (var each in Due)
        {
            if (!DaysMet.ContainsKey(each.Name))
            {
                yield return $"{each.Name} never came up";
            }
            else if (Moves.GetValueOrDefault(each.Name) == 0)
            {
                yield return $"{each.Name} came up but was never played";
            }
        }

        if (LowestBalance < 0)
        {
            yield return $"a balance fell to {LowestBalance}";
        }

        if (Days >= FullDays && MergeThemes.Count < 2)
        {
            yield return $"the merge board was played in {MergeThemes.Count} theme(s), not both";
        }

        if (Days >= FullDays && CupsWon == 0)
        {
            yield return "no monthly cup was won";
        }

        if (Days >= 3 && StoriesFinished == 0)
        {
            yield return "no story was finished";
        }

        if (Growth() is { } growth)
        {
            yield return growth;
        }
    }

    /// <summary>Steady growth: the median of the last third of the days against that of the first, after the warm-up.</summary>
    public string? Growth()
    {
        var settled = Memory.Skip(WarmUpDays).ToList();
        if (settled.Count < 6)
        {
            return null;
        }

        var third = settled.Count / 3;
        var (early, late) = (settled.Take(third).ToList(), settled.TakeLast(third).ToList());
        var (playBefore, playAfter) = (Median(early, each => each.InPlay), Median(late, each => each.InPlay));
        var (heapBefore, heapAfter) = (Median(early, each => each.Heap), Median(late, each => each.Heap));
        var (residentBefore, residentAfter) = (Median(early, each => each.Resident), Median(late, each => each.Resident));
        return playAfter > (playBefore * (1 + MostHeapGrowth)) + HeapSlack
            ? $"the managed heap in play grew from {Mb(playBefore)} to {Mb(playAfter)}"
            : heapAfter > (heapBefore * (1 + MostHeapGrowth)) + HeapSlack
            ? $"the managed heap grew from {Mb(heapBefore)} to {Mb(heapAfter)}"
            : residentAfter > (residentBefore * (1 + MostResidentGrowth)) + ResidentSlack
                ? $"resident memory grew from {Mb(residentBefore)} to {Mb(residentAfter)}"
                : null;
    }

    public string Summary()
    {
        var shortfalls = Shortfalls().ToList();
        var events = string.Join(", ", CareerEvent.All.Select(each =>
            $"{each.Name} {DaysMet.GetValueOrDefault(each.Name)}/{Moves.GetValueOrDefault(each.Name)}"
            + $"/{Reached.GetValueOrDefault(each.Name)}"));
        var (first, last) = (Memory.FirstOrDefault(), Memory.LastOrDefault());
        var verdict = shortfalls.Count == 0 ? "all well" : $"FAILED: {string.Join("; ", shortfalls)}";
        var endings = string.Join(", ", Enum.GetValues<EndedWhere>().Where(Endings.ContainsKey).Select(where =>
            $"{Words(where)} {Endings[where]}"));
        return string.Concat(
            $"{Days} days: {RoundsWon} rounds won, {ItemsRestored} items restored, {StoriesFinished} stories finished, ",
            $"{ChallengeLevelsWon} challenge levels, {CupsWon} cups; events (days/moves/furthest) {events}; ",
            $"ended {(endings.Length == 0 ? "none" : endings)}; ",
            $"merge themes {MergeThemes.Count}; gold {Balances.Gold}, stars {Balances.Stars}, wands {Balances.Wands}; ",
            $"heap in play {Mb(first.InPlay)} to {Mb(last.InPlay)}, after closing {Mb(first.Heap)} to {Mb(last.Heap)}, ",
            $"resident {Mb(first.Resident)} to {Mb(last.Resident)}; {verdict}");
    }

    private static string Words(EndedWhere where) => where switch
    {
        EndedWhere.AtHome => "at home",
        EndedWhere.Away => "while away",
        EndedWhere.InARound => "in a round",
        _ => "by their goal",
    };

    private Ending EndingOf(EndedWhere where) =>
        Endings.TryGetValue(where, out var known) ? known : Endings[where] = new Ending();

    public static string Mb(long bytes) => string.Create(CultureInfo.InvariantCulture, $"{bytes / (double)MiB:0.0} MB");

    private static long Median(
        List<(long InPlay, long Heap, long Resident)> days, Func<(long InPlay, long Heap, long Resident), long> figure) =>
        days.Select(figure).Order().ElementAt(days.Count / 2);
}

/// <summary>The events that ended in one way, what they left, and what of that the home screen has paid.</summary>
public sealed class Ending
{
    public Dictionary<string, int> Events { get; } = [];

    public Reward Left { get; set; }

    public Reward Paid { get; set; }

    public override string ToString() =>
        $"{Events.Values.Sum()} ({string.Join(" ", Events.Select(each => $"{each.Key} {each.Value}"))}; "
        + $"left {Left}; paid {Paid})";
}
