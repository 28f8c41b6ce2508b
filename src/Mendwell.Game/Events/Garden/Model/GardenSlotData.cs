namespace Mendwell.Game.Events;

/// <summary>The state of a cell. The default is an open one.</summary>
/// <param name="MergeId">The item in its ice or box; on an open cell of a layout, the item that stands there at first.</param>
public readonly record struct GardenSlotData(GardenSlotFlag SlotFlag, int MergeId = 0)
{
    public const GardenSlotFlag Boxed = GardenSlotFlag.Lock | GardenSlotFlag.HalfLock;

    public bool IsOpen => SlotFlag == GardenSlotFlag.None;

    public bool IsFrozen => SlotFlag == GardenSlotFlag.HalfLock;

    public bool IsBoxed => SlotFlag == Boxed;

    public bool IsDoor => SlotFlag == GardenSlotFlag.Door;

    /// <summary>Reads "flag=id". Ice that nothing could ever thaw counts as damage.</summary>
    public static bool TryParse(string record, out GardenSlotData cell)
    {
        cell = default;
        if (record.Split('=').Select(StoredText.ToInt).ToArray() is not [int flag, int id, ..])
        {
            return false;
        }

        var read = new GardenSlotData((GardenSlotFlag)flag, id);
        var isSound = read.IsFrozen || read.IsBoxed ? GardenConfig.GetMergeRes(id) is not null : read.IsOpen || read.IsDoor;
        cell = isSound ? read : default;
        return isSound;
    }

    public string ToRecord() => StoredText.Joined([(int)SlotFlag, MergeId], '=');
}
