namespace Mendwell.Game.Player;

/// <summary>
/// The player's durable state, and the few values of a run that many screens share. Every stored value is read from and
/// written to the store directly; nothing is held back that a wipe or a cloud restore could leave stale.
/// </summary>
public sealed partial class UserData
{
    private const float DesignWidth = 768;
    private const float DesignHeight = 1280;

    public static UserData Instance => Run.Singleton<UserData>();

    public bool m_bInitData { get; private set; }

    /// <summary>Whether the home screen may go on with its chain of pop-ups; false while a reward is handed out.</summary>
    public bool m_bCanDoNext { get; set; } = true;

    /// <summary>A button is being held.</summary>
    public bool m_bBtnOnDown { get; set; }

    /// <summary>A full-screen advertisement is showing.</summary>
    public bool m_bIsShowAd { get; set; }

    /// <summary>The start-up screen is running.</summary>
    public bool m_bIsLogoLayer { get; set; }

    /// <summary>A round-end screen is up.</summary>
    public bool m_bIsGameOver { get; set; }

    public Vector2 m_pCanvasSize { get; private set; }

    public float ScreeScaleX => m_pCanvasSize.X / DesignWidth;

    public float ScreeScaleY => m_pCanvasSize.Y / DesignHeight;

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

    public bool GetIsShowAd() => m_bIsShowAd;

    public void SetIsShowAd(bool isShowing) => m_bIsShowAd = isShowing;

    public bool GetIsGameOver() => m_bIsGameOver;

    public void SetIsGameOver(bool isOver) => m_bIsGameOver = isOver;

    public int GetCdnCode() => m_nCdnCode;

    public void SetCdnCode(int code) => m_nCdnCode = code;

    public Vector2 GetCanvasSize() => m_pCanvasSize;

    public void SetCanvasSize(float width, float height) => m_pCanvasSize = new Vector2(width, height);
}
