using System.Collections.Concurrent;
using static Mendwell.Game.Framework.DataConstant.VQCountryNum;

namespace Mendwell.Game.Framework;

/// <summary>
/// The font of each language. All its paths lead to the one face that ships, which borrows glyphs from the system.
/// </summary>
public sealed class FontManager
{
    private const string CommonFont = "Assets/AbResources/CommonResources/BangoPro.ttf";
    private const string AccentedFont = "Assets/AbResources/Font/TAHOMABD.ttf";

    private static readonly Dictionary<VQCountryNum, string> ExtraFonts = new()
    {
        [kVQCountryNum_Ja] = "Assets/AbResources/Font/Rounded_ja_sub.ttf",
        [kVQCountryNum_Ru] = "Assets/AbResources/Font/Russian_sub.ttf",
        [kVQCountryNum_Fr] = AccentedFont,
        [kVQCountryNum_Vi] = AccentedFont,
        [kVQCountryNum_Ar] = AccentedFont,
        [kVQCountryNum_Ko] = "Assets/AbResources/Font/Ko_sub.ttf",
        [kVQCountryNum_Zht] = "Assets/AbResources/Font/Chinese_sub.ttf",
    };

    /// <summary>A fact about the machine, and so the same for every run.</summary>
    private static readonly ConcurrentDictionary<VQCountryNum, bool> HasFont = new();

    public FontManager()
    {
        foreach (var path in ExtraFonts.Values.Append(CommonFont))
        {
            Run.Current.Assets.Register(path, Font.ExtraBold);
        }
    }

    public static FontManager Instance => Run.Singleton<FontManager>();

    /// <summary>The language on screen: the player's, or English for as long as this machine has no font for it.</summary>
    internal static VQCountryNum Language =>
        UserData.Instance.GetVQCountryNum() is var chosen && CanShow(chosen) ? chosen : kVQCountryNum_En;

    /// <summary>The tag that picks a language's own forms of the characters that Japanese, Korean and Chinese share.</summary>
    public static string TagOf(VQCountryNum language) => language switch
    {
        kVQCountryNum_Ja => "ja",
        kVQCountryNum_Ko => "ko",
        kVQCountryNum_Zh or kVQCountryNum_Zht => "zh-tw",
        _ => "en",
    };

    /// <summary>Whether this machine has a font for the language.</summary>
    public static bool CanShow(VQCountryNum language) => HasFont.GetOrAdd(language, static each =>
        Font.ExtraBold.CanShow(GameText.GetStringCfgOfKey(Texts.LanguageName, (int)each), TagOf(each)));

    public Font GetFont() =>
        LayerManagement.Instance.LoadBundles(ExtraFonts.GetValueOrDefault(Language, CommonFont), out Font? font)
            ? font
            : Font.ExtraBold;

    /// <summary>Lets go of the extra font of a language that is no longer in use.</summary>
    public void RemoveFont(VQCountryNum language) =>
        LayerManagement.Instance.RightAwayRemoveBundles(ExtraFonts.GetValueOrDefault(language, ""));

    internal static bool IsWideScript(VQCountryNum language) =>
        language is kVQCountryNum_Zh or kVQCountryNum_Ja or kVQCountryNum_Ru or kVQCountryNum_Ko or kVQCountryNum_Zht;
}
