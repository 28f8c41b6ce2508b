using static Mendwell.Game.Framework.DataConstant.ActivityType;
using static Mendwell.Game.Pass.StoryPassCfg;

namespace Mendwell.Game.Pass;

/// <summary>The season pass's claims and its paid track. The level, the keys and the season itself are slot three's.</summary>
public sealed partial class StoryPassData : IPassEvent
{
    /// <summary>The levels that have a free reward of their own.</summary>
    private const int m_nMaxRewatdNum = LastLevel - 1;
    private const char Terminator = '-';

    private static readonly StoredFlag m_nDidBuyStoryPass = new("m_nDidBuyStoryPass");
    private static readonly StoredFlag m_nStoryPassFirstOpen = new("m_nStoryPassFirstOpen", fallback: true);

    private readonly StoredRecord<PassClaims[]> m_pAllItemStatus =
        new("m_pAlStoryPassItemStatus", GetAllItemStatus, SetAllItemStatus);

    public static StoryPassData Instance => Run.Singleton<StoryPassData>();

    /// <summary>False from the season's last second on: what is unclaimed then is paid by the home screen.</summary>
    public static bool IsRunning => Slot.GetCurActivityType() != KActivityType_None && !Slot.StoryPassEndAllReward();

    /// <summary>An owned pass holds back interstitials and banners while its season runs.</summary>
    public bool RemovesAds => GetDidBuyStoryPass() && IsRunning;

    bool IPassEvent.IsFirstOpen => GetStoryPassFirstOpen();

    bool IPassEvent.IsBought => GetDidBuyStoryPass();

    int IPassEvent.ClaimableRewards => GetFreeItemNum() + GetFreeItemWillNum();

    private static Activity3Data Slot => Activity3Data.Instance;

    public bool GetStoryPassFirstOpen() => m_nStoryPassFirstOpen.Value;

    public void SetStoryPassFirstOpen(bool isFirst) => m_nStoryPassFirstOpen.Value = isFirst;

    public bool GetDidBuyStoryPass() => m_nDidBuyStoryPass.Value;

    public void SetDidBuyStoryPass(bool isBought) => m_nDidBuyStoryPass.Value = isBought;

    public PassClaims GetItemStatusOfLevel(int level) => m_pAllItemStatus.Value.ElementAtOrDefault(level - 1);

    public void SetItemStatusOfLevel(int level, PassClaims status) => m_pAllItemStatus.Value =
    [
        .. Enumerable.Range(1, Math.Max(level, m_pAllItemStatus.Value.Length))
            .Select(each => each == level ? status : GetItemStatusOfLevel(each)),
    ];

    /// <summary>Whether a claim is still to be made. The last level's stands or falls with its paid track.</summary>
    public bool IsOpen(int level, PassClaims claim) =>
        !GetItemStatusOfLevel(level).HasFlag(claim == PassClaims.Free ? PassClaims.Free : PassClaims.Paid);

    /// <summary>Stores a claim and grants its rewards, as one. False for one that is made, not reached or too late.</summary>
    public bool TryClaim(int level, PassClaims claim)
    {
        if (!IsRunning || level > Slot.GetActivityLevel() || !IsOpen(level, claim))
        {
            return false;
        }

        SetItemStatusOfLevel(level, GetItemStatusOfLevel(level) | claim);
        Array.ForEach(RewardsOfClaim(Slot.GetCurActivityType(), level, claim), PendingRewards.Grant);
        return true;
    }

    /// <summary>The claims that reached levels offer without a video.</summary>
    public int GetFreeItemNum() => Enumerable.Range(1, Math.Clamp(Slot.GetActivityLevel(), 0, m_pAllItemStatus.Value.Length))
        .Sum(level =>
            (IsOpen(level, PassClaims.Free) ? 1 : 0) + (GetDidBuyStoryPass() && IsOpen(level, PassClaims.Paid) ? 1 : 0));

    bool ITimedEvent.TryStart()
    {
        ResetData();
        return true;
    }

    int IPassEvent.ThemeOf(ActivityType pass) => GetActivityTypeOfThemeId(pass);

    int IPassEvent.KeyCostOf(int level) => GetStoryPassKeyCfgOfLevel(level);

    PassClaims IPassEvent.ClaimsOf(int level) => GetItemStatusOfLevel(level);

    IReadOnlyList<IntVector2> IPassEvent.RewardsOf(ActivityType pass, int level) => GetStoryPassCfgOfLevel(pass, level);

    // An unreadable status counts as nothing claimed and keeps its place, as do the levels that a short text lacks.
    private static PassClaims[] GetAllItemStatus(string text)
    {
        var statuses = text.Split(Terminator, StringSplitOptions.RemoveEmptyEntries)
            .Select(piece => (PassClaims)(StoredText.ToInt(piece) ?? 0)).ToArray();
        Array.Resize(ref statuses, Math.Clamp(statuses.Length, m_nMaxRewatdNum, LastLevel));
        return statuses;
    }

    private static string SetAllItemStatus(PassClaims[] statuses) =>
        StoredText.Terminated(statuses.Select(status => (int)status), Terminator);

    private void ResetData()
    {
        SetDidBuyStoryPass(false);
        m_pAllItemStatus.Value = new PassClaims[m_nMaxRewatdNum];
    }
}
