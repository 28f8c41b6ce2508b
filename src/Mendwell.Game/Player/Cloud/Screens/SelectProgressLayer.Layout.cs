/*
 * Lays out the device's and the cloud's progress as two matching cards, each with a time, three
 * figures and a button to keep that copy. Both snapshots are taken while the dialog is built and
 * are not refreshed here, so the cloud's figures must have been remembered before then.
 */
namespace Mendwell.Game.Player;

public sealed partial class SelectProgressLayer
{
    private const float SideWidth = 296;
    /// <summary>
    /// Lines are 296 - 36 = 260 wide and the button 260 - 16 = 244, so a change to SideWidth
    /// carries through to both.
    /// </summary>
    private const float LineWidth = SideWidth - 36;

    protected override Node Build() =>
        Kit.Dialog(Texts.GameSync, Tone.Blue, LayerDismiss,
            Kit.Body(Texts.ChooseProgress),
            Kit.Row(12,
                Side("device", Texts.YourDevice, CloudSnapshot.OfDevice(), UseButton(UseLocal).Named("UseLocal")),
                Side("cloud-down", Texts.CloudBackup, CloudSnapshot.Remembered(), UseButton(UseCloud).Named("UseCloud"))));

    private static Node Side(string icon, int title, CloudSnapshot progress, Node use) =>
        Kit.Piece("card", SideWidth, 680).With(Kit.Column(8,
            Kit.Icon(icon, 136),
            Kit.Label(title, Lettering.Strong(30), LineWidth, 56),
            Kit.Column(0,
                Kit.Label(GameText.Format(Texts.Caption, GameText.GetStringCfgOfKey(Texts.Time)), Lettering.Note(22), LineWidth, 30),
                Kit.Label(Dates.Moment(progress.CurTime ?? ""), Lettering.Body(23), LineWidth, 36)),
            Line("trophy", Texts.SyncGamesWon, progress.Lv),
            Line("star", Texts.SyncStars, progress.Star),
            Line("coin", Texts.SyncCoins, progress.Gold),
            use).At(0, 4));

    /// <summary>
    /// A figure that the snapshot lacks shows as 0.
    /// </summary>
    private static Node Line(string icon, int caption, int? value) =>
        Kit.Piece("inset", LineWidth, 78).With(
            Kit.Icon(icon, 56).At(Anchor.Left, 40, 0),
            Kit.Label(caption, Lettering.Body(20).Left, 176, 28).At(34, 16),
            Kit.Label(Kit.Amount(value ?? 0), Lettering.Strong(32).Left, 176, 42).At(34, -15));

    /// <summary>
    /// The lock is tested at each press, so neither side can be chosen while a transfer is awaited.
    /// </summary>
    private TextButton UseButton(Action use) => Kit.Button(Texts.UseSave, Tone.Green, () =>
    {
        if (!m_bLock)
        {
            use();
        }
    }).Sized(LineWidth - 16, 96);
}
