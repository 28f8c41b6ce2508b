using System.Globalization;
using Mendwell.Game.Solitaire;

namespace Mendwell.Dealer;

/// <summary>The stored way to win each built-in deal.</summary>
public static class Solutions
{
    internal const string Folder = "solutions";
    private const int FirstThreeCardChallenge = 60001;

    private static readonly Lazy<Dictionary<(string Deal, bool IsThreeCard), string>> ByDeal = new(Read);

    internal static DealTable[] Tables { get; } = [DealTable.Draw1, DealTable.Draw3, DealTable.Challenge];

    /// <summary>
    /// The steps that win a deal, or null when it is not built in for that draw mode. The cards that quick collection would take
    /// are listed where it takes them: with that setting on, let the table come to rest and skip the steps already done.
    /// </summary>
    public static IReadOnlyList<SolutionStep>? Find(string deal, bool isThreeCard) =>
        TextOf(deal, isThreeCard)?.Split(' ').Select(SolutionStep.Parse).ToList();

    internal static string? TextOf(string deal, bool isThreeCard) => ByDeal.Value.GetValueOrDefault((deal, isThreeCard));

    internal static bool IsThreeCard(DealTable table, int id) => table == DealTable.Draw3 || id >= FirstThreeCardChallenge;

    private static Dictionary<(string, bool), string> Read()
    {
        var solutions = new Dictionary<(string, bool), string>();
        foreach (var table in Tables)
        {
            foreach (var line in File.ReadLines(Path.Combine(AppContext.BaseDirectory, Folder, table.FileName)))
            {
                var fields = line.Split('\t');
                var id = int.Parse(fields[0], CultureInfo.InvariantCulture);
                var deal = table.Find(id) ?? throw new InvalidDataException($"The table {table.Name} has no deal {id}.");
                solutions[(deal, IsThreeCard(table, id))] = fields[1];
            }
        }

        return solutions;
    }
}
