/*
 * Builds the content for each kind of notice. Build returns only an empty group, and Init later
 * fills it with the dialog that NoticeOf picks. A Notice has one button that leads to
 * ContinueAction; a Question has Cancel, which dismisses, and Confirm, which leads to YesAction.
 */
using static Mendwell.Game.Framework.DataConstant.SaveProgressTipsType;

namespace Mendwell.Game.Player;

public sealed partial class SaveProgressTipsLayer
{
    private readonly Node _page = Kit.Group();

    protected override Node Build() => _page;

    /// <summary>
    /// The last arm serves kSaveProgressTipsType_SyncFail and any kind not listed. LogoutReconfirm
    /// asks a question but is built as a Notice, so its single button signs the player out, and
    /// closing the dialog is the way to decline.
    /// </summary>
    private Dialog NoticeOf(SaveProgressTipsType type) => type switch
    {
        kSaveProgressTipsType_NoWiFi => Notice(Texts.ConnectionLost, Tone.Red, "NoWiFi", Texts.NoConnection),
        kSaveProgressTipsType_LogSucceed => Notice(Texts.Success, Tone.Green, "Complete", Texts.ConnectionSuccessful),
        kSaveProgressTipsType_LogFail => Notice(Texts.Failed, Tone.Red, "Error", Texts.ConnectionFailed, Texts.TryAgain),
        kSaveProgressTipsType_SyncSucceed => Notice(Texts.GameSync, Tone.Green, "Save", Texts.SyncSuccessful),
        kSaveProgressTipsType_LocalToCloudReconfirm => Question(Texts.AreYouSure, "Upload", Texts.DeviceOverwritesCloud),
        kSaveProgressTipsType_CloudToLocalReconfirm => Question(Texts.AreYouSure, "Download", Texts.CloudOverwritesDevice),
        kSaveProgressTipsType_LogoutReconfirm => Notice(Texts.AreYouSure, Tone.Orange, "Warning", Texts.SignOutQuestion),
        kSaveProgressTipsType_DeleteAccountReconfirm => Question(Texts.DeleteAccount, "Erase", Texts.DeleteAccountQuestion),
        _ => Notice(Texts.Failed, Tone.Red, "Error", Texts.SyncFailed),
    };

    /// <summary>
    /// Only the caption is chosen here; ContinueAction decides by m_eType what a press does.
    /// </summary>
    private Dialog Notice(int title, Tone tone, string picture, int text, int button = Texts.Continue) =>
        Kit.Dialog(title, tone, LayerDismiss,
            Picture(picture),
            Kit.Body(text),
            Kit.Button(button, Tone.Green, ContinueAction).Sized(360, 104).Named("Continue"));

    private Dialog Question(int title, string picture, int text) =>
        Kit.Dialog(title, LayerDismiss,
            Picture(picture),
            Kit.Body(text),
            Kit.Row(
                Kit.Button(Texts.Cancel, Tone.Blue, LayerDismiss).Named("Cancel"),
                Kit.Button(Texts.Confirm, Tone.Red, YesAction).Named("Confirm")));
}
