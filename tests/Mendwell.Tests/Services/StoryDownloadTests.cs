/*
 * Checks how a story that is not on the device is fetched, verified and kept, and what the player
 * is told when that fails. The game runs against a ContentServer that offers the one story missing
 * from its installation. AskForStory leads to the download screen, and Reports reads from the
 * analytics log how the tries went. There 1 marks a start and 200 a success; for the alternate
 * server the codes are 1000 higher.
 */
using System.Text.Json.Nodes;
using Mendwell.Engine.Drawing;
using Mendwell.Engine.Input;
using Mendwell.Engine.Rigs;
using Mendwell.Game.Player;
using Mendwell.Game.Shell;
using Mendwell.Game.Story;
using Mendwell.Piloting;
using Mendwell.StandIns;

namespace Mendwell.Tests.Services;

public sealed class StoryDownloadTests : IDisposable
{
    private const int FirstStory = 1003;
    private const string Screen = "DownlAssetLayer";
    private const string Refused = "The story could not be downloaded. Your progress is safe. Please try again later.";

    private readonly ContentServer _server = new(FirstStory);
    private readonly Pilot _game = new Pilot { MissingStories = { FirstStory } }.Prepare(Profiles.Regular);

    /// <summary>
    /// Set before any test starts the game; a test that needs other addresses replaces the whole
    /// object, also before Start.
    /// </summary>
    public StoryDownloadTests() => _game.Services.Publisher = new() { ContentServer = _server.Address };

    public void Dispose()
    {
        // The game goes first, so that it is not still downloading when its server disappears.
        _game.Dispose();
        _server.Dispose();
    }

    [Fact]
    public void A_missing_story_is_downloaded_and_from_then_on_drawn_from_the_cache()
    {
        // Escape must not close the screen during the download; it closes by itself at the end.
        AskForStory().Key(Key.Escape).ExpectScreen(Screen).WaitUntil(() => !_game.IsOpen(Screen), "the download");
        Assert.Equal([1, 200], Reports("CDN"));
        _game.WaitUntil(() => _game.IsOpen("HelpLayer"), "the story");

        // With the network failing from the start, the checks below can only be met from files
        // kept on the device.
        _game.Quit().Service("network", ServiceMode.Fail).Start().Settle();

        Assert.Equal(FirstStory, UserData.Instance.GetGameBgType());
        var scene = _game.Run.Assets.Load<RigData>(GameCenter.GetStorySpinePath(FirstStory))!;
        // A file under the data directory shows that the drawing comes from the download and not
        // from the installed content.
        Assert.StartsWith(_game.DataDirectory, scene.Sprite.Sheet.File);
        Assert.NotEmpty(scene.ClipNames);
        Assert.StartsWith(_game.DataDirectory, _game.Run.Assets.Load<Sheet>($"story/{FirstStory}/portraits")!.File);
        Assert.NotNull(DialogueCfg.GetDialogueNameOfType(FirstStory, DialogueCfg.Completion, 1));
        // Draws a whole frame, to show that the downloaded parts work together.
        _game.Picture().Dispose();
    }

    [Theory]
    [InlineData("cut", null)]
    [InlineData("tampered", null)]
    [InlineData("whole", "../../escaped.txt")]
    [InlineData("whole", "broken.svg")]
    public void A_bad_package_is_refused_with_a_notice_and_the_next_try_starts_afresh(string transit, string? extraFile)
    {
        // Size and digest are worked out anew with the extra file, so the last two cases pass
        // those checks and must be refused for what is inside: a path that leads out of the
        // folder, and a drawing that is none.
        _server.Publish(extraFile);
        _server.InTransit = bytes => transit switch
        {
            "cut" => bytes[..(bytes.Length / 2)],

            // A file's time of day: the archive is still sound, so only the digest can tell.
            "tampered" => [.. bytes[..10], (byte)~bytes[10], .. bytes[11..]],
            _ => bytes,
        };

        AskForStory().WaitUntil(() => _game.Shows(Refused), "the notice").Settle().Expect("GoldNum", "500");
        var files = Directory.GetFiles(_game.DataDirectory, "*", SearchOption.AllDirectories);
        // Nothing of the refused package may stay behind, not even in a subfolder.
        Assert.Equal([AnalyticsLog.FileName], files.Select(Path.GetFileName));

        _server.InTransit = bytes => bytes;
        _server.Publish();
        _game.Tap("Story").WaitFor(Screen).WaitUntil(() => !_game.IsOpen(Screen), "the second download");
        // A refused package is reported as 404, just like one that was not found.
        Assert.Equal([1, 404, 1, 200], Reports("CDN"));
    }

