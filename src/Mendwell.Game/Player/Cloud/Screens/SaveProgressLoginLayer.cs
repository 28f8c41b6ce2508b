/*
 * Offers a sign-in button that runs the shared Login, which locks the dialog and waits. Either
 * login message closes this dialog and opens the matching notice. If neither comes within ten
 * seconds, the wait ends with a network tip and the dialog stays open for another try.
 */
using static Mendwell.Game.Framework.DataConstant.SaveProgressTipsType;

namespace Mendwell.Game.Player;

/// <summary>Invites the player to sign in.</summary>
public sealed class SaveProgressLoginLayer : CloudDialog
{
    public bool Init()
    {
        InitLayer();
        return true;
    }

    protected override Node Build() =>
        Kit.Dialog(Texts.SaveData, Tone.Blue, LayerDismiss,
            Picture("invitation"),
            Kit.Body(Texts.SignInInvitation),
            Kit.Button(Texts.SignIn, Tone.Green, Login, Kit.Icon("profile", 62)).Sized(400, 108).Named("SignIn"));

    protected override void VqNotify(MessageType type)
    {
        if (type is MessageType.kMessageType_LoginSucceed or MessageType.kMessageType_LoginFail)
        {
            var hasFailed = type == MessageType.kMessageType_LoginFail;
            CloseWith(hasFailed ? kSaveProgressTipsType_LogFail : kSaveProgressTipsType_LogSucceed);
        }
    }
}
