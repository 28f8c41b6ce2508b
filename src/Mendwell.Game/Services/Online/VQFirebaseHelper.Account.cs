using static Mendwell.Game.Framework.MessageType;

namespace Mendwell.Game.Services;

// Signing in and out, and deleting the account. Outcomes arrive on the message bus.
public sealed partial class VQFirebaseHelper
{
    /// <summary>How long the player has to read that the game is about to close.</summary>
    public const float FarewellSeconds = 3;

    private string? m_pUserId;
    private bool m_bDeleteAccount;

    private static IAccountService Accounts => Run.Service<IAccountService>();

    public static void RestartGame(float seconds) =>
        Run.Current.Stage.Root.Delay(seconds, () => Run.Current.Ending = RunEnding.Restart);

    /// <summary>Deletes the progress and the analytics log, and relaunches. Nothing can be written back meanwhile.</summary>
    public static void WipeDevice(float secondsToRestart)
    {
        Run.Current.WipeStore();
        Run.Service<IAnalytics>().Erase();
        RestartGame(secondsToRestart);
    }

    public bool IsLogin() => !string.IsNullOrWhiteSpace(m_pUserId ??= Accounts.CurrentUserId);

    /// <summary>Begins a sign-in. False, with no message to follow, while the services have not started.</summary>
    public bool Login()
    {
        if (m_bFirebaseinit)
        {
            Accounts.ChooseAccount(OnGoogleAuthFinished);
        }

        return m_bFirebaseinit;
    }

    public void Logout()
    {
        if (m_bFirebaseinit)
        {
            m_pUserId = null;
            Accounts.SignOut();
        }
    }

    /// <summary>Deletes the user's documents, and only when all of them are gone the progress on this device.</summary>
    public void DeleteAccount()
    {
        if (m_bDeleteAccount || m_pFirebaseFirestore is not { } database)
        {
            return;
        }

        if (!IsLogin())
        {
            Notify(kMessageType_DeleteAccountFail);
            return;
        }

        m_bDeleteAccount = true;
        var user = UserDocument;
        database.List(AllData, documents =>
        {
            if (documents is null)
            {
                FinishDeletion(isDeleted: false);
            }
            else
            {
                // The user's own document goes last, and before the sign-out takes the right to delete it away.
                DeleteInTurn(database, new Queue<string>([.. documents, user]));
            }
        });
    }

    private static void Notify(MessageType type) => VqNotification.Instance.Notify(type);

    private void OnGoogleAuthFinished(string? idToken)
    {
        if (idToken is null)
        {
            Notify(kMessageType_LoginFail);
            return;
        }

        Accounts.SignIn(idToken, userId =>
        {
            m_pUserId = userId ?? m_pUserId;
            Notify(userId is null ? kMessageType_LoginFail : kMessageType_LoginSucceed);
        });
    }

    private void DeleteInTurn(ICloudDatabase database, Queue<string> paths) => database.Delete(paths.Dequeue(), isDeleted =>
    {
        if (isDeleted && paths.Count > 0)
        {
            DeleteInTurn(database, paths);
        }
        else
        {
            FinishDeletion(isDeleted);
        }
    });

    private void FinishDeletion(bool isDeleted)
    {
        if (!isDeleted)
        {
            m_bDeleteAccount = false;
            Notify(kMessageType_DeleteAccountFail);
            return;
        }

        Logout();
        WipeDevice(FarewellSeconds);
        UserData.Instance.RestartCloudData();
        Notify(kMessageType_DeleteAccountSucceed);
    }
}
