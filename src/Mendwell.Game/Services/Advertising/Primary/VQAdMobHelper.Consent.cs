/*
 * Leads from the first request for advertisements to the start of the network. InitAd waits,
 * InitUmp asks for the consent state, a form is shown if one is required, and ScheduleStart waits
 * again before InitAdMobAds runs. Along the way the player's answer is passed to the mediation
 * adapters. The privacy form can be opened later, and its answer takes the same route through
 * SendGDPRResult.
 */
namespace Mendwell.Game.Services;

// The consent check that comes before the network starts, and the form that changes the answer later.
public sealed partial class VQAdMobHelper
{
    private const float StageSeconds = 5;

    private bool mbInitUmp;
    private bool mbShowPrivacyOptionsForm;
    /// <summary>
    /// The status after the update but before the form, which SendGDPRResult compares with the
    /// status after the form.
    /// </summary>
    private ConsentStatus mnLastConsentStatus;

    private static IConsentService Consent => Run.Service<IConsentService>();

    private static IMediationAdapters Adapters => Run.Service<IMediationAdapters>();

    public static bool IsPrivacyOptionsRequired() => Consent.IsPrivacyOptionsRequired;

    /// <summary>Begins the consent check, once. The network starts after it.</summary>
    public void InitAd()
    {
        if (!mbInitUmp)
        {
            mbInitUmp = true;
            ForegroundTimer.After(StageSeconds, InitUmp);
        }
    }

    public void ShowPrivacyOptionsForm()
    {
        // Only one form is open at a time, and none before InitAd has begun the consent check.
        if (mbShowPrivacyOptionsForm || !mbInitUmp)
        {
            return;
        }

        mbShowPrivacyOptionsForm = true;
        Consent.ShowPrivacyOptionsForm(isAnswered =>
        {
            mbShowPrivacyOptionsForm = false;
            if (isAnswered)
            {
                SendGDPRResult(isInit: false);
            }
            else
            {
                VQADHelper.UMPShowTip();
            }
        });
    }

    private static void SendUSCCAResult()
    {
        if (!Consent.IsPrivacyOptionsRequired)
        {
            Adapters.SetMetaData("do_not_sell", "false");
            Adapters.SetDoNotSell(false);
            Adapters.SetConsentMetaData("privacy.consent", false);
        }
    }

    private void InitUmp()
    {
        Consent.Update(OnConsentInfoUpdated);

        // An earlier run's answer is enough to start on.
        if (Consent.CanRequestAds)
        {
            ScheduleStart();
        }
    }

    private void OnConsentInfoUpdated(bool isUpdated)
    {
        mnLastConsentStatus = Consent.Status;
        if (!isUpdated)
        {
            ScheduleStart();
            return;
        }

        Consent.ShowFormIfRequired(() =>
        {
            if (Consent.CanRequestAds)
            {
                SendGDPRResult(isInit: true);
                SendUSCCAResult();
                ScheduleStart();
            }
        });
    }

    /// <summary>
    /// More than one path can get here in a run, for instance an earlier answer and then the
    /// finished form. InitAdMobAds ignores further calls once a start is under way.
    /// </summary>
    private void ScheduleStart() => ForegroundTimer.After(StageSeconds, InitAdMobAds);

    // Passes on what the player really chose, after every answer: a withdrawal matters as much as a grant.
    private void SendGDPRResult(bool isInit)
    {
        // During the first check nothing is sent if the form left the status unchanged. An answer
        // from the privacy form skips that comparison, because the player may change single
        // purposes while the status stays the same.
        if ((isInit && Consent.Status == mnLastConsentStatus) || !Consent.IsPrivacyOptionsRequired)
        {
            return;
        }

        var purposes = VqApplicationPreferences.GetString(VqApplicationPreferences.PurposeConsents);
        // Only the first character, purpose one, decides: "1011" gives true, while "0111", an
        // empty string and null give false.
        var hasConsent = purposes is ['1', ..];
        Adapters.SetHasUserConsent(hasConsent);
        Adapters.SetConsentMetaData("gdpr.consent", hasConsent);
        Adapters.SetConsent(hasConsent);
        // With no stored purposes the adapters have still been told false, but the saved flag and
        // the analytics stay as they were.
        if (!string.IsNullOrEmpty(purposes))
        {
            UserData.Instance.SetHasConsentForPurposeOne(hasConsent ? 1 : 0);
            VQFirebaseHelper.Instance.SendContentGoogleAnalytics(hasConsent);
        }
    }
}
