namespace Mendwell.Game.Services;

/// <summary>
/// The one way to advertising. It picks the networks for the run and holds back what the player is spared.
/// Screens offer rewarded videos through a <see cref="VideoOffer"/>.
/// </summary>
public static partial class VQADHelper
{
    /// <summary>The strip along the bottom of the canvas that a banner takes.</summary>
    public const float BannerHeight = 70;

    /// <summary>The privacy form has failed; carries the text to show.</summary>
    public static readonly RunEvent<Action<string>> m_pDelegateUMP_ShowTip = new();

    private static readonly RunLocal<bool> m_binitAd = new();
    private static readonly RunLocal<bool> m_bAdIsRu = new();

    private static IAdSet Set => m_bAdIsRu.Value ? VQRuADHelper.Instance : VQAdMobHelper.Instance;

    private static UserData User => UserData.Instance;

    /// <summary>Ads are removed for good, or for the running season of the pass. Rewarded videos stay on offer.</summary>
    private static bool IsAdFree => User.GetDidRemoveAd() || StoryPassData.Instance.RemovesAds;

    private static bool AllowsBanner => !IsAdFree && User.GetCanShowBanner();

    /// <summary>Picks the networks by the system's language, once, and starts them.</summary>
    public static void InitAd()
    {
        if (m_binitAd.Value)
        {
            return;
        }

        (m_binitAd.Value, m_bAdIsRu.Value) = (true, Run.Current.Device.Culture.TwoLetterISOLanguageName == "ru");
        if (m_bAdIsRu.Value)
        {
            VQRuADHelper.Instance.Initialize();
        }
        else
        {
            VQAdMobHelper.Instance.InitAd();
        }
    }

    public static void PrepareInterstitialAd()
    {
        if (!IsAdFree)
        {
            Set.PrepareInterstitialAds();
        }
    }

    public static bool InterstitialIsCache() => Set.InterstitialIsCache();

    public static bool ShowInterstitial()
    {
        if (!User.CheckCanShowinterstitial() || IsAdFree)
        {
            return false;
        }

        var isShown = User.m_bIsShowAd = Set.ShowInterstitialAd();
        if (isShown)
        {
            VQFirebaseHelper.Instance.LogEvent_1Parameter("AdInterShowSucceed", 1);
        }
        else if (Set.GetAdInit())
        {
            var reason = User.CheckNetworkConnection() ? "NoFill" : "NetworkError";
            VQFirebaseHelper.Instance.LogEvent_1ParameterStr("AdInterShowFail", reason);
        }

        return isShown;
    }

    public static void PrepareBannerAds()
    {
        if (AllowsBanner)
        {
            Set.PrepareBannerAds();
        }
    }

    public static void ShowBanner()
    {
        if (AllowsBanner)
        {
            Set.ShowBanner();
        }
    }

    public static void HideBanner() => Set.HideBanner();

    public static bool IsPrivacyOptionsRequired() => !m_bAdIsRu.Value && VQAdMobHelper.IsPrivacyOptionsRequired();

    public static void ShowPrivacyOptionsForm()
    {
        if (!m_bAdIsRu.Value)
        {
            VQAdMobHelper.Instance.ShowPrivacyOptionsForm();
        }
    }

    internal static void UMPShowTip() => m_pDelegateUMP_ShowTip.Handlers?.Invoke(GameText.GetStringCfgOfKey(Texts.CheckNetwork));
}
