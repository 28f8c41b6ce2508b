/*
 * Chooses the cloud dialog that a tap leads to, from the login and the network.
 */
using static Mendwell.Game.Framework.DataConstant.SaveProgressTipsType;

namespace Mendwell.Game.Player;

// The ways into the cloud dialogs.
public sealed partial class SetLayer
{
    /// <summary>
    /// The network matters only to a player who is logged in; without a login the reconfirmation
    /// comes up even offline.
    /// </summary>
    private static void DeleteAccountItemAction() => CloudDialog.ShowNotice(
        VQFirebaseHelper.Instance.IsLogin() && !User.CheckNetworkConnection()
            ? kSaveProgressTipsType_NoWiFi
            : kSaveProgressTipsType_DeleteAccountReconfirm);

    private void ShowSaveProgressLayer()
    {
        // The settings page goes first in both cases, so neither the cloud layer nor the notice
        // opens on top of it.
        RightAwayDismiss();
        if (User.CheckNetworkConnection())
        {
            LayerManagement.Instance.ShowLayer(
                VQFirebaseHelper.Instance.IsLogin() ? LayerType.KSyncProgressLayer : LayerType.KSaveProgressLoginLayer);
        }
        else
        {
            CloudDialog.ShowNotice(kSaveProgressTipsType_NoWiFi);
        }
    }
}
