/*
 * Saves and restores the garden through the current run's store, with one key each for cells,
 * board items and stored items. Cells are known only by their position in the text, while an
 * item's record holds its own place. The constructor lays out the board and then calls Load, which
 * writes the saved cells over that layout.
 */
namespace Mendwell.Game.Events;

// Cells, items and storage are each one text of records that end in "|".
public sealed partial class GardenData
{
    private const string SlotsKey = "GardenSlotsKey";
    private const string ItemsKey = "GardenItemsKey";
    private const string StorageKey = "GardenStoragesKey";
    private const char RecordEnd = '|';

    private static string[] Read(string key) => Run.Current.Store.GetString(key, "").Split(RecordEnd);

    /// <summary>
    /// The last record ends in the mark too, so Read gives one empty part more than there are
    /// records: "0=0|4=0|" splits into three.
    /// </summary>
    private static void Write(string key, IEnumerable<string> records) =>
        Run.Current.Store.SetString(key, string.Concat(records.Select(record => record + RecordEnd)));

    private static IEnumerable<GardenItemData> ReadItems(string key)
    {
        foreach (var record in Read(key).Where(record => record.Length > 0))
        {
            if (GardenItemData.TryParse(record) is { } item)
            {
                yield return item;
            }
            else
            {
                Log.Warn($"A damaged garden item was dropped: {record}");
            }
        }
    }

    private void SaveData()
    {
        Write(SlotsKey, Cells.Select(cell => GetSlotData(cell).ToRecord()));
        Write(ItemsKey, _items.Select(item => item.ToRecord()));
        // A stack lists its top first. Turned round, the top is written last, and Load pushes it
        // last.
        Write(StorageKey, mStorageDatas.Reverse().Select(item => item.ToRecord()));
    }

    // An item whose place is taken, shut or off the board goes to storage rather than being lost.
    private void Load()
    {
        // Cells come first, because the places of the items are checked against them.
        LoadGardenSlots();
        foreach (var item in ReadItems(StorageKey))
        {
            mStorageDatas.Push(item);
        }

        foreach (var item in ReadItems(ItemsKey))
        {
            if (IsFree(item.SlotPos))
            {
                _items.Add(item);
            }
            else
            {
                mStorageDatas.Push(item);
            }
        }

        PlantFirstItems();
    }

    // A damaged or missing cell is an open one, but a board never loses its door.
    private void LoadGardenSlots()
    {
        var records = Read(SlotsKey);
        // Nothing has been saved yet, so the layout stays as the constructor set it.
        if (records is [""])
        {
            return;
        }

        // Looked up before the loop, which overwrites the layout's own door.
        var door = GetDoorSlot();
        foreach (var (index, cell) in Cells.Index())
        {
            if (!GardenSlotData.TryParse(records.ElementAtOrDefault(index) ?? "", out var state))
            {
                Log.Warn($"The garden's cell {cell.X}-{cell.Y} was damaged.");
            }

            SetSlotData(cell, state);
        }

        if (door is { } place && GetDoorSlot() is null)
        {
            SetSlotData(place, new GardenSlotData(GardenSlotFlag.Door));
        }
    }
}
