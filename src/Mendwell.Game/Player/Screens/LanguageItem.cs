/*
 * Builds one tile of the language list. The constructor asks FontManager once whether the language
 * can be shown, and that answer settles the caption, the opacity and whether LanguageLayer lets a
 * tap change the language. The layer then moves the choice about through IsChosen.
 */
namespace Mendwell.Game.Player;

/// <summary>One language of the list. One that this machine has no font for is greyed and goes by its English name.</summary>
public sealed class LanguageItem : ButtonExtension
{
    private readonly Image _tile = Kit.Piece("card").Filling();
    private readonly Image m_pSelet = Kit.Icon("check", 54).At(Anchor.TopRight, -20, -18);

    public LanguageItem(VQCountryNum language)
    {
        (m_eVQCountryNum, CanShow) = (language, FontManager.CanShow(language));
        var name = CanShow ? GameText.GetStringCfgOfKey(Texts.LanguageName, (int)language) : EnglishName(language);
        // The font tag is that of the tile's own language, not of the one in use, since each name
        // is written in its own script.
        var style = Lettering.Strong(32) with { Language = FontManager.TagOf(language) };
        this.Sized(264, 96).Faded(CanShow ? 1 : 0.6f).m_player.With(_tile, Kit.Label(name, style, 220, 70).At(0, 3), m_pSelet);
    }

    public VQCountryNum m_eVQCountryNum { get; }

    public bool CanShow { get; }

    public bool IsChosen
    {
        get => m_pSelet.Active;
        set
        {
            m_pSelet.Active = value;
            _tile.Show(value ? "look/kit#card-gold" : "look/kit#card");
        }
    }

    /// <summary>
    /// Everything but Japanese and Korean ends up as Chinese, so another language that may lack a
    /// font needs a case of its own here.
    /// </summary>
    private static string EnglishName(VQCountryNum language) => language switch
    {
        VQCountryNum.kVQCountryNum_Ja => "Japanese",
        VQCountryNum.kVQCountryNum_Ko => "Korean",
        _ => "Chinese",
    };
}
