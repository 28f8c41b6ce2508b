namespace Mendwell.Game.Player;

// The cosmetics that the player has chosen, owns, and has not seen yet.
public sealed partial class UserData
{
    private const string DefaultEndAnimations = "1_2";

    private const int FirstLook = 1;

    private static readonly StoredInt m_nGameBgType = new("GameBgType", StoryCfg.GetStoryIdOfIndex(1));
    private static readonly StoredInt m_nCardFaceType = new("CardFaceType", FirstLook);
    private static readonly StoredInt m_nCardBgType = new("CardBgType", FirstLook);
    private static readonly StoredInt m_nClickCardEffID = new("ClickCardEffID", 1);

    // Dances are no longer offered, but old saves may still list them.
    private static readonly int[] DanceIds = [3, 2008, 2009, 2010];

    private static readonly Dictionary<int, string> TapEffectNames = new()
    {
        [2] = "yellow",
        [3] = "sakura",
        [2001] = "candies",
        [2002] = "wood",
        [2003] = "snowflake",
        [2004] = "red",
        [2005] = "green",
    };

    private readonly ThemeIdLists m_pDidBuyThemeDic = new("DidBuyThemeDic_");
    private readonly ThemeIdLists m_pNewThemeDic = new("NewThemeDic_");
    private readonly StoredRecord<int[]> m_pEndAnimationTypeList =
        new("EndAnimationTypeList", ParseEndAnimations, ids => StoredText.Terminated(ids, '_'), DefaultEndAnimations);

    /// <summary>Raised by a new choice, like the two below; whoever shows the choice clears it.</summary>
    public bool m_bChangeGameBg { get; set; }

    public bool m_bChangeCardFace { get; set; }

    public bool m_bChangeCardBg { get; set; }

    public int GetGameBgType()
    {
        var id = m_nGameBgType.Value;
        return ThemeCfg.Exists(ThemeLayerItem.kThemeLayerItem_GameBg, id) || ThemeCfg.CheckIsVideoGameBg(id)
            ? id
            : StoryCfg.GetStoryIdOfIndex(1);
    }

    public void SetGameBgType(int id) => m_bChangeGameBg |= Choose(m_nGameBgType, id);

    public int GetCardFaceType() => Known(ThemeLayerItem.kThemeLayerItem_CardFace, m_nCardFaceType.Value);

    public void SetCardFaceType(int id) => m_bChangeCardFace |= Choose(m_nCardFaceType, id);

    public int GetCardBgType() => Known(ThemeLayerItem.kThemeLayerItem_CardBg, m_nCardBgType.Value);

    public void SetCardBgType(int id) => m_bChangeCardBg |= Choose(m_nCardBgType, id);

    public int GetClickCardEffID() => m_nClickCardEffID.Value;

    public void SetClickCardEffID(int id) => m_nClickCardEffID.Value = id;

    /// <summary>Empty for an effect that has no animation.</summary>
    public string GetClickCardEffAnimationNameOfIndex(int effectId, bool finger) =>
        TapEffectNames.TryGetValue(effectId, out var name) ? name + (finger ? "_finger" : "") : "";

    /// <summary>The win animations that may play; never empty.</summary>
    public IReadOnlyList<int> GetEndAnimationType() => m_pEndAnimationTypeList.Value;

    public int GetEndAnimationTypeNum() => GetEndAnimationType().Count;

    public bool CheckEndAnimationTypeIsSelect(int id) => GetEndAnimationType().Contains(id);

    public void AddEndAnimationType(int id) => m_pEndAnimationTypeList.Value = [.. GetEndAnimationType().Union([id])];

    /// <summary>False, changing nothing, for the last one left or for one that is not chosen.</summary>
    public bool RemoveEndAnimationType(int id)
    {
        if (GetEndAnimationTypeNum() == 1 || !CheckEndAnimationTypeIsSelect(id))
        {
            return false;
        }

        m_pEndAnimationTypeList.Value = [.. GetEndAnimationType().Except([id])];
        return true;
    }

    /// <summary>The dance, from 1, that a win animation is; 0 when it is none.</summary>
    public static int GetDanceType(int id) => Array.IndexOf(DanceIds, id) + 1;

