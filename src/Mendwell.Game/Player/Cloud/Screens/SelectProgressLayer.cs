/*
 * Lets the player pick a copy, then follows the transfer that the confirmation starts. UseLocal
 * and UseCloud only open a question; a yes there sends kMessageType_SyncDataStart, which begins
 * the wait here. The result closes the dialog with a success or failure notice.
 */
using static Mendwell.Game.Framework.DataConstant.SaveProgressTipsType;
using static Mendwell.Game.Framework.MessageType;

namespace Mendwell.Game.Player;

/// <summary>The device's progress beside the cloud's. It stays open under the confirmation, and waits for the transfer.</summary>
public sealed partial class SelectProgressLayer : CloudDialog
{
    private const float SyncEndDelay = 0.5f;

    public bool Init()
    {
        InitLayer();
        return true;
    }

    protected override void VqNotify(MessageType type)
    {
        switch (type)
        {
            case kMessageType_SyncDataStart:
                ShowSyncNode(SyncFailed);
                break;
            case kMessageType_DataUploadedSucceed or kMessageType_DataDownloadSucceed:
                // The lock stays on and the time-out is stopped, so that it cannot report a
                // failure during the half second before the success notice.
                m_bLock = true;
                StopTimeout();
                this.Delay(SyncEndDelay, SyncEnd);
                break;
            case kMessageType_DataUploadedFail or kMessageType_DataDownloadFail:
                SyncFailed();
                break;
        }
    }

    private static void UseLocal() => ShowNotice(kSaveProgressTipsType_LocalToCloudReconfirm);

    private static void UseCloud() => ShowNotice(kSaveProgressTipsType_CloudToLocalReconfirm);

    private void SyncEnd() => CloseWith(kSaveProgressTipsType_SyncSucceed);

    private void SyncFailed() => CloseWith(kSaveProgressTipsType_SyncFail);
}
