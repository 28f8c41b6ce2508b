namespace Mendwell.Game.Events;

/// <summary>The merge event's board and counters. Every change is stored at once.</summary>
public sealed partial class MergeData : ITimedEvent
{
    /// <summary>The board is this many boxes wide and high.</summary>
    public const int Side = 5;

    private const int GuidedTaps = 2;
    private const int ShopVisitsADay = 5;
    private const string BoxKey = "MergeBox";
    private const char Separator = '-';

    /// <summary>The fourth number of every stored item.</summary>
    private const int mMergeType = 1;

    private static readonly StoredInt m_nCurMaxLv = StoredInt.Count("m_nCurMaxLv");
    private static readonly StoredInt m_nMergeProduceNum = StoredInt.Count("m_nMergeProduceNum");
    private static readonly StoredFlag m_nMergeGuide = new("m_nMergeGuide");
    private static readonly StoredInt m_nMergeTapGuide = StoredInt.Count("m_nMergeTapGuide", GuidedTaps);
    private static readonly StoredInt m_nMergeCanShowShop = StoredInt.Count("m_nMergeCanShowShop", ShopVisitsADay);

    public static MergeData Instance => Run.Singleton<MergeData>();

    public static IEnumerable<int> Boxes => Enumerable.Range(1, Side * Side);

    /// <summary>In the order of their boxes.</summary>
    public IEnumerable<MergeItemData> Items => mpMergeItemDataDic.Values;

    public IReadOnlyList<int> FreeBoxes => [.. Boxes.Where(CheckCanAddItemOfBoxIndex)];

    public bool IsFinished => GetCurMaxLv() >= MergeCfg.TopLevel;

    private SortedDictionary<int, MergeItemData> mpMergeItemDataDic => field ??= Load();

    /// <summary>The best level that any item has reached in this event.</summary>
    public int GetCurMaxLv() => Math.Min(m_nCurMaxLv.Value, MergeCfg.TopLevel);

    /// <summary>Whether the guided merge is behind the player.</summary>
    public bool GetMergeGuide() => GetCurMaxLv() > 1 || m_nMergeGuide.Value;

    public void SetMergeGuide(bool isDone) => m_nMergeGuide.Value = isDone;

    /// <summary>The guided taps on the create button that are still to come.</summary>
    public int GetMergeTapGuide() => GetMergeGuide() ? 0 : m_nMergeTapGuide.Value;

    /// <summary>How many more times today a lack of gold may open the shop.</summary>
    public int GetMergeCanShowShop() => m_nMergeCanShowShop.Value;

    public void AddMergeCanShowShop() => m_nMergeCanShowShop.Add(-1);

    public MergeItemData? GetMergeItemDataOfBoxIndex(int boxIndex) => mpMergeItemDataDic.GetValueOrDefault(boxIndex);

    public bool CheckCanAddItemOfBoxIndex(int boxIndex) => IsBox(boxIndex) && !mpMergeItemDataDic.ContainsKey(boxIndex);

    /// <summary>Puts an item into its box, in place of whatever is there.</summary>
    public MergeItemData UpdateMergeItemData(MergeItemData item)
    {
        Write(item.mBoxIndex, mpMergeItemDataDic[item.mBoxIndex] = item);
        m_nCurMaxLv.Value = Math.Max(GetCurMaxLv(), item.mLv);
        return item;
    }

    public bool TryStart()
    {
        ResetData();
        return true;
    }

    public Leftovers End()
    {
        var leftovers = MergeActivityEnd();
        ResetData();
        return leftovers;
    }

    public void ResetDay() => m_nMergeCanShowShop.Value = ShopVisitsADay;

    private static bool IsBox(int boxIndex) => boxIndex is >= 1 and <= Side * Side;

    private static void Write(int box, MergeItemData? item) => Run.Current.Store.SetString(
        BoxKey + StoredText.Of(box),
        item is null ? "" : StoredText.Joined([box, item.mMergeId, item.mLv, mMergeType, item.m_nBubbleTime], Separator));

    private static SortedDictionary<int, MergeItemData> Load()
    {
        SortedDictionary<int, MergeItemData> items = [];
        var stored = Boxes.Select(box => Parse(Run.Current.Store.GetString(BoxKey + StoredText.Of(box), "")));
        foreach (var item in stored.OfType<MergeItemData>())
        {
            items.TryAdd(item.mBoxIndex, item);
        }

        // A record under the wrong key would otherwise come back at every launch.
        foreach (var box in Boxes)
        {
            Write(box, items.GetValueOrDefault(box));
        }

        return items;
    }

    /// <summary>Null unless the box, the id and the level are sound.</summary>
    private static MergeItemData? Parse(string text)
    {
        if (text.Split(Separator).Select(StoredText.ToInt).ToList() is not [int box, int id, int level, _, .. var rest])
        {
            return null;
        }

        var item = new MergeItemData(box, id, level);
        var themeId = MergeTheme.Current.MergeId;
        var isKnown = item.IsChest || id == themeId || id == themeId + MergeCfg.BubbleOffset;
        var seconds = Math.Clamp(rest.FirstOrDefault() ?? MergeCfg.BubbleSeconds, 1, MergeCfg.BubbleSeconds);
        return isKnown && IsBox(box) && level >= 1 && level <= MergeCfg.GetMaxMergeLvC(id)
            ? item with { m_nBubbleTime = item.IsBubble ? seconds : 0 }
            : null;
    }

    private void RemoveMergeItemData(int boxIndex)
    {
        mpMergeItemDataDic.Remove(boxIndex);
        Write(boxIndex, null);
    }

    private void ResetData()
    {
        (m_nCurMaxLv.Value, m_nMergeProduceNum.Value, m_nMergeGuide.Value, m_nMergeTapGuide.Value) = (0, 0, false, GuidedTaps);
        foreach (var box in Boxes)
        {
            RemoveMergeItemData(box);
        }
    }

    /// <summary>What the chests on the board are worth.</summary>
    private Leftovers MergeActivityEnd()
    {
        return new Leftovers(Worth(MergeCfg.GoldChest), Worth(MergeCfg.StarChest), Worth(MergeCfg.MagicChest));

        int Worth(int chest) => Items.Where(item => item.mMergeId == chest).Sum(item => item.Reward.y);
    }
}
