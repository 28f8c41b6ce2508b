namespace Mendwell.Game.Events;

/// <summary>
/// The garden: its cells, the items on them, the storage stack and the flowers on their way to it. Every operation saves
/// what it changed before it returns. This file holds the state and the event's life; the others its save and its rules.
/// </summary>
public sealed partial class GardenData : IGardenEvent
{
    private const int FlowersAtStart = 6;
    private const int ShopVisitsADay = 5;

    private static readonly IntVector2[] kCardGameBonus =
        [new(302601, 35), new(302602, 30), new(302603, 20), new(302604, 10), new(302605, 5)];

    private static readonly StoredInt HighestLevel = new("GardenHighestLevelKey", 1);
    private static readonly StoredInt BoardIndex = new("CurBoardIndex");
    private static readonly StoredInt ShopVisitsLeft = StoredInt.Count("GardenCanShowShopKey", ShopVisitsADay);
    private static readonly StoredInt StoredGuideStep = new("GardenGuideStepKey");

    private readonly StoredRecord<int[]> mChangeFlowersInfo = new(
        "GardenFlowerChangeKey",
        text => [.. StoredText.Numbers(text, '|').Where(id => GardenConfig.GetConfig(id) is not null)],
        ids => StoredText.Joined(ids, '|'));

    private readonly List<GardenItemData> _items = [];
    private readonly Stack<GardenItemData> mStorageDatas = [];
    private GardenSlotData[,] mGardenSlotDatas;

    public GardenData()
    {
        mGardenSlotDatas = GardenBoardData.BoardSlots(CurBoardIndex);
        Load();
    }

    public static GardenData Inst => Run.Singleton<GardenData>();

    /// <summary>The items on the board, oldest first.</summary>
    public IReadOnlyList<GardenItemData> mGardenItemDatas => _items;

    public int SlotCountX => mGardenSlotDatas.GetLength(0);

    public int SlotCountY => mGardenSlotDatas.GetLength(1);

    /// <summary>Every cell, row by row from the bottom.</summary>
    public IEnumerable<GardenCell> Cells =>
        Enumerable.Range(0, SlotCountX * SlotCountY).Select(index => new GardenCell(index % SlotCountX, index / SlotCountX));

    /// <summary>The highest flower level reached in this event.</summary>
    public int mHighestLevel => Math.Clamp(HighestLevel.Value, 1, GardenConfig.MaxLevel);

    public int CurBoardIndex => Math.Clamp(BoardIndex.Value, 0, GardenBoardData.Count - 1);

    /// <summary>The flower level that opens this board's door; out of reach on the last board.</summary>
    public int CurDoorNeedKeyLevel => GardenConfig.UnlockBoardLevel.Skip(CurBoardIndex + 1).FirstOrDefault(int.MaxValue);

    public bool CanOpenThisDoor => mHighestLevel >= CurDoorNeedKeyLevel;

    /// <summary>Whether the highest flower is the very one that wins this board's key.</summary>
    public bool IsOpenThisDoor => mHighestLevel == CurDoorNeedKeyLevel;

    /// <summary>How often today a lack of gold may still open the shop.</summary>
    public int GardenCanShowShop { get => ShopVisitsLeft.Value; set => ShopVisitsLeft.Value = value; }

    public GardenGuideStep MGuideStep
    {
        get => (GardenGuideStep)StoredGuideStep.Value;
        set => StoredGuideStep.Value = (int)value;
    }

    public int StoreCount => mStorageDatas.Count;

    public string? PendingFlowerIcon =>
        mChangeFlowersInfo.Value is [.., var last] ? GardenHelper.GetFlowerIconNameByID(last) : null;

    public GardenSlotData GetSlotData(GardenCell cell) => mGardenSlotDatas[cell.X, cell.Y];

    /// <summary>The item that will be placed next.</summary>
    public GardenItemData? GetCardStackTop() => mStorageDatas.TryPeek(out var top) ? top : null;

    /// <summary>Stores new items of one kind. An id that is no item is ignored.</summary>
    public void Push2StoreStack(int id, int count = 1)
    {
        for (var i = 0; i < count && GardenConfig.GetConfig(id) is { } config; i++)
        {
            mStorageDatas.Push(new GardenItemData(config));
        }

        SaveData();
    }

    /// <summary>Draws the flowers of a won round, which wait for the home screen's flight.</summary>
    public void AddFlowerChangeInfoByCardGame(bool is3Cards)
    {
        var count = ActivityData.Instance.CurrencyForWin(ActivityType.kActivityType_Garden, is3Cards);
        var id = VqUtilityClass.Instance.RandomWithWeight(kCardGameBonus);
        mChangeFlowersInfo.Value = [.. mChangeFlowersInfo.Value, .. Enumerable.Repeat(id, count)];
    }

    public void StoreFlowers(int count)
    {
        var won = mChangeFlowersInfo.Value;
        mChangeFlowersInfo.Value = [];
        Push2StoreStack(GardenConfig.FirstFlowerID, count - won.Length);
        Array.ForEach(won, id => Push2StoreStack(id));
    }

    /// <summary>Moves every item to storage and lays the next board out, all in one save. False while the door is shut.</summary>
    public bool PassNextBoard()
    {
        if (!CanOpenThisDoor)
        {
            return false;
        }

        _items.ForEach(mStorageDatas.Push);
        EnterBoard(CurBoardIndex + 1);
        return true;
    }

    public bool TryStart()
    {
        ResetNewGameData();
        return true;
    }

    public Leftovers End()
    {
        var leftovers = GardenActivityEnd();
        ResetNewGameData();
        return leftovers;
    }

    public void ResetDay() => GardenCanShowShop = ShopVisitsADay;

    /// <summary>What could have been cashed in on the board. Storage does not count.</summary>
    private Leftovers GardenActivityEnd()
    {
        return new Leftovers(
            Sum(RewardType.KRewardType_Gold), Sum(RewardType.KRewardType_Star), Sum(RewardType.KRewardType_Magic));

        int Sum(RewardType kind) => _items.Sum(item => item.Prize is { } prize && prize.Kind == kind ? prize.y : 0);
    }

    private void ResetNewGameData()
    {
        (HighestLevel.Value, MGuideStep, mChangeFlowersInfo.Value) = (1, GardenGuideStep.Introduction, []);
        mStorageDatas.Clear();
        EnterBoard(0);
        Push2StoreStack(GardenConfig.FirstFlowerID, FlowersAtStart);
    }

    private void EnterBoard(int index)
    {
        (BoardIndex.Value, mGardenSlotDatas) = (index, GardenBoardData.BoardSlots(index));
        _items.Clear();
        PlantFirstItems();
        SaveData();
    }

    private void SetSlotData(GardenCell cell, GardenSlotData state) => mGardenSlotDatas[cell.X, cell.Y] = state;

    private void PlantFirstItems()
    {
        foreach (var cell in Cells.Where(cell => GetSlotData(cell) is { IsOpen: true, MergeId: not 0 }))
        {
            if (IsFree(cell) && GardenConfig.GetConfig(GetSlotData(cell).MergeId) is { } config)
            {
                _items.Add(new GardenItemData(config) { SlotPos = cell });
            }

            SetSlotData(cell, default);
        }
    }
}
