/*
 * Names the numbers under which the text table keeps the wording for signing in, synchronising a
 * save and leaving the account. The words themselves come from GameText, which looks a number up
 * in the player's language. The compiler cannot check one against the other: a number that the
 * table lacks shows an empty string and raises no error.
 */
namespace Mendwell.Game.Framework;

public static partial class Texts
{
    // Signing in
    public const int SaveData = 920;
    public const int SignInInvitation = 921;
    public const int SignIn = 922;
    public const int SigningIn = 923;
    public const int Success = 924;
    public const int ConnectionSuccessful = 925;
    public const int Continue = 926;
    /// <summary>
    /// Signing in jumps from 926 to 939 because synchronising holds 927 to 938. The groups
    /// interleave, so a heading does not stand for one range.
    /// </summary>
    public const int Failed = 939;
    public const int ConnectionFailed = 940;
    public const int TryAgain = 941;
    public const int ConnectionLost = 942;
    public const int NoConnection = 943;
    public const int SyncCheckNetwork = 956;

    // Synchronising
    public const int GameSync = 927;
    public const int YourDevice = 928;
    public const int CloudBackup = 929;
    public const int SyncGamesWon = 930;
    public const int UseSave = 931;
    public const int UseCloudQuestion = 932;
    public const int CloudOverwritesDevice = 933;
    public const int ChooseProgress = 934;
    public const int UseDeviceQuestion = 935;
    public const int DeviceOverwritesCloud = 936;
    public const int SyncSuccessful = 937;
    public const int SyncFailed = 938;
    public const int SyncInvitation = 944;
    public const int SyncButton = 945;
    public const int SyncStars = 957;
    public const int SyncCoins = 958;

    // Signing out and deleting the account
    public const int SignOut = 946;
    public const int SignedOut = 947;
    public const int SignOutQuestion = 948;
    public const int DeleteAccount = 949;
    public const int DeleteAccountQuestion = 950;
    public const int Delete = 951;

    /// <summary>The word to type is "DELETE" in every language.</summary>
    public const int DeleteInstruction = 952;
    public const int Cancel = 953;
    public const int Confirm = 954;
    public const int AccountDeleted = 955;
    public const int DeletePlaceholder = 959;
    /// <summary>
    /// Ends an unbroken run from 920 to 960. A new account text cannot simply follow on, since 961
    /// is PassHelp2Halloween.
    /// </summary>
    public const int IncorrectInput = 960;
}
