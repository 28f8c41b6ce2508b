/*
 * Lays out the settings page as one scrolling column of grouped rows. A switch row gets a getter
 * and a setter: SetItem reads the getter when it is built and again after each tap, so the page
 * holds no copy of a setting. The other rows get an action, found here or in the class's other
 * parts.
 */
namespace Mendwell.Game.Player;

public sealed partial class SetLayer
{
    private const float RowGap = 8;

    /// <summary>
    /// The music row goes through SoundItemAction instead of the bare setter, because the music
    /// must also start or stop. An icon name doubles as the row's name unless Named replaces it:
    /// PrivacyRow, TermsRow and SupportRow must stay the names of their rows, as NoticePlaceOf
    /// looks them up with First, which throws if none matches. Whether the ad privacy row is
    /// present is decided once, when the page is built.
    /// </summary>
    protected override Node Build() =>
        Kit.Page(Texts.Settings, LayerDismiss, new ScrollView(Kit.Column(26,
            Kit.Gap(8),
            Kit.Column(RowGap,
                new SetItem("music", Texts.Music, User.GetIsBackgroundMusic, SoundItemAction),
                new SetItem("sound", Texts.Sound, User.GetIsEffect, User.SetIsEffect),
                new SetItem("vibration", Texts.Vibration, User.GetVibrate, User.SetVibrate)),
            Kit.Column(RowGap,
                new SetItem("three-cards", Texts.Draw3Option, () => User.Get3CardPattern(false), User.Set3CardPattern),
                new SetItem("left-hand", Texts.LeftHanded, User.GetLeftHanded, User.SetLeftHanded),
                new SetItem("quick-collect", Texts.QuickPlay, User.GetQuickCollection, User.SetQuickCollection),
                new SetItem("auto-hint", Texts.AutoHints, User.GetAutoHint, User.SetAutoHint),
                new SetItem("no-moves", Texts.NoMovesPrompts, User.GetShowNoMoveLayer, User.SetShowNoMoveLayer)),
            Kit.Column(RowGap,
                new SetItem(
                    "language", Texts.Language, LanguageItemAction, new TextEx(Texts.LanguageName, Lettering.Body(28).Right)),
                new SetItem("cloud-up", Texts.SaveData, ShowSaveProgressLayer).Named("SaveData"),
                new SetItem("statistics", Texts.Statistics, StatisticsItemAction),
                new SetItem("how-to-play", Texts.HowToPlay, HowToPlayItemAction)),
            Kit.Column(RowGap,
                new SetItem(PrivacyRow, Texts.PrivacyPolicy, PrivacyItemAction),
                VQADHelper.IsPrivacyOptionsRequired()
                    ? new SetItem("lock", Texts.PrivacySettings, VQADHelper.ShowPrivacyOptionsForm)
                    : null,
                new SetItem(TermsRow, Texts.TermsOfService, TtermsItemAction),
                new SetItem(SupportRow, Texts.Support, SupportItemAction)),
            new SetItem("quit", Texts.Quit, QuitGameItemAction),
            Kit.Button(Texts.DeleteAccount, Tone.Red, DeleteAccountItemAction, Kit.Glyph("trash", 40))
                .Sized(420, 84)
                .Named("DeleteAccount"),
            Kit.Label($"Ver {GameInfo.Version}", Lettering.Note()),
            Kit.Gap(8))));
}
