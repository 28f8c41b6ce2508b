/*
 * Gives a signed-in player a sync button and a sign-out button. SyncData locks the dialog and asks
 * for the cloud's snapshot. If one arrives, SelectProgressLayer takes over to let the player
 * choose; if the request fails, the device's data is uploaded and the result is shown as a notice.
 */
using static Mendwell.Game.Framework.DataConstant.SaveProgressTipsType;
using static Mendwell.Game.Framework.MessageType;

namespace Mendwell.Game.Player;

/// <summary>
/// What a signed-in player can do: synchronise, or sign out. With no copy in the cloud yet, it uploads unasked.
/// </summary>
public sealed class SyncProgressLayer : CloudDialog
{
    public bool Init()
    {
        InitLayer();
        return true;
    }

    protected override Node Build() =>
        Kit.Dialog(Texts.SaveData, Tone.Blue, LayerDismiss,
            Picture("sync"),
            Kit.Body(Texts.SyncInvitation),
            Kit.Button(Texts.SyncButton, Tone.Green, SyncData, Kit.Icon("cloud-up", 64)).Sized(440, 108).Named("Sync"),
            Kit.Button(Texts.SignOut, Tone.Blue, Logout, Kit.Icon("profile", 50)).Sized(440, 88).Named("SignOut"));

    protected override void VqNotify(MessageType type)
    {
        switch (type)
        {
            case kMessageType_GetCloudDataSnapshotSucceed:
                RightAwayDismiss();
                LayerManagement.Instance.ShowLayer(LayerType.KSelectProgressLayer);
                break;
            case kMessageType_GetCloudDataSnapshotFail:
                // The dialog remains locked, and the ten seconds that began in SyncData go on
                // running, so they cover the snapshot request and the upload together.
                Online.SetCloudData();
                break;
            case kMessageType_DataUploadedSucceed:
                CloseWith(kSaveProgressTipsType_SyncSucceed);
                break;
            case kMessageType_DataUploadedFail:
                CloseWith(kSaveProgressTipsType_SyncFail);
                break;
        }
    }

    private void SyncData()
    {
        if (!m_bLock)
        {
            ShowSyncNode(ShowNetworkTip);
            Online.GetCloudDataSnapshot();
        }
    }

    private void Logout()
    {
        if (!m_bLock)
        {
            // Signing out itself happens in the notice that replaces this dialog, once the player
            // continues there.
            CloseWith(kSaveProgressTipsType_LogoutReconfirm);
        }
    }
}
