namespace Mendwell.Game.Player;

// The player's way through the stories.
public sealed partial class UserData
{
    private const int StoryIdBase = 1000;
    private const int LastStorySceneId = 2000;

    private static readonly StoredInt m_nUnlockStory = new("UnlockStory", 1, min: 1);
    private static readonly StoredFlag m_nDidGetStoryId = new("DidGetStoryId", anyPositive: true);
    private static readonly StoredInt m_nShowCutSceneNum = new("ShowCutSceneNum", 1);
    private static readonly StoredInt m_eHelpStatusType = new("HelpStatusType", (int)HelpStatusType.kHelpStatusType_New);
    private static readonly StoredInt OwedStory = StoredInt.Count("OwedStoryReward");
    internal static readonly int[] StoriesWithCutScene = [1001, 1002, 1003, 1004, 1005, 1047];

    private readonly StoredRecord<int[]> m_pStoryIdList = new("StoryIdList", ParseStoryOrder, FormatStoryOrder);
    private readonly StoredRecord<int[]> m_pUnlockStoryIdList = new("UnlockStoryIdDic", ParseUnlockList, FormatUnlockList);

    /// <summary>The story that the last restored item completed in this run, or -1.</summary>
    public int m_nCompletedStoryId { get; set; } = -1;

    /// <summary>The step that the story guide has reached in this run.</summary>
    public int m_nStoryGuidNum { get; set; }

    /// <summary>While set, the characters of the story scene say nothing when tapped.</summary>
    public bool m_bNotShownIteractionDialogue { get; set; } = true;

    // The fixed order stands in for a missing one, so that a wiped store needs no second start-up.
    private IReadOnlyList<int> StoryOrder => ReadAndUpgrade(m_pStoryIdList) is [_, ..] order ? order : StoryCfg.PlayOrder;

    /// <summary>Builds the player's story order, and builds it anew when the player has played past its end.</summary>
    public void SetStoryIdOfIndex()
    {
        if (GetDidGetStoryId() && ReadAndUpgrade(m_pStoryIdList).Length >= GetUnlockStoryNum())
        {
            return;
        }

        SetDidGetStoryId(true);
        m_pStoryIdList.Value = [.. StoryCfg.PlayOrder];
        if (GetAllStoryNum() >= GetUnlockStoryNum() && GetHelpStatusType() == HelpStatusType.kHelpStatusType_Cooming)
        {
            SetHelpStatusType(HelpStatusType.kHelpStatusType_New);
        }
    }

    public int GetAllStoryNum() => StoryOrder.Count;

    /// <summary>The story at a position from 1, or -1.</summary>
    public int GetStoryIdOfIndex(int position) => position >= 1 && position <= GetAllStoryNum() ? StoryOrder[position - 1] : -1;

    /// <summary>The story being restored; -1 once all are complete.</summary>
    public int GetCurStoryId() => GetStoryIdOfIndex(GetUnlockStoryNum());

    /// <summary>The story being restored; the last one once all are complete.</summary>
    public int GetCurLuckStoryId() => GetStoryIdOfIndex(Math.Min(GetUnlockStoryNum(), GetAllStoryNum()));

    public bool GetDidGetStoryId() => m_nDidGetStoryId.Value;

    public void SetDidGetStoryId(bool isBuilt) => m_nDidGetStoryId.Value = isBuilt;

    /// <summary>The position, from 1, of the story being restored. Those before it are complete.</summary>
    public int GetUnlockStoryNum()
    {
        // A short order is built anew once the player is past its end, so only the game's own stories bound the position.
        var position = m_nUnlockStory.Value;
        if (position <= Math.Max(GetAllStoryNum(), StoryCfg.PlayOrder.Count) + 1)
        {
            return position;
        }

        // Past the one after the last story only a damaged save can be; the player starts again from the first.
        Log.Warn($"The story position {position} lies beyond the last story; the first takes its place.");
        m_nUnlockStory.Value = 1;
        return 1;
    }

    public void SetUnlockStoryNum(int position) => m_nUnlockStory.Value = position;

    public void AddUnlockStory() => m_nUnlockStory.Add(1);

    public HelpStatusType GetHelpStatusType() => (HelpStatusType)m_eHelpStatusType.Value;

    public void SetHelpStatusType(HelpStatusType status) => m_eHelpStatusType.Value = (int)status;

    public int GetCompletedStoryId() => m_nCompletedStoryId;

    /// <summary>The id of the story last worked on, then its restored items in the order of their restoration.</summary>
    public IReadOnlyList<int> GetUnlockStoryIdDic() =>
        ReadAndUpgrade(m_pUnlockStoryIdList) is [_, ..] list ? list : [GetStoryIdOfIndex(1)];

    public void NewStory(int storyId) => SetUnlockStoryIdDic([storyId]);

    /// <summary>Restores an item. The story's last item completes it and moves the player on to the next.</summary>
    public void AddUnlockStoryId(int storyId, int chain, int itemId)
    {
        var restored = ListedItemsOf(storyId);
        if (storyId <= 0 || chain <= 0 || itemId <= 0 || (IsBehindPlayer(storyId) && restored.Contains(itemId)))
        {
            return;
        }

        restored = [.. restored.Union([itemId])];
        SetUnlockStoryIdDic([storyId, .. restored]);
        if (restored.Length < StoryCfg.GetAllStoryNum(storyId))
        {
            SetHelpStatusType(HelpStatusType.kHelpStatusType_help);
            return;
        }

        PayOwedStoryReward();
        m_nCompletedStoryId = OwedStory.Value = storyId;
        AddUnlockStory();
        SetStoryIdOfIndex();
        var hasNext = StoryCfg.GetAllStoryNum(GetCurStoryId()) > 0;
        SetHelpStatusType(hasNext ? HelpStatusType.kHelpStatusType_New : HelpStatusType.kHelpStatusType_Cooming);
    }

