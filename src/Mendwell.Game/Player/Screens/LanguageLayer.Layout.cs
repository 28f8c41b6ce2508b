/*
 * Lays out the language dialog as two columns of tiles, with a note about fonts below them if at
 * least one tile cannot be shown.
 */
namespace Mendwell.Game.Player;

public sealed partial class LanguageLayer
{
    /// <summary>
    /// The index is added to kVQCountryNum_En, so index 0 is English and the order of LanguageCodes
    /// must match the enum's.
    /// </summary>
    private readonly List<LanguageItem> m_pAllItems =
        [.. TextTable.LanguageCodes.Select((code, index) => new LanguageItem(VQCountryNum.kVQCountryNum_En + index).Named(code))];

    protected override Node Build() =>
        Kit.Dialog(Texts.Language, Tone.Blue, LayerDismiss,
            new Grid(2, new Vector2(12, 10))
                .With(m_pAllItems.Select(item => item.Set(each => each.Clicked += () => ItemAction(each)))),
            m_pAllItems.TrueForAll(item => item.CanShow) ? null : Kit.Body(Texts.InstallCjkFont, style: Lettering.Note(22)));
}
