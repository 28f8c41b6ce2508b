namespace Mendwell.Piloting;

// A player's ways through the cloud dialogs.
public sealed partial class Pilot
{
    public Pilot OpenSaveData() => Open(LayerType.KSetLayer).Tap("SaveData");

    /// <summary>Signs in with <c>NewProfile</c>, or <c>Profile0</c>, <c>Profile1</c>... and stops at the sync dialog.</summary>
    public Pilot SignIn(string profile) => OpenSaveData()
        .WaitFor(nameof(SaveProgressLoginLayer)).Tap("SignIn")
        .WaitFor("ProfileChooser").Tap(profile)
        .WaitForNotice().Tap("Continue")
        .WaitFor(nameof(SyncProgressLayer));

    public Pilot WaitForNotice() => WaitFor(nameof(SaveProgressTipsLayer));

    /// <summary>Goes as far as the dialog that asks for the word.</summary>
    public Pilot OpenDeletion() =>
        Open(LayerType.KSetLayer).Tap("DeleteAccount").WaitForNotice().Tap("Confirm").WaitFor(nameof(DeleteAccountLayer));
}
