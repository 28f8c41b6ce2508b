namespace Mendwell.Game.Player;

/// <summary>
/// The player's durable state, and the few values of a run that many screens share. Every stored value is read from and
/// written to the store directly; nothing is held back that a wipe or a cloud restore could leave stale.
/// </summary>
public sealed partial class UserData
{
    public static UserData Instance => Run.Singleton<UserData>();

    public bool m_bInitData { get; private set; }

    /// <summary>Whether the home screen may go on with its chain of pop-ups; false while a reward is handed out.</summary>
    public bool m_bCanDoNext { get; set; } = true;

    /// <summary>A full-screen advertisement is showing.</summary>
    public bool m_bIsShowAd { get; set; }

    /// <summary>The start-up screen is running.</summary>
    public bool m_bIsLogoLayer { get; set; }

    /// <summary>A round-end screen is up.</summary>
    public bool m_bIsGameOver { get; set; }

    /// <summary>The story-content server in use: 0 the first, 1000 the alternate.</summary>
    public int m_nCdnCode { get; set; }

    /// <summary>Prepares the state for this run. Only the first call does anything.</summary>
    public void InitData()
    {
        if (m_bInitData)
        {
            return;
        }

        m_bInitData = true;
        CheckDeviceQuality();
        CheckCanShowBanner();
        m_bIsBangs = Run.Current.Device.HasNotch;
        SetStoryIdOfIndex();
        SetNewUser(false);
        GetVQCountryNum();
        m_nCurLevelId = GetLevelId(isChallenge: false);
        m_eLevelCountryType = LevelCountryType.kLevelCountryType_None;
    }
}
