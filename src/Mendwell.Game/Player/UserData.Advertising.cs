/*
 * Combines the total win count with stored flags and in-memory switches to answer which
 * advertisements and offers may show. The static Stored fields go through the save, while the
 * instance fields start from their defaults on each run and change only through their setters.
 */
namespace Mendwell.Game.Player;

// What decides whether advertisements show, and the switches of the remote configuration.
public sealed partial class UserData
{
    /// <summary>
    /// Compared with a strict "greater than", so 2 wins still give false and the third gives true.
    /// </summary>
    private const int WinsWithoutInterstitials = 2;
    private const int WinsWithoutRemoveAdOffer = 10;
    /// <summary>
    /// Compared with "at least", unlike the two limits above, so the sixth win is already enough.
    /// </summary>
    private const int WinsForNewEarnMoreStars = 6;

    private static readonly StoredFlag m_nDidRemoveAd = new("DidRemoveAd");
    private static readonly StoredFlag m_nDidInterstitialShowRemoveAdLayer = new("DidInterstitialShowRemoveAdLayer", true);
    private static readonly StoredFlag RankSwitch = new("CanOpenRankActivity", true);
    private static readonly StoredInt StoredConsent = new("m_bHasConsentForPurposeOne");

    /// <summary>
    /// Starts false, so the layer stays off, whatever the win count, until the setter turns it on.
    /// </summary>
    private bool m_bCanShowNewEarnMoreStarsLayer;
    private bool m_bCanShowNativeInterstitial = true;
    private bool m_bCanShowNativeRv = true;
    private string m_pNativeInterstitialId = "mendwell-native-interstitial";
    private string m_pNativeRvId = "mendwell-native-rewarded";
    /// <summary>
    /// Null means that no consent value was set in this run, which keeps a set value of 0 distinct
    /// from none.
    /// </summary>
    private int? m_bHasConsentForPurposeOne;

    public bool CanOpenRankActivity
    {
        get => RankSwitch.Value;
        set => RankSwitch.Value = value;
    }

    public bool GetDidRemoveAd() => m_nDidRemoveAd.Value;

    public void SetDidRemoveAd(bool isOwned) => m_nDidRemoveAd.Value = isOwned;

    public bool CheckCanShowinterstitial() => GetAllWinNum() > WinsWithoutInterstitials;

    /// <summary>Whether the remove-ads offer may follow an interstitial.</summary>
    public bool CheckDidInterstitialShowRemoveAdLayer() =>
        GetAllWinNum() > WinsWithoutRemoveAdOffer && m_nDidInterstitialShowRemoveAdLayer.Value;

    public void SetDidInterstitialShowRemoveAdLayer(bool mayFollow) => m_nDidInterstitialShowRemoveAdLayer.Value = mayFollow;

    public bool CheckCanShowNewEarnMoreStarsLayer() =>
        m_bCanShowNewEarnMoreStarsLayer && GetAllWinNum() >= WinsForNewEarnMoreStars;

    public bool GetCanShowNewEarnMoreStarsLayer() => m_bCanShowNewEarnMoreStarsLayer;

    public void SetCanShowNewEarnMoreStarsLayer(bool isOn) => m_bCanShowNewEarnMoreStarsLayer = isOn;

    public bool GetCanShowNativeInterstitial() => m_bCanShowNativeInterstitial;

    public void SetCanShowNativeInterstitial(bool isOn) => m_bCanShowNativeInterstitial = isOn;

    public bool GetCanShowNativeRv() => m_bCanShowNativeRv;

    public void SetCanShowNativeRv(bool isOn) => m_bCanShowNativeRv = isOn;

    public string GetNativeInterstitialId() => m_pNativeInterstitialId;

    /// <summary>
    /// A null or blank id leaves the current one in place, so the getter keeps returning a usable
    /// text.
    /// </summary>
    public void SetNativeInterstitialId(string? id) => m_pNativeInterstitialId = UnlessBlank(id) ?? m_pNativeInterstitialId;

    public string GetNativeRvId() => m_pNativeRvId;

    public void SetNativeRvId(string? id) => m_pNativeRvId = UnlessBlank(id) ?? m_pNativeRvId;

    /// <summary>
    /// A value set in this run wins, even 0; the stored one is read only when there is none.
    /// </summary>
    public int GetHasConsentForPurposeOne() => m_bHasConsentForPurposeOne ?? StoredConsent.Value;

    /// <summary>Holds for this run only: consent is asked of its provider at every start.</summary>
    public void SetHasConsentForPurposeOne(int consent) => m_bHasConsentForPurposeOne = consent;

    private static string? UnlessBlank(string? text) => string.IsNullOrWhiteSpace(text) ? null : text;
}
