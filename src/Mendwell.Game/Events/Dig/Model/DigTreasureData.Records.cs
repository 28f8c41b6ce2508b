/*
 * Keeps the board as dash-separated numbers that are parsed anew at each read, so a change shows
 * in the next query. StoreBoard writes a whole round and lays it out by Cfg, so the round number
 * must be stored before it is called. Digging and collecting then rewrite single records. The
 * counts by look stay as they were buried, which lets Treasures work out what has been collected.
 */
using System.Text.RegularExpressions;

namespace Mendwell.Game.Events;

// The board in the store: a record of five numbers for each cell and each prop, and the number of props of each look.
public sealed partial class DigTreasureData
{
    private const string CellKey = "DigTreasureBox_";
    private const string PropKey = "DigTreasureProp_";
    private const string CountsKey = "DTCollectPropDic";
    private const char Separator = '-';

    /// <summary>Null for a cell that is off the board or whose record is damaged.</summary>
    public DigTreasureBoxData? GetDigTreasureBoxData(int index)
    {
        // A record with fewer than five numbers fails the pattern, as does one whose first number
        // is not positive.
        if (index < 1 || index > Cfg.CellCount || Read(CellKey, index) is not [> 0, _, _, var prop, var dug, ..])
        {
            return null;
        }

        // The stored line and column are passed over; the place follows from the index.
        var (line, col) = Cfg.PlaceOf(index);
        return new DigTreasureBoxData(index, line, col, prop, dug == 1);
    }

    /// <summary>The props that are still on the board.</summary>
    public IEnumerable<PropData> GetPropDic() =>
        Enumerable.Range(1, Cfg.m_nAllPropNum).Select(GetPropNumOfIndex).OfType<PropData>();

    /// <summary>
    /// Collecting a prop sets its anchor to 0, so its record remains but yields null here.
    /// </summary>
    public PropData? GetPropNumOfIndex(int index) =>
        Read(PropKey, index) is [var id, _, > 0 and var anchor, _, _, ..] && PropShape.Exists((PropId)id)
            ? new PropData(index, (PropId)id, anchor)
            : null;

    [GeneratedRegex(@"\[(\d+)-(\d+)\]")]
    private static partial Regex CountPattern();

    /// <summary>
    /// Repeated looks are dropped before ToDictionary, which would throw on a duplicate key.
    /// </summary>
    private static Dictionary<PropId, int> GetCollectPropDic() =>
        CountPattern().Matches(Run.Current.Store.GetString(CountsKey, ""))
        .Select(match => (Id: (PropId)NumberOf(match.Groups[1].Value), Count: NumberOf(match.Groups[2].Value)))
        .Where(entry => PropShape.Exists(entry.Id))
        .DistinctBy(entry => entry.Id)
        .ToDictionary();

    private static int NumberOf(string text) => StoredText.ToInt(text) ?? 0;

    private static int[] Read(string key, int index) =>
        [.. Run.Current.Store.GetString(key + StoredText.Of(index), "").Split(Separator).Select(NumberOf)];

    private static void Write(string key, int index, params int[] numbers) =>
        Run.Current.Store.SetString(key + StoredText.Of(index), StoredText.Joined(numbers, Separator));

    private static void SetDigTreasureBoxStatus(DigTreasureBoxData cell) =>
        Write(CellKey, cell.m_nIndex, cell.m_nIndex, cell.m_nLine, cell.m_nCol, cell.m_nPropIndex, cell.m_bDidKnock ? 1 : 0);

    /// <summary>
    /// The two closing zeros are never read, but the reader's pattern needs five numbers.
    /// </summary>
    private static void SetPropInfo(PropData prop) =>
        Write(PropKey, prop.m_nIndex, (int)prop.m_eId, prop.m_nIndex, prop.m_nStartBox1, 0, 0);

    private void StoreBoard(IReadOnlyList<PropData> props)
    {
        var (store, cfg) = (Run.Current.Store, Cfg);
        store.SetInt("DigTreasureLine", cfg.m_nLine);
        store.SetInt("DigTreasureCol", cfg.m_nCol);
        store.SetInt("DigTreasurePropType", cfg.m_nPropType);
        store.SetString(
            CountsKey, string.Concat(props.CountBy(prop => (int)prop.m_eId).Select(count => $"[{count.Key}-{count.Value}]")));

        // On round 1's board of 3 by 3, a flat prop 1 anchored at cell 4 covers cells 4 and 5,
        // stored as 4-2-1-1-0 and 5-2-2-1-0.
        Dictionary<int, int> propUnder = [];
        foreach (var prop in props)
        {
            SetPropInfo(prop);
            foreach (var cell in cfg.CellsUnder(prop.m_eId, prop.m_nStartBox1))
            {
                propUnder[cell] = prop.m_nIndex;
            }
        }

        for (var cell = 1; cell <= cfg.CellCount; cell++)
        {
            var (line, col) = cfg.PlaceOf(cell);
            SetDigTreasureBoxStatus(
                new DigTreasureBoxData(cell, line, col, propUnder.GetValueOrDefault(cell), m_bDidKnock: false));
        }
    }
}
