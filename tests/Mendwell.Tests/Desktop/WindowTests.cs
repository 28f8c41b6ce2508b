using System.Runtime.Versioning;
using Mendwell.Desktop;
using Mendwell.Engine.Drawing;
using Mendwell.Engine.Storage;
using Mendwell.Piloting;
using SkiaSharp;

namespace Mendwell.Tests.Desktop;

/// <summary>The real program on a virtual screen, started on the save of a regular player.</summary>
[SupportedOSPlatform("linux")]
public sealed class WindowTests : IDisposable
{
    /// <summary>OpenGL and software drawing round differently, so equal pictures are only nearly so.</summary>
    private const double SamePicture = 2;

    /// <summary>A busy machine steps the game late, so a click waits this many seconds longer than the Pilot did.</summary>
    private const double Slack = 2;

    private const UnixFileMode ReadOnly = UnixFileMode.UserRead | UnixFileMode.UserExecute;

    private static readonly Viewport Wide = new(900, 700);

    private readonly VirtualScreen _screen = new();
    private readonly ScratchFolder _data = new();
    private readonly Dictionary<string, string> _before;

    public WindowTests()
    {
        new Pilot(new PilotOptions { DataDirectory = _data.Path, Clock = DateTime.Now }).Prepare(Profiles.Regular).Dispose();
        _before = SaveFile.Read(Save)!;
    }

    private string Save => _data[SqliteStore.FileName];

    public void Dispose()
    {
        _screen.Dispose();
        SetMode(ReadOnly | UnixFileMode.UserWrite);
        _data.Dispose();
    }

    [Fact]
    public void An_instant_click_in_a_resized_window_is_seen_heard_and_saved()
    {
        var sound = _data["sound.raw"];
        using var game = Launch([], ("SDL_AUDIO_DRIVER", "disk"), ("SDL_AUDIO_DISK_OUTPUT_FILE", sound));

        var window = SwitchMusicOn(game);
        game.WaitUntil(() => File.ReadAllBytes(sound).Any(sample => sample != 0), "a sound");
        _screen.Close(window);

        AssertSavedAtExit(game);
        Assert.Contains("OpenGL", File.ReadAllText(_data["log.txt"]));
    }

    [Fact]
    public void Without_OpenGL_and_an_audio_device_the_game_plays_all_the_same()
    {
        using var game = Launch([], ("SDL_OPENGL_LIBRARY", "absent.so"), ("SDL_AUDIO_DRIVER", "absent"));

        _screen.Close(SwitchMusicOn(game));

        AssertSavedAtExit(game);
        Assert.All(["software drawing", "no audio device"], said => Assert.Contains(said, File.ReadAllText(_data["log.txt"])));
    }

    [Fact]
    public void Without_a_display_there_is_one_line_and_a_failure()
    {
        using var game = Launch([], ("DISPLAY", null));

        Assert.Equal(ExitCode.NoDisplay, (ExitCode)game.WaitForExit());
        Assert.Contains("needs a display", Assert.Single(game.Lines));
        Assert.Equal(_before, SaveFile.Read(Save));
    }

    [Fact]
    public void A_second_copy_says_so_and_exits_while_the_first_plays_on()
    {
        using var first = Launch([]);
        _screen.WindowOf(first);
        using var second = Launch([]);

        Accept(second, "already running");

        Assert.Equal(ExitCode.AlreadyRunning, (ExitCode)second.WaitForExit());
        _screen.Close(SwitchMusicOn(first));
        AssertSavedAtExit(first);
    }

    [Fact]
    public void A_truncated_save_is_told_and_kept_and_the_game_goes_on_from_the_backup()
    {
        var damaged = File.ReadAllBytes(Save)[..5000];
        File.WriteAllBytes(Save, damaged);
        using var game = Launch([]);

        Accept(game, "continues from its last backup");
        _screen.Close(SwitchMusicOn(game));

        AssertSavedAtExit(game);
        Assert.Equal(damaged, File.ReadAllBytes(_data["save.damaged-1.db"]));
    }

    [Fact]
    public void An_unwritable_folder_is_told_and_gets_the_progress_once_it_is_mended()
    {
        // Permissions bind the superuser only without the capability to override them.
        SetMode(ReadOnly);
        using var game = Launch(
            Environment.IsPrivilegedProcess ? ["setpriv", "--bounding-set=-dac_override", "--inh-caps=-dac_override"] : []);

        Accept(game, "cannot be saved");
        _screen.Close(SwitchMusicOn(game));
        game.WaitForLine("has not been saved");
        SetMode(ReadOnly | UnixFileMode.UserWrite);
        Accept(game, "has not been saved");

        AssertSavedAtExit(game);
        Assert.Empty(Directory.GetFiles(_data.Path, "*damaged*"));
    }

    private ChildProcess Launch(string[] wrapper, params (string, string?)[] environment) => new(
        [.. wrapper, Path.Combine(AppContext.BaseDirectory, "Mendwell.Desktop"), "--data-dir", _data.Path],
        [
            ("DISPLAY", _screen.Display), ("SDL_VIDEO_DRIVER", "x11"), ("SDL_AUDIO_DRIVER", "dummy"), ("LC_ALL", "C.UTF-8"),
            .. environment,
        ]);

    private void Accept(ChildProcess game, string notice)
    {
        game.WaitForLine(notice);
        _screen.Do($"windowfocus --sync {_screen.WindowOf(game)} key Return");
    }

    /// <summary>Resizes the window and clicks the switch. Before and after, the window must show what the Pilot does.</summary>
    private long SwitchMusicOn(ChildProcess game)
    {
        using var rehearsal = new Rehearsal();
        using var off = rehearsal.Game.Picture(Wide);
        using var on = rehearsal.Game.Tap(rehearsal.SwitchPosition).Wait(1).Picture(Wide);
        var window = _screen.WindowOf(game);
        _screen.Place(window, Wide);
        foreach (var (delay, position) in rehearsal.Clicks)
        {
            Thread.Sleep(TimeSpan.FromSeconds(delay + Slack));
            Click(position);
        }

        // A screen looks finished a little before it takes input.
        game.WaitUntil(() => Shows(off, on), "the settings");
        Thread.Sleep(TimeSpan.FromSeconds(Slack / 2));
        Click(rehearsal.SwitchPosition);
        game.WaitUntil(() => Shows(on, off), "the switch to move");
        return window;
    }

    private bool Shows(SKImage picture, SKImage ratherThan) =>
        _screen.DistanceTo(picture) < Math.Min(SamePicture, _screen.DistanceTo(ratherThan));

    private void Click(Vector2 position)
    {
        var pixel = Wide.ToPixel(position);
        _screen.Do($"mousemove {pixel.X:0} {pixel.Y:0} mousedown 1 mouseup 1");
    }

    private void AssertSavedAtExit(ChildProcess game)
    {
        Assert.Equal(ExitCode.Success, (ExitCode)game.WaitForExit());
        var after = SaveFile.Read(Save)!;
        Assert.Equal(("0", "1"), (_before.GetValueOrDefault(Rehearsal.Key, "0"), after[Rehearsal.Key]));
        Assert.Equal(_before["GoldNum"], after["GoldNum"]);
    }

    private void SetMode(UnixFileMode mode) =>
        Directory.GetFiles(_data.Path).Append(_data.Path).ToList().ForEach(path => File.SetUnixFileMode(path, mode));
}