    [Fact]
    public void A_story_fetched_from_the_theme_shop_opens_in_the_preview()
    {
        // The launch is offline, so that the shop and not the prefetch brings the story.
        _game.Start().Service("network", ServiceMode.Fail).Settle().Service("network", ServiceMode.Ok);

        _game.Tap("Theme").WaitFor("ThemeLayer").Tap("1003").WaitFor("PreviewLayer").Tap("Use").WaitFor("HomeLayer");

        _game.Expect("GameBgType", "1003");
    }

    [Fact]
    public void A_failed_probe_turns_to_the_alternate_server()
    {
        // The server knows no path below /gone and answers 404 to the first probe, which sends the
        // game to the alternate address.
        _game.Services.Publisher = new() { ContentServer = $"{_server.Address}/gone", AlternateContentServer = _server.Address };

        AskForStory().WaitUntil(() => !_game.IsOpen(Screen), "the download");

        Assert.Equal([1, 404, 1001, 1200], Reports("CDN"));
    }

    [Fact]
    public void A_silent_network_does_not_hold_the_player_for_ever()
    {
        AskForStory(ServiceMode.Stall).WaitUntil(() => _game.Shows(Refused), "the notice").Settle();

        // No answer ever comes, so the game has to end both tries itself, the first as 404 and the
        // second as 1408.
        Assert.Equal([1, 404, 1001, 1408], Reports("CDN"));
    }

    [Fact]
    public void The_current_story_is_fetched_ahead_of_need()
    {
        _game.Start().WaitUntil(() => GameCenter.IsStoryOnDevice(FirstStory), "the prefetch").Step(2);

        // Fetching ahead is logged under a name of its own; only the first two entries matter, as
        // more may follow.
        Assert.Equal([1, 200], Reports("CDN_Auto").Take(2));
    }

    [Fact]
    public void Without_a_server_the_table_is_plain_and_the_player_is_told()
    {
        _game.Services.Publisher = new();

        _game.Start().Settle().Tap("Story").WaitFor(Screen);
        _game.ExpectText("This story is not installed, and no download server is set.").Settle();

        // The game falls back to background 1, and with no server set the fetching ahead does not
        // even begin.
        Assert.Equal(1, UserData.Instance.GetGameBgType());
        Assert.Empty(Reports("CDN_Auto"));
    }

    // The launch is offline, so that the story is not fetched before the player asks for it.
    private Pilot AskForStory(ServiceMode network = ServiceMode.Ok) =>
        _game.Service("network", ServiceMode.Fail).Start().Settle().Service("network", network).Tap("Story").WaitFor(Screen);

    /// <summary>
    /// Each line of the log is a JSON object of its own. A log that does not exist yet gives no
    /// reports, and the file is read again whenever the result is enumerated.
    /// </summary>
    private IEnumerable<int> Reports(string name) => new[] { Path.Combine(_game.DataDirectory, AnalyticsLog.FileName) }
        .Where(File.Exists)
        .SelectMany(File.ReadLines)
        .Select(line => JsonNode.Parse(line)!)
        .Where(entry => (string?)entry["event"] == name)
        .Select(entry => StoredText.ToInt((string)entry["parameters"]!["levelId"]!)!.Value);
}
