/*
 * Supplies the exhibits for cloud saving, account deletion and asset download, each a name paired
 * with a script that drives a Pilot to one screen. The plain scripts open a layer straight away.
 * The helpers first store what the layer is to show, such as cloud folders, a remembered snapshot
 * or a content server, and open the layer last, because it is opened on whatever state exists by
 * then.
 */
using static Mendwell.Game.Framework.DataConstant.SaveProgressTipsType;

namespace Mendwell.Piloting;

public sealed class CloudRoom() : GalleryRoom("services")
{
    private const int UnknownStory = 1999;

    /// <summary>
    /// A row here is all a notice needs to become an exhibit: "offline" turns into "cloud-offline",
    /// and its kind reaches the layer as an int argument through Notice.
    /// </summary>
    private static readonly (string Name, SaveProgressTipsType Kind)[] Notices =
    [
        ("offline", kSaveProgressTipsType_NoWiFi),
        ("signed-in", kSaveProgressTipsType_LogSucceed),
        ("sign-in-failed", kSaveProgressTipsType_LogFail),
        ("synced", kSaveProgressTipsType_SyncSucceed),
        ("sync-failed", kSaveProgressTipsType_SyncFail),
        ("overwrite-cloud", kSaveProgressTipsType_LocalToCloudReconfirm),
        ("overwrite-device", kSaveProgressTipsType_CloudToLocalReconfirm),
        ("sign-out", kSaveProgressTipsType_LogoutReconfirm),
        ("delete", kSaveProgressTipsType_DeleteAccountReconfirm),
    ];

    public override IEnumerable<Exhibit> Exhibits =>
    [
        new("cloud-sign-in", game => game.Open(LayerType.KSaveProgressLoginLayer)),
        new("cloud-profiles", game => Chooser(game)),
        new("cloud-sync", game => game.Open(LayerType.KSyncProgressLayer)),
        new("cloud-waiting", game => game.Open(LayerType.KSyncProgressLayer).Tap("Sync").Wait(0.5f)),
        new("cloud-choice", game => Choice(game)),
        .. Notices.Select(notice => new Exhibit($"cloud-{notice.Name}", game => Notice(game, notice.Kind))),
        new("delete-account", game => game.Open(LayerType.KDeleteAccountLayer)),
        new("delete-done", game => game.Open(LayerType.KDeleteAccountLayer).Tap("Word").Type("DELETE").Tap("Confirm").Wait(0.5f)),
        new("download", game => Download(game.Service("network", ServiceMode.Stall))),
        new("download-failed", game => Download(game.Service("network", ServiceMode.Fail)).Wait(2.5f)),
        new("download-no-server", game => game.Open(LayerType.KDownlAssetLayer, UnknownStory)),
    ];

    private static Pilot Notice(Pilot game, SaveProgressTipsType kind) =>
        game.Open(LayerType.KSaveProgressTipsLayer, (int)kind).WaitForNotice();

    private static Pilot Chooser(Pilot game)
    {
        // The first id gets a folder with one dated snapshot and the second an empty folder, so
        // the chooser opens on a profile with progress and on one without.
        string[] ids = ["3f2a0000000000000000000000000000", "b71c0000000000000000000000000001"];
        var snapshot = $"users/{ids[0]}/AllData/Snapshot";
        CloudFolder.Current.Write(ids[0], new() { [snapshot] = new() { ["CurTime"] = "2027/01/09 18:42:07" } });
        CloudFolder.Current.Write(ids[1], []);
        return game.Open(LayerType.KSaveProgressLoginLayer).Tap("SignIn").WaitFor("ProfileChooser");
    }

    private static Pilot Choice(Pilot game)
    {
        // Remembered before the layer opens, since the layer is given no arguments to tell it
        // about the cloud side.
        new CloudSnapshot("2027/01/09 18:42:07", Lv: 128, Gold: 12450, Star: 37, Ver: null).Remember();
        return game.Open(LayerType.KSelectProgressLayer);
    }

    // The network stalls or fails, so the address is never asked.
    private static Pilot Download(Pilot game)
    {
        // The caller sets the network mode in the argument it passes, so stalling or failing is
        // already in force when these settings are provided and the layer opens.
        Run.Provide(new PublisherSettings { ContentServer = "http://localhost" });
        return game.Open(LayerType.KDownlAssetLayer, UnknownStory);
    }
}