    public bool CheckThemeItemBuy(ThemeLayerItem category, int id) =>
        !IsStoryBackground(category, id) && m_pDidBuyThemeDic.Ids(category).Contains(id);

    /// <summary>Records a purchase or a prize. Story backgrounds are not recorded: the story's progress unlocks them.</summary>
    public void AddThemeLayerBuyItem(ThemeLayerItem category, int id)
    {
        if (!IsStoryBackground(category, id))
        {
            m_pDidBuyThemeDic.Add(category, id);
        }
    }

    /// <summary>How many of the category's items that gold can buy the player owns.</summary>
    public int GetBuyNumOfType(ThemeLayerItem category) => m_pDidBuyThemeDic.Ids(category).Count(id => id switch
    {
        >= ThemeCfg.FirstEventId => IsPrizeOnSale(id),
        >= ThemeCfg.FirstGoldId => category != ThemeLayerItem.kThemeLayerItem_EndAnimation || GetDanceType(id) == 0,
        _ => false,
    });

    /// <summary>How many items of the category gold can buy.</summary>
    public int GetThemeItemAllBuyNum(ThemeLayerItem category) => IdsOnSale(category).Count();

    public bool CheckBuyAllOfType(ThemeLayerItem category) => GetBuyNumOfType(category) >= GetThemeItemAllBuyNum(category);

    /// <summary>Fills the shop's list of a category, and reports each item on sale that the player does not own.</summary>
    public void AddThemeIdOfType(List<int> list, ThemeLayerItem category, Action<ThemeLayerItem, int>? onNotBought = null)
    {
        list.Clear();
        list.AddRange(ThemeCfg.FreeIds(category));
        if (category == ThemeLayerItem.kThemeLayerItem_GameBg)
        {
            list.AddRange(StoryOrder);
        }

        list.AddRange(ThemeCfg.EventIds(category).Where(id => !IsPrizeOnSale(id)));
        foreach (var id in IdsOnSale(category))
        {
            if (!CheckThemeItemBuy(category, id))
            {
                onNotBought?.Invoke(category, id);
            }

            list.Add(id);
        }
    }

    public int GetNewThemeItemNum(ThemeLayerItem category) => m_pNewThemeDic.Ids(category).Count;

    public bool CheckThemeItemNew(ThemeLayerItem category, int id) => m_pNewThemeDic.Ids(category).Contains(id);

    public void AddNewThemeItme(ThemeLayerItem category, int id) => m_pNewThemeDic.Add(category, id);

    public void RemoveNewThemeItem(ThemeLayerItem category, int id) => m_pNewThemeDic.Remove(category, id);

    /// <summary>A choice that names no item of its category, as only a damaged save can, reads as the first look.</summary>
    private static int Known(ThemeLayerItem category, int id) => ThemeCfg.Exists(category, id) ? id : FirstLook;

    private static bool Choose(StoredInt choice, int id)
    {
        if (id <= 0 || id == choice.Value)
        {
            return false;
        }

        choice.Value = id;
        return true;
    }

    private static bool IsStoryBackground(ThemeLayerItem category, int id) =>
        category == ThemeLayerItem.kThemeLayerItem_GameBg && ThemeCfg.CheckIsVideoGameBg(id);

    // Old saves spell the list "[1][2]".
    private static int[] ParseEndAnimations(string text) =>
        StoredText.Numbers(UnlessBlank(text) ?? DefaultEndAnimations, '_', '[', ']')
            .Where(id => id > 0).Except(DanceIds).DefaultIfEmpty(1).ToArray();

    private void SetEndAnimationType(string text) =>
        m_pEndAnimationTypeList.Text = UnlessBlank(text) ?? m_pEndAnimationTypeList.Text;

    private bool IsPrizeOnSale(int id) => IsActivityOver(ThemeCfg.GetActivityTypeOfThemeId(id));

    private IEnumerable<int> IdsOnSale(ThemeLayerItem category) =>
        ThemeCfg.GoldIds(category).Concat(ThemeCfg.EventIds(category).Where(IsPrizeOnSale));
}
