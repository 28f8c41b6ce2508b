namespace Mendwell.Game.Player;

// One-time hints, the rating prompt and the new-player phase.
public sealed partial class UserData
{
    private const int m_nFirstShowEvaluationLayrerNum = 10;
    private const int WinsBetweenRatingPrompts = 10;
    private const int MostRatingPrompts = 2;
    private const int ItemsOfANewPlayer = 2;

    private static readonly StoredFlag m_nIsFirstShowEarnMoreStarsLayer = new("IsFirstShowEarnMoreStarsLayer", true);
    private static readonly StoredFlag m_nFirstCilckGameOverAd = new("FirstClickGameOverAd", true);
    private static readonly StoredFlag m_nDidShowHowToPlayLayer = new("DidShowHowToPlayLayer");
    private static readonly StoredFlag m_nIsFirstHelp = new("IsFirstHelp", true);
    private static readonly StoredInt m_nShowEvaluationLayerLevelId = new("ShowEvaluationLayerLevelId");
    private static readonly StoredInt m_nDidShowEvaluationLayerNum = new("DidShowEvaluationLayerNum");
    private static readonly StoredFlag m_nDidShowEvaluationLayer = new("DidShowEvaluationLayer", anyPositive: true);
    private static readonly StoredFlag m_nIsNewUser = new("NewUser", true);

    private bool m_nEarnMoreGoldDidShowShopLayer = true;

    public bool GetIsFirstShowEarnMoreStarsLayer() => m_nIsFirstShowEarnMoreStarsLayer.Value;

    public void SetIsFirstShowEarnMoreStarsLayer(bool isFirst) => m_nIsFirstShowEarnMoreStarsLayer.Value = isFirst;

    public bool GetFirstClickGameOverAd() => m_nFirstCilckGameOverAd.Value;

    public void SetFirstClickGameOverAd(bool isFirst) => m_nFirstCilckGameOverAd.Value = isFirst;

    public bool GetDidShowHowToPlayLayer() => m_nDidShowHowToPlayLayer.Value;

    public void SetDidShowHowToPlayLayer(bool wasShown) => m_nDidShowHowToPlayLayer.Value = wasShown;

    public bool GetIsFirstHelp() => m_nIsFirstHelp.Value;

    public void SetIsFirstHelp(bool isDue) => m_nIsFirstHelp.Value = isDue;

    /// <summary>Whether the earn-more-gold screen may lead on to the shop. Not stored.</summary>
    public bool GetEarnMoreGoldDidShowShopLayer() => m_nEarnMoreGoldDidShowShopLayer;

    public void SetEarnMoreGoldDidShowShopLayer(bool mayLead) => m_nEarnMoreGoldDidShowShopLayer = mayLead;

    /// <summary>The total of wins when the rating prompt was last shown.</summary>
    public int GetShowEvaluationLayerLevelId() => m_nShowEvaluationLayerLevelId.Value;

    public void SetShowEvaluationLayerLevelId(int wins) => m_nShowEvaluationLayerLevelId.Value = wins;

    public int GetDidShowEvaluationLayerNum() => m_nDidShowEvaluationLayerNum.Value;

    public void SetDidShowEvaluationLayerNum(int showings) => m_nDidShowEvaluationLayerNum.Value = showings;

    public void AddDidShowEvaluationLayerNum() => m_nDidShowEvaluationLayerNum.Add(1);

    /// <summary>Whether the player has rated the game.</summary>
    public bool GetDidShowEvaluationLayer() => m_nDidShowEvaluationLayer.Value;

    public void SetDidShowEvaluationLayer(bool hasRated = true) => m_nDidShowEvaluationLayer.Value = hasRated;

    /// <summary>Records one showing of the rating prompt.</summary>
    public void ResetShowEvaluationLayerNum()
    {
        SetShowEvaluationLayerLevelId(GetAllWinNum());
        AddDidShowEvaluationLayerNum();
    }

    /// <summary>Whether the rating prompt is due. A true answer counts as a showing.</summary>
    public bool CheckCanShowEvaluationLayer()
    {
        if (GetDidShowEvaluationLayer() || GetDidShowEvaluationLayerNum() >= MostRatingPrompts)
        {
            return false;
        }

        var wins = GetAllWinNum();
        var winsWhenShown = GetShowEvaluationLayerLevelId();
        var isFirstDue = winsWhenShown == 0 && wins >= m_nFirstShowEvaluationLayrerNum;
        if (!isFirstDue && wins - winsWhenShown <= WinsBetweenRatingPrompts)
        {
            return false;
        }

        ResetShowEvaluationLayerNum();
        return true;
    }

    /// <summary>Whether the player still counts as new. Getting past the start of the first story ends that for good.</summary>
    public bool GetSaveDateNewUser()
    {
        if (m_nIsNewUser.Value && IsPastFirstStoryStart())
        {
            SetSaveNewUser(false);
            SetIsFirstHelp(false);
        }

        return m_nIsNewUser.Value;
    }

    public bool GetNewUser() => GetSaveDateNewUser();

    public void SetSaveNewUser(bool isNew) => m_nIsNewUser.Value = isNew;

    /// <summary>True ends the new-player phase. False puts a player who is still new back at the very beginning.</summary>
    public void SetNewUser(bool isOver)
    {
        if (isOver)
        {
            SetSaveNewUser(false);
        }
        else if (GetSaveDateNewUser())
        {
            SetStarsChangeNum(0);
            SetAllStarsNum(StartStars);
            SetCurStarsNum(StartStars);
            m_nStoryGuidNum = 0;
            SetHelpStatusType(HelpStatusType.kHelpStatusType_New);
            NewStory(GetStoryIdOfIndex(1));
        }
    }

    private bool IsPastFirstStoryStart() =>
        GetUnlockStoryNum() > 1 || (GetUnlockStoryNum() == 1 && GetStoryUnlockNum(GetStoryIdOfIndex(1)) > ItemsOfANewPlayer);
}