    /// <summary>The completed story whose reward has not been paid yet, or 0.</summary>
    public int GetOwedStory() => OwedStory.Value;

    /// <summary>Pays what is owed for a completed story, once: its wand outright, and its gold as pending.</summary>
    public void PayOwedStoryReward()
    {
        if (GetOwedStory() is > 0 and var story)
        {
            OwedStory.Value = 0;
            AddMagicNum(StoryCfg.GetRewardsOfStory(story, isGold: false));
            AddGoldChangeNum(StoryCfg.GetRewardsOfStory(story, isGold: true));
        }
    }

    /// <summary>How many items of a story are restored. A story outside the player's order counts as complete.</summary>
    public int GetStoryUnlockNum(int storyId) =>
        IsBehindPlayer(storyId) ? StoryCfg.GetAllStoryNum(storyId) : ListedItemsOf(storyId).Length;

    public bool CheckStoryUnlockOfId(int storyId, int itemId) =>
        storyId > 0
        && itemId > 0
        && ((GetStoryUnlockNum(storyId) >= StoryCfg.GetAllStoryNum(storyId) && storyId != GetCurLuckStoryId())
            || ListedItemsOf(storyId).Contains(itemId));

    /// <summary>Whether the player's stars, the pending ones too, pay for the next item of some chain.</summary>
    public bool CheckNewChapteIndex()
    {
        if (GetHelpStatusType() != HelpStatusType.kHelpStatusType_help)
        {
            return false;
        }

        var storyId = GetCurStoryId();
        var lowestPrice = StoryCfg.ChainsOf(storyId)
            .SelectMany(chain => chain.Where(entry => !CheckStoryUnlockOfId(storyId, entry.ItemId)).Take(1))
            .Min(entry => (int?)entry.Stars);
        return GetCurStarsNum() + GetStarsChangeNum() >= (lowestPrice ?? 0);
    }

    /// <summary>The developer's jump to the start of the story at a position.</summary>
    public void GotoStoryIndex(int position)
    {
        if (position <= 0)
        {
            return;
        }

        SetUnlockStoryNum(Math.Min(position, GetAllStoryNum()));
        NewStory(GetCurStoryId());
        m_nCompletedStoryId = -1;
        SetHelpStatusType(HelpStatusType.kHelpStatusType_New);
    }

    public bool CheckIsStoryScene(int id) => id is > StoryIdBase and <= LastStorySceneId;

    /// <summary>The position of the story whose cut-scene was shown last.</summary>
    public int GetShowCutSceneNum() => m_nShowCutSceneNum.Value;

    public void SetShowCutSceneNum(int position) => m_nShowCutSceneNum.Value = position;

    public void SetShowCutSceneNum() => SetShowCutSceneNum(GetUnlockStoryNum());

    /// <summary>Whether the story's cut-scene is still to be shown. A story that has none is marked as shown.</summary>
    public bool CanShowCutScene(int storyId)
    {
        if (!StoriesWithCutScene.Contains(storyId))
        {
            SetShowCutSceneNum();
        }

        return GetShowCutSceneNum() < GetUnlockStoryNum();
    }

    public int GetStoryGuidNum() => m_nStoryGuidNum;

    public void AddStoryGuidNum() => m_nStoryGuidNum++;

    // Old saves spell their lists in square brackets.
    private static int[] ReadAndUpgrade(StoredRecord<int[]> record)
    {
        var ids = record.Value;
        if (record.Text.Contains('['))
        {
            record.Value = ids;
        }

        return ids;
    }

    // Only stories that the game has, each once, so that a damaged order cannot lead to one that does not exist.
    private static int[] ParseStoryOrder(string text) =>
    [
        .. (text.Contains('[')
            ? StoredText.Numbers(text, '[', ']')
            : StoredText.Numbers(text, '-').Where(number => number is > 0 and <= LastStorySceneId - StoryIdBase)
                .Select(number => StoryIdBase + number))
        .Where(id => StoryCfg.GetAllStoryNum(id) > 0)
        .Distinct(),
    ];

    private static string FormatStoryOrder(IEnumerable<int> ids) =>
        StoredText.Terminated(ids.Select(id => id - StoryIdBase), '-');

    // Of an old save's several bracket groups, the last is the story being restored.
    private static int[] ParseUnlockList(string text) =>
        [.. StoredText.Numbers(text[(text.LastIndexOf('[') + 1)..], '-', ']').Where(id => id > 0).Distinct()];

    private static string FormatUnlockList(IEnumerable<int> ids) => StoredText.Terminated(ids, '-');

    private void SetUnlockStoryIdDic(int[] storyAndItems) => m_pUnlockStoryIdList.Value = storyAndItems;

    private int[] ListedItemsOf(int storyId) => GetUnlockStoryIdDic() is var list && list[0] == storyId ? [.. list.Skip(1)] : [];

    private bool IsBehindPlayer(int storyId) => !StoryOrder.Skip(GetUnlockStoryNum() - 1).Contains(storyId);
}
