/*
 * Shows one notice, chosen by the kind given to Init, and carries out the player's answer.
 * ContinueAction serves the kinds with one button, YesAction the confirmations. A confirmed
 * transfer closes this layer first and is then waited for by SelectProgressLayer beneath it, while
 * a repeated login is waited for here.
 */
using static Mendwell.Game.Framework.DataConstant.SaveProgressTipsType;
using static Mendwell.Game.Framework.MessageType;

namespace Mendwell.Game.Player;

/// <summary>One notice or question about the account and its cloud copy.</summary>
public sealed partial class SaveProgressTipsLayer : CloudDialog
{
    private SaveProgressTipsType m_eType;

    public bool Init(SaveProgressTipsType type)
    {
        m_eType = type;
        _page.Add(NoticeOf(type));
        InitLayer();
        return true;
    }

    protected override void VqNotify(MessageType type)
    {
        switch (type)
        {
            case kMessageType_LoginSucceed:
                // The success notice uses this same layer type, so it is asked for with the pause
                // that CloudArea adds.
                CloseWith(kSaveProgressTipsType_LogSucceed, afterPause: true);
                break;
            case kMessageType_LoginFail:
                // This is still the failure notice, so unlocking it is enough to let the player
                // try again.
                HiddenSyncNode();
                break;
            case kMessageType_DataUploadedSucceed or kMessageType_DataDownloadSucceed:
                HiddenSyncNode();
                LayerDismiss();
                break;
        }
    }

    private void ContinueAction()
    {
        if (m_bLock)
        {
            return;
        }

        switch (m_eType)
        {
            case kSaveProgressTipsType_LogSucceed:
                LayerDismiss();
                LayerManagement.Instance.ShowLayer(LayerType.KSyncProgressLayer);
                break;
            case kSaveProgressTipsType_LogFail:
                Login();
                break;
            case kSaveProgressTipsType_LogoutReconfirm:
                Logout();
                break;
            default:
                LayerDismiss();
                break;
        }
    }

    private void YesAction()
    {
        if (m_bLock)
        {
            return;
        }

        if (m_eType == kSaveProgressTipsType_DeleteAccountReconfirm)
        {
            LayerDismiss();
            LayerManagement.Instance.ShowLayer(LayerType.KDeleteAccountLayer);
            return;
        }

        RightAwayDismiss();
        // Announced before the transfer begins, because SelectProgressLayer answers this message
        // by locking itself and starting its time-out. A result that came first would be followed
        // by a wait that nothing ends but the time-out.
        VqNotification.Instance.Notify(kMessageType_SyncDataStart);
        if (m_eType == kSaveProgressTipsType_LocalToCloudReconfirm)
        {
            Online.SetCloudData();
        }
        else
        {
            Online.GetCloudData();
        }
    }

    private void Logout()
    {
        if (Online.m_bFirebaseinit)
        {
            Online.Logout();
            LayerDismiss();
        }
    }
}
