/*
 * Keeps the player's settings in the store, each read and written directly through its accessor.
 * Two of them reach further: the three-card setting picks the draw mode whose cursor and tallies
 * the next deal uses, and the language is settled on first reading from the device's culture.
 * InitData makes that first reading at start-up, so later calls normally find a stored choice.
 */
namespace Mendwell.Game.Player;

public sealed partial class UserData
{
    private static readonly StoredFlag m_nIsBackgroundMusic = new("IsBackgroundMusic");
    private static readonly StoredFlag m_nIsEffect = new("IsEffect", true);
    private static readonly StoredFlag m_n3CardPattern = new("3CardPattern", anyPositive: true);
    private static readonly StoredFlag m_nLeftHanded = new("LeftHanded", anyPositive: true);
    private static readonly StoredFlag m_nQuickCollection = new("QuickCollection", true, anyPositive: true);
    private static readonly StoredFlag m_bAutoHint = new("AutoHint", anyPositive: true);
    private static readonly StoredFlag m_bShowNoMoveLayer = new("SetShowNoMoveLayer", true);
    private static readonly StoredInt m_nVQCountryNum = new("VQCountryNum");

    /// <summary>
    /// Keyed by two-letter ISO code, so regions share an entry: pt-BR and pt-PT both give Pt.
    /// English needs no entry, because a code not found here falls back to it.
    /// </summary>
    private static readonly Dictionary<string, VQCountryNum> SystemLanguages = new()
    {
        ["zh"] = VQCountryNum.kVQCountryNum_Zht,
        ["ja"] = VQCountryNum.kVQCountryNum_Ja,
        ["de"] = VQCountryNum.kVQCountryNum_De,
        ["ru"] = VQCountryNum.kVQCountryNum_Ru,
        ["pl"] = VQCountryNum.kVQCountryNum_Pl,
        ["pt"] = VQCountryNum.kVQCountryNum_Pt,
        ["fr"] = VQCountryNum.kVQCountryNum_Fr,
        ["es"] = VQCountryNum.kVQCountryNum_Sp,
        ["it"] = VQCountryNum.kVQCountryNum_It,
        ["ko"] = VQCountryNum.kVQCountryNum_Ko,
    };

    /// <summary>The language has changed; the scene root clears this when it has acted on it.</summary>
    public bool m_bLanguageChange { get; set; }

    public bool GetIsBackgroundMusic() => m_nIsBackgroundMusic.Value;

    public void SetIsBackgroundMusic(bool isOn) => m_nIsBackgroundMusic.Value = isOn;

    public bool GetIsEffect() => m_nIsEffect.Value;

    public void SetIsEffect(bool isOn) => m_nIsEffect.Value = isOn;

    public bool GetLeftHanded() => m_nLeftHanded.Value;

    public void SetLeftHanded(bool isOn) => m_nLeftHanded.Value = isOn;

    public bool GetQuickCollection() => m_nQuickCollection.Value;

    public void SetQuickCollection(bool isOn) => m_nQuickCollection.Value = isOn;

    public bool GetAutoHint() => m_bAutoHint.Value;

    public void SetAutoHint(bool isOn) => m_bAutoHint.Value = isOn;

    public bool GetShowNoMoveLayer() => m_bShowNoMoveLayer.Value;

    public void SetShowNoMoveLayer(bool isOn) => m_bShowNoMoveLayer.Value = isOn;

    /// <summary>Whether a new deal draws three cards: the setting decides, or for a challenge its level.</summary>
    public bool Get3CardPattern(bool isChallenge) => isChallenge ? ChallengeManager.Inst.Is3CardPattern() : m_n3CardPattern.Value;

    /// <summary>
    /// Changing this between GetLevelId and AddPlayNum would count the deal, and move the cursor,
    /// in the other draw mode.
    /// </summary>
    public void Set3CardPattern(bool isOn) => m_n3CardPattern.Value = isOn;

    public void Vibrate(long milliseconds)
    {
        if (GetVibrate())
        {
            VibrationManager.Inst.Vibrate(milliseconds);
        }
    }

    /// <summary>The player's language, always one that has texts. Until one is chosen, the system's is taken and kept.</summary>
    public VQCountryNum GetVQCountryNum()
    {
        var language = (VQCountryNum)m_nVQCountryNum.Value;
        // The stored number counts as chosen only if its distance from English is at least 0 and
        // below the number of language codes. Anything else, such as a damaged value, is treated
        // as not chosen and replaced below, so callers never receive a language without texts.
        if (language - VQCountryNum.kVQCountryNum_En is >= 0 and var index && index < TextTable.LanguageCodes.Count)
        {
            return language;
        }

        var culture = Run.Current.Device.Culture;
        // The invariant culture reports "iv", which has no entry, so it yields English here; its
        // empty name then keeps that answer from being stored.
        language = SystemLanguages.GetValueOrDefault(culture.TwoLetterISOLanguageName, VQCountryNum.kVQCountryNum_En);

        // A system that names no language gets English for now, and is asked again.
        if (culture.Name.Length > 0)
        {
            SetVQCountryNum(language);
        }

        return language;
    }

    /// <summary>
    /// Only stores the choice. It does not raise m_bLanguageChange, so a caller that wants the
    /// scene root to react has to set that as well.
    /// </summary>
    public void SetVQCountryNum(VQCountryNum language) => m_nVQCountryNum.Value = (int)language;
}
