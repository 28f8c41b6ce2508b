/*
 * Fetches the server's key and value texts and spreads them over UserData and the day thresholds
 * in m_pTaiChiArray. VQFirebaseHelper starts the fetch once the services are available.
 * FetchComplete then takes the keys in order through its local Copy, which parses, applies and
 * reports success.
 */
using System.Globalization;

namespace Mendwell.Game.Services;

// The remote configuration. A failed fetch changes nothing; a key that the server lacks takes its default.
public sealed partial class VQFirebaseHelper
{
    private void GetRegionFromFireBase() => Run.Service<IOnlineServices>().FetchConfig(values =>
    {
        if (values is not null)
        {
            FetchComplete(values);
        }
    });

    private void FetchComplete(IReadOnlyDictionary<string, string> values)
    {
        var user = UserData.Instance;
        Copy("Native_Interstitial_ID", "", user.SetNativeInterstitialId);
        // The && chain stops at the first unreadable switch: those before it stay applied, and the
        // country and thresholds below are skipped too.
        var areSwitchesRead =
            Copy("Native_Interstitial_Avaible", true, user.SetCanShowNativeInterstitial)
            && Copy("Native_video_ID", "", user.SetNativeRvId)
            && Copy("Native_video_Available", true, user.SetCanShowNativeRv)
            && Copy("RankChallenge", true, isOn => user.CanOpenRankActivity = isOn);
        if (!areSwitchesRead)
        {
            return;
        }

        Copy("CanShowNewEarnMoreStars", false, user.SetCanShowNewEarnMoreStarsLayer);
        Copy("VQCountryCode", 0, code =>
        {
            // No code must not undo the country that was detected at start-up.
            if (code != 0 && Enum.IsDefined((LevelCountryType)code))
            {
                user.m_eLevelCountryType = (LevelCountryType)code;
            }
        });
        foreach (var (index, percent) in TopPercents.Index())
        {
            // The index ties a key to its slot: TaiChi_Top50Percent fills slot 0, which
            // LogTaiChiOneDayAds later zips with the same TopPercents order.
            Copy($"TaiChi_Top{percent}Percent", DefaultDayThreshold, threshold => m_pTaiChiArray[index] = threshold);
        }

        bool Copy<T>(string key, T fallback, Action<T> apply)
            where T : IParsable<T>
        {
            var value = fallback;
            // A missing key skips the parse and keeps the fallback. A present but unreadable text,
            // such as "1" for a bool, returns false before apply runs.
            if (values.TryGetValue(key, out var text) && !T.TryParse(text, CultureInfo.InvariantCulture, out value))
            {
                Log.Warn($"The remote value of {key} cannot be read.");
                return false;
            }

            apply(value);
            return true;
        }
    }
}
