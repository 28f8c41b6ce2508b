/*
 * Checks that progress can be uploaded to a cloud account, restored on another device and deleted,
 * and that a failure on the way leaves the stored data as it was. The Pilots of one test share a
 * scratch folder that plays the cloud: Machine starts a Pilot pointed at it, Uploaded goes on to
 * sign in and sync, and Download takes the cloud's copy from the selection screen.
 * UserData.Instance follows the Pilot started last, so what a test needs from an earlier one must
 * be read before the next starts.
 */
using Mendwell.Engine.Hosting;
using Mendwell.Engine.Input;
using Mendwell.Game.Player;
using Mendwell.Game.Services;
using Mendwell.Piloting;
using Mendwell.StandIns;

namespace Mendwell.Tests.Services;

public sealed class CloudTests : IDisposable
{
    private const string SyncFailed = "Data sync failed!";
    private const string CheckNetwork = "Please check your network and try again.";

    private readonly ScratchFolder _cloud = new();

    public void Dispose() => _cloud.Dispose();

    [Fact]
    public void Progress_uploaded_from_one_data_folder_restores_into_another()
    {
        using var first = Uploaded(gold: 4321);
        var uploaded = UserData.Instance.GetCloudRecords();
        using var second = Machine(gold: 7);

        // The selection screen has to show both sides, the cloud's 4,321 and the device's 7,
        // before either is chosen.
        second.SignIn("Profile0").Tap("Sync").WaitFor("SelectProgressLayer").ExpectText("4,321").ExpectText("7");
        // Kill and Start make the checks below read what was saved, not what was still in memory.
        Download(second).ExpectText("Data sync successful!").Kill().Start();

        Assert.Equal(4321, second.Stored("GoldNum"));
        Assert.Equal(uploaded.StoryData, UserData.Instance.GetStoryData());
    }

    /// <summary>
    /// The four edits give a document under another path, a StoryData text with a stray first
    /// letter, a StoryData that is a number, and a file without closing braces.
    /// </summary>
    [Theory]
    [InlineData("AllData/UserData", "AllData/Other")]
    [InlineData("\"StoryData\": \"", "\"StoryData\": \"x")]
    [InlineData("\"StoryData\":", "\"StoryData\": 5, \"Other\":")]
    [InlineData("}", "")]
    public void A_missing_or_damaged_document_is_told_and_changes_nothing(string intact, string damaged)
    {
        using var game = Uploaded(gold: 4321);
        // The device now differs from the cloud, so a download that got through even in part would
        // turn the 7 back into 4321.
        UserData.Instance.SetGoldNum(7);
        game.OpenSaveData().WaitFor("SyncProgressLayer").Tap("Sync").WaitFor("SelectProgressLayer");
        // The damage comes after the selection screen has opened, so it is the download itself
        // that must notice it.
        File.WriteAllText(FileOf(game), File.ReadAllText(FileOf(game)).Replace(intact, damaged));

        Download(game).ExpectText(SyncFailed).Expect("GoldNum", "7");
    }

    [Fact]
    public void A_cloud_that_cannot_be_read_is_never_overwritten_unasked()
    {
        using var game = Uploaded(gold: 4321);
        File.WriteAllText(FileOf(game), "{ half of a fi");

        game.OpenSaveData().WaitFor("SyncProgressLayer").Tap("Sync").Wait(10.2f).ExpectText(CheckNetwork);

        Assert.Equal("{ half of a fi", File.ReadAllText(FileOf(game)));
    }

    [Fact]
    public void An_unanswered_sign_in_unlocks_its_dialog_and_a_refused_one_can_be_tried_again()
    {
        using var game = Machine(gold: 1).Service("signIn", ServiceMode.Stall);
        // Escape after 9 seconds must not close the waiting dialog: at 10.2 seconds the notice is
        // up and the dialog is still there.
        game.OpenSaveData().WaitFor("SaveProgressLoginLayer").Tap("SignIn").Wait(9).Key(Key.Escape).Wait(1.2f);
        game.ExpectText(CheckNetwork).WaitFor("SaveProgressLoginLayer");

        game.Service("signIn", ServiceMode.Fail).WaitForNotice().ExpectText("Connection failed!");
        // The chooser is left open for 30 seconds, since a player who takes time to choose must
        // not be treated as an unanswered request.
        game.Service("signIn", ServiceMode.Ok).Tap("Continue").WaitFor("ProfileChooser").Wait(30).Tap("NewProfile").Wait(1.5f);

        game.ExpectText("Connection successful!");
    }

