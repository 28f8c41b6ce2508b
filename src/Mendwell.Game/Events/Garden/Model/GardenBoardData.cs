/*
 * Reads all layouts once, when the class is first used, into arrays of rows that serve as
 * templates. BoardSlots copies one into a new grid, so changes made in play never reach the
 * template.
 */
namespace Mendwell.Game.Events;

/// <summary>The first layouts of the boards, which content/garden/boards.txt draws and explains.</summary>
public static class GardenBoardData
{
    private static readonly string LayoutFile = Path.Combine(Content.Root, "garden", "boards.txt");

    /// <summary>
    /// Keyed by first letter, so f is Flower and w is Water; two chains with the same initial would
    /// throw here. Static fields are set in textual order, so this must stay above Boards, whose
    /// parsing uses it.
    /// </summary>
    private static readonly Dictionary<char, GardenChain> Chains = Enum.GetValues<GardenChain>()
        .ToDictionary(chain => char.ToLowerInvariant(chain.ToString()[0]));

    // Boards, each of rows from the bottom up, each of cells.
    private static readonly GardenSlotData[][][] Boards =
    [
        .. from block in File.ReadAllText(LayoutFile).ReplaceLineEndings("\n").Split("\n\n")
           let rows = block.Split('\n', StringSplitOptions.RemoveEmptyEntries).Where(line => line[0] != ';').Reverse().ToArray()
           where rows.Length > 0
           select Array.ConvertAll(rows, row => Array.ConvertAll(row.Split(' ', StringSplitOptions.RemoveEmptyEntries), Parse)),
    ];

    public static int Count => Boards.Length;

    /// <summary>A copy of a board's cells, by column and row.</summary>
    public static GardenSlotData[,] BoardSlots(int boardIndex)
    {
        var rows = Boards[boardIndex];
        // The bottom row sets the width: a longer row would throw, and a shorter one leaves
        // default cells at its end.
        var slots = new GardenSlotData[rows[0].Length, rows.Length];
        foreach (var (y, row) in rows.Index())
        {
            foreach (var (x, cell) in row.Index())
            {
                slots[x, y] = cell;
            }
        }

        return slots;
    }

    /// <summary>
    /// For example, "*w2" is ice holding item 302622, and "#f3" is a box holding 302603.
    /// </summary>
    private static GardenSlotData Parse(string sign) => sign switch
    {
        "." => default,
        "DOOR" => new(GardenSlotFlag.Door),
        ['#', .. var item] => new(GardenSlotData.Boxed, IdOf(item)),
        ['*', .. var item] => new(GardenSlotFlag.HalfLock, IdOf(item)),
        _ => new(GardenSlotFlag.None, IdOf(sign)),
    };

    private static int IdOf(string item) => GardenConfig.IdOf(Chains[item[0]], StoredText.Numbers(item[1..]).Single());
}
