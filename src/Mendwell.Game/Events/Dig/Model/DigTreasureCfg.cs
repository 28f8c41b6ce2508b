namespace Mendwell.Game.Events;

/// <summary>One round of the dig: its board, how many props of each shape lie under it, and its prize of gold or wands.</summary>
public readonly record struct DigTreasureCfg(
    int m_nRound, int m_nLine, int m_nCol, int m_nPropType,
    int m_nProp_1x2, int m_nProp_1x3, int m_nProp_2x1, int m_nProp_2x2, int m_nProp_2x3, int m_nGoldBoxNum,
    int m_nComplete_Gold, int m_nComplete_Magic)
{
    public const int Rounds = 10;

    /// <summary>What a gold box holds.</summary>
    public const int m_nGoldNum = 5;

    private static readonly DigTreasureCfg[] Table =
    [
        new(1, 3, 3, 1, 0, 0, 3, 0, 0, 0, 200, 0),
        new(2, 4, 4, 2, 2, 1, 0, 0, 0, 0, 250, 0),
        new(3, 4, 4, 2, 0, 1, 3, 0, 0, 2, 300, 0),
        new(4, 5, 5, 3, 2, 0, 1, 1, 0, 0, 350, 0),
        new(5, 5, 5, 3, 3, 2, 0, 1, 0, 3, 0, 1),
        new(6, 6, 5, 3, 0, 1, 0, 2, 1, 0, 400, 0),
        new(7, 6, 5, 3, 0, 0, 2, 2, 1, 4, 0, 2),
        new(8, 6, 6, 3, 2, 1, 0, 3, 0, 0, 500, 0),
        new(9, 6, 6, 4, 1, 0, 1, 2, 1, 0, 600, 0),
        new(10, 6, 7, 4, 0, 1, 0, 2, 2, 4, 0, 2),
    ];

    public int CellCount => m_nLine * m_nCol;

    public int m_nAllPropNum => Shapes.Sum(shape => shape.Count);

    /// <summary>Each shape by its first look, in the order of burial: the largest first.</summary>
    public IEnumerable<(PropId FirstLook, int Count)> Shapes =>
    [
        (PropId.KDigTreasureProp_2x3_1, m_nProp_2x3),
        (PropId.KDigTreasureProp_2x2_1, m_nProp_2x2),
        (PropId.KDigTreasureProp_2x1_1, m_nProp_2x1),
        (PropId.KDigTreasureProp_1x3_1, m_nProp_1x3),
        (PropId.KDigTreasureProp_1x2_1, m_nProp_1x2),
        (PropId.KDigTreasureProp_Gold_1, m_nGoldBoxNum),
    ];

    /// <summary>All zeros for a round that does not exist.</summary>
    public static DigTreasureCfg GetDigTreasureCfg(int round) => Table.ElementAtOrDefault(round - 1);

    /// <summary>Cells, rows and columns all count from 1, from the top left.</summary>
    public (int Line, int Col) PlaceOf(int cell) => (((cell - 1) / m_nCol) + 1, ((cell - 1) % m_nCol) + 1);

    /// <summary>The cells under a prop whose bottom left cell is the anchor; none if it would stick out of the board.</summary>
    public IReadOnlyList<int> CellsUnder(PropId id, int anchor)
    {
        var (shape, (line, col), columns) = (PropShape.Of(id), PlaceOf(anchor), m_nCol);
        var fits = line >= shape.Height && line <= m_nLine && col + shape.Width - 1 <= m_nCol;
        return fits
            ? [.. Enumerable.Range(0, shape.Height).SelectMany(up => Enumerable.Range(anchor - (up * columns), shape.Width))]
            : [];
    }
}
