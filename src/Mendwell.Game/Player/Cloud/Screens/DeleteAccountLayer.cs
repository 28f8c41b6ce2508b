/*
 * Asks for the account's deletion once the typed word matches, then learns the outcome from a
 * message. Success shows the farewell panel. Failure while signed in shows a tip and leaves the
 * dialog open; failure while signed out wipes the device and shows the farewell too.
 */
namespace Mendwell.Game.Player;

/// <summary>The last step before the account and all progress are destroyed: the player types a word to mean it.</summary>
public sealed partial class DeleteAccountLayer : VQLayer
{
    private const string Word = "Delete";
    private const float FadeSeconds = 0.25f;

    public bool Init()
    {
        InitLayer();
        return true;
    }

    /// <summary>
    /// The hint gives way as soon as the field has focus or text.
    /// </summary>
    protected override void VQUpdate() =>
        _placeholder.Active = m_pText_Delete.Text.Length == 0 && Run.Current.Input.Focus != m_pText_Delete;

    protected override void VqNotify(MessageType type)
    {
        if (type == MessageType.kMessageType_DeleteAccountSucceed)
        {
            ShowClosingMessage();
        }
        else if (type == MessageType.kMessageType_DeleteAccountFail && VQFirebaseHelper.Instance.IsLogin())
        {
            TextTipsLayer.ShowTips(this, Texts.SyncCheckNetwork);
        }
        else if (type == MessageType.kMessageType_DeleteAccountFail)
        {
            // Without an account there is only this device's progress to delete.
            VQFirebaseHelper.WipeDevice(VQFirebaseHelper.FarewellSeconds);
            ShowClosingMessage();
        }
    }

    private void YesItemAction()
    {
        if (m_bLock)
        {
            return;
        }

        // " delete " passes, since case and outer spaces are ignored; "Deleted" does not.
        if (m_pText_Delete.Text.Trim().Equals(Word, StringComparison.OrdinalIgnoreCase))
        {
            VQFirebaseHelper.Instance.DeleteAccount();
        }
        else
        {
            TextTipsLayer.ShowTips(this, Texts.IncorrectInput);
        }
    }

    private void ShowClosingMessage()
    {
        // The lock makes later presses of Confirm return early; nothing in this class lifts it.
        m_bLock = m_pDeleteSucceedCanvasGroup.Active = true;
        m_pDeleteSucceedCanvasGroup.Faded(0).FadeTo(1, FadeSeconds);
    }
}