    [Fact]
    public void Deletion_survives_a_failure_leaves_nothing_of_the_user_and_touches_no_other()
    {
        using var other = Uploaded(gold: 99);
        var othersFile = FileOf(other);
        var othersCopy = File.ReadAllText(othersFile);
        using var game = Uploaded(gold: 4321);

        // The word is accepted in small letters and with spaces around it. As the cloud fails
        // first, the device must keep its gold too.
        game.OpenDeletion().Service("cloud", ServiceMode.Fail).Tap("Word").Type(" delete ").Tap("Confirm").Wait(0.6f);
        game.ExpectText(CheckNetwork).Expect("GoldNum", "4321");
        // The second Confirm works without typing the word again.
        game.Service("cloud", ServiceMode.Ok).Tap("Confirm").Wait(1.5f);

        AssertWipedUntilRelaunch(game);
        Assert.Equal([othersFile], Directory.GetFileSystemEntries(_cloud.Path));
        Assert.Equal(othersCopy, File.ReadAllText(othersFile));
    }

    [Fact]
    public void Without_an_account_only_the_device_is_wiped()
    {
        using var game = Machine(gold: 4321);

        game.OpenDeletion().Tap("Word").Type("DELETE").Tap("Confirm");

        AssertWipedUntilRelaunch(game);
    }

    [Fact]
    public void One_user_cannot_reach_the_documents_of_another()
    {
        using var other = Uploaded(gold: 99);
        var root = $"users/{other.StoredText(LocalAccounts.SignedInKey)}";
        // The root above is taken from the first user before this Pilot starts; the database
        // fetched below then acts for the second user.
        using var game = Uploaded(gold: 1);
        var answers = new List<bool>();

        var database = Run.Service<ICloudDatabase>();
        database.Read($"{root}/AllData/UserData", (isRead, _) => answers.Add(isRead));
        database.Merge([($"{root}/AllData/UserData", [])], answers.Add);
        database.Delete(root, answers.Add);
        // Gives late answers time to arrive, so that the comparison also catches a request
        // answered twice.
        game.Wait(1);

        Assert.Equal([false, false, false], answers);
    }

    private static void AssertWipedUntilRelaunch(Pilot game)
    {
        // Kept to recognise the relaunch, which puts another object into game.Run.
        var run = game.Run;
        // Between the wipe and the relaunch, neither a changed value nor a logged event may bring
        // data back to the device, and Escape may not leave the screen.
        UserData.Instance.SetGoldNum(4321);
        VQFirebaseHelper.Instance.LogEvent_LevelStart(2);
        game.Key(Key.Escape).Wait(1).ExpectScreen("DeleteAccountLayer");
        Assert.Empty(Directory.GetFiles(game.DataDirectory));
        Assert.Empty(game.Store.Values);

        game.WaitUntil(() => game.Run != run, "the relaunch", seconds: 3);
        Assert.NotEqual(4321, UserData.Instance.GetGoldNum());
        Assert.False(VQFirebaseHelper.Instance.IsLogin());
    }

    /// <summary>
    /// Needs the selection screen to be open. Two notices follow each other, the question that
    /// Confirm answers and then the result; the Step lets the tap take effect before the second is
    /// awaited.
    /// </summary>
    private static Pilot Download(Pilot game) => game.Tap("UseCloud").WaitForNotice().Tap("Confirm").Step().WaitForNotice();

    /// <summary>
    /// Works only for a signed-in game, because the file is found by the stored account key.
    /// </summary>
    private string FileOf(Pilot game) => new CloudFolder(_cloud.Path).FileOf(game.StoredText(LocalAccounts.SignedInKey));

    private Pilot Machine(int gold)
    {
        var game = new Pilot().Prepare(Profiles.Regular).Prepare(() => UserData.Instance.SetGoldNum(gold));
        // Must be set before Start, so that the run begins with the shared folder.
        game.Services.CloudFolder = _cloud.Path;
        game.Start().Settle();
        VQFirebaseHelper.Instance.LogEvent_LevelStart(1);
        return game;
    }

    /// <summary>
    /// A new profile has nothing in the cloud, so Sync uploads at once without asking which side to
    /// keep.
    /// </summary>
    private Pilot Uploaded(int gold) => Machine(gold).SignIn("NewProfile").Tap("Sync").WaitForNotice().Settle();
}
