/*
 * Carries out the requests of the dealing tool. Generate makes the deals, writes them and their
 * solutions to separate files under the repository, then has CasualPlayer play them to report win
 * rates. Dump prints the game's own tables with their solutions, and Survey solves freshly
 * shuffled deals and prints the share of each verdict. Tables are paired with lists and lookups by
 * position alone, so these must keep the order of Solutions.Tables.
 */
using Mendwell.Game.Solitaire;

namespace Mendwell.Dealer;

/// <summary>What the command line can ask for.</summary>
internal static class Verbs
{
    private const int SurveySeed = 7;
    private const int ReportTries = 500;

    private static readonly int[] Classes = [1, 2, 3];

    public static void Generate(DirectoryInfo repository)
    {
        var (draw1, draw3, challenge) = new TableGenerator().Generate();
        foreach (var (table, entries) in Solutions.Tables.Zip([draw1, draw3, challenge]))
        {
            Write(Path.Combine("content", DealTable.Folder), entry => $"{entry.Id}\t{entry.Difficulty}\t{entry.Deal.Text}");
            Write(Path.Combine("tools", "Dealer", Solutions.Folder), entry => $"{entry.Id}\t{entry.Deal.Solution}");

            void Write(string folder, Func<Entry, string> line) => File.WriteAllText(
                Path.Combine(repository.FullName, folder, table.FileName),
                string.Concat(entries.Select(entry => line(entry) + "\n")));
        }

        foreach (var (name, entries) in new[] { ("draw1", draw1), ("draw3", draw3) })
        {
            foreach (var difficulty in Classes)
            {
                Report($"{name} class {difficulty}", entries.Where(entry => entry.Difficulty == difficulty));
            }
        }

        // Reports the challenge in thirds, in the order of its entries: 300 deals give three
        // blocks of 100. The count must be at least three, as Chunk rejects a size of zero.
        foreach (var (index, block) in challenge.Chunk(challenge.Count / 3).Index())
        {
            Report($"challenge level {index + 1}", block);
        }

        Console.WriteLine($"{draw1.Count + draw3.Count + challenge.Count} deals written, each with its solution");
    }

    public static void Dump()
    {
        Func<int, string?>[] lookups = [Draw1Cfg.GetLevelCfgOfId, Draw3Cfg.GetLevelCfgOfId, ChallengeCfg.GetLevelCfgOfId];
        foreach (var (table, lookup) in Solutions.Tables.Zip(lookups))
        {
            // ToDictionary throws if an id is in two classes; an id in none is printed below with
            // class 0.
            var classes = Classes
                .SelectMany(difficulty => table.IdsOfClass(difficulty).Select(id => (id, difficulty)))
                .ToDictionary();
            foreach (var id in table.Ids)
            {
                var deal = lookup(id)!;
                var solution = Solutions.TextOf(deal, Solutions.IsThreeCard(table, id));
                Console.WriteLine($"{table.Name}\t{id}\t{classes.GetValueOrDefault(id)}\t{deal}\t{solution}");
            }
        }
    }

    public static void Survey(int count)
    {
        var random = new Random(SurveySeed);
        // ToList draws the deals one after another before the parallel loop starts, because a
        // seeded Random is not thread-safe and its order decides the deals.
        var deals = Enumerable.Range(0, count).Select(_ => Shuffler.Deal(random)).ToList();
        var rules = Rules.DrawThree with { QuickCollection = false };
        var verdicts = new Verdict[count];
        Parallel.For(0, count, index => verdicts[index] = Solver.Solve(deals[index], rules).Verdict);
        Console.WriteLine(
            $"{count} deals: won {Share(Verdict.Won)}, lost {Share(Verdict.Lost)}, undecided {Share(Verdict.Undecided)}");

        string Share(Verdict verdict) => Percent(verdicts.Count(found => found == verdict) / (double)count);
    }

    /// <summary>Measures with new tries, since the tries that chose a deal flatter the choice.</summary>
    private static void Report(string name, IEnumerable<Entry> entries)
    {
        // The parallel query gives its results in no fixed order, so they are sorted for the
        // percentiles below. There must be at least one entry, or Average throws.
        var rates = entries.AsParallel()
            .Select(entry => new CasualPlayer(entry.Id).WinRate(entry.Deal.Text, entry.Deal.Rules, ReportTries))
            .ToList()
            .Order()
            .ToList();
        // Leaves out a twentieth at each end: of 100 rates, indexes 5 to 94 remain. Below 20 deals
        // it is 0, and the range runs from the lowest rate to the highest.
        var tail = rates.Count / 20;
        Console.WriteLine(
            $"{name}: {rates.Count} deals, won {Percent(rates.Average())} "
            + $"(nine in ten between {Percent(rates[tail])} and {Percent(rates[^(tail + 1)])})");
    }

    private static string Percent(double share) => FormattableString.Invariant($"{share * 100:0.0}%");
}
