using System.Collections.Frozen;
using System.Globalization;
using Mendwell.Engine.Assets;

namespace Mendwell.Game.Solitaire;

/// <summary>
/// One file of built-in deals, as the Dealer writes it: a line for each id in ascending order, with the difficulty class
/// (0 for none) and the deal string, parted by tabs. Read on first use and never changed, so all runs share it.
/// </summary>
public sealed class DealTable
{
    public const string Folder = "solitaire/deals";

    private readonly Lazy<FrozenDictionary<int, Row>> rows;

    private DealTable(string name)
    {
        Name = name;
        rows = new(Read);
    }

    public static DealTable Draw1 { get; } = new("draw1");

    public static DealTable Draw3 { get; } = new("draw3");

    public static DealTable Challenge { get; } = new("challenge");

    public string Name { get; }

    public string FileName => Name + ".tsv";

    public IEnumerable<int> Ids => rows.Value.Keys.Order();

    public string? Find(int id) => rows.Value.GetValueOrDefault(id)?.Deal;

    /// <summary>The ids of a difficulty class, ascending.</summary>
    public int[] IdsOfClass(int difficulty) => [.. Ids.Where(id => rows.Value[id].Difficulty == difficulty)];

    private static int Number(string text) => int.Parse(text, CultureInfo.InvariantCulture);

    private FrozenDictionary<int, Row> Read() => File.ReadLines(Path.Combine(Content.Root, Folder, FileName))
        .Select(line => line.Split('\t'))
        .ToFrozenDictionary(fields => Number(fields[0]), fields => new Row(Number(fields[1]), fields[2]));

    private sealed record Row(int Difficulty, string Deal);
}
