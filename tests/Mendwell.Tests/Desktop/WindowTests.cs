using System.Diagnostics;
using System.Runtime.Versioning;
using Mendwell.Desktop;
using Mendwell.Engine.Drawing;
using Mendwell.Engine.Input;
using Mendwell.Engine.Storage;
using Mendwell.Piloting;
using SkiaSharp;

namespace Mendwell.Tests.Desktop;

/// <summary>
/// The real program on a virtual screen, started on the save of a regular player. A busy machine steps the game late, so
/// no test counts on time: it looks at the screen, and repeats its input until the game has taken it.
/// </summary>
[Collection(typeof(Alone))]
[SupportedOSPlatform("linux")]
public sealed class WindowTests : IDisposable
{
    /// <summary>OpenGL and software drawing round differently, so equal pictures are only nearly so.</summary>
    private const double SamePicture = 2;

    private const UnixFileMode ReadOnly = UnixFileMode.UserRead | UnixFileMode.UserExecute;

    /// <summary>The folder of a Windows build of the game, which is then played under Wine too.</summary>
    private const string WindowsBuild = "MENDWELL_WINDOWS_BUILD";

    /// <summary>Moves of a round that are made with the mouse.</summary>
    private const int MovesByMouse = 4;

    /// <summary>The most that the screen may change, as a distance, while it is taken for still.</summary>
    private const double Stillness = 0.05;

    /// <summary>How long a table must stay still before it is taken for settled.</summary>
    private static readonly TimeSpan Settling = TimeSpan.FromSeconds(1);

    private static readonly Viewport Wide = new(900, 700);

    private readonly VirtualScreen _screen = new();
    private readonly ScratchFolder _data = new();
    private readonly Dictionary<string, string> _before;

    /// <summary>A zone in which it is about noon, so that no new day brings its pop-ups during a test.</summary>
    private readonly TimeZoneInfo _zone = TimeZoneInfo.FindSystemTimeZoneById($"Etc/GMT{DateTime.UtcNow.Hour - 12:+0;-0}");

    public WindowTests()
    {
        new Pilot(new PilotOptions { DataDirectory = _data.Path, Clock = Now }).Prepare(Profiles.Regular).Dispose();
        _before = SaveFile.Read(Save)!;
    }

    private DateTime Now => TimeZoneInfo.ConvertTimeFromUtc(DateTime.UtcNow, _zone);

    private string Save => _data[SqliteStore.FileName];

    public void Dispose()
    {
        _screen.Dispose();
        SetMode(ReadOnly | UnixFileMode.UserWrite);
        _data.Dispose();
    }

    [Fact]
    public void A_resized_window_scrolls_by_the_wheel_and_an_instant_click_is_seen_heard_and_saved()
    {
        var sound = _data["sound.raw"];
        using var game = Launch([], ("SDL_AUDIO_DRIVER", "disk"), ("SDL_AUDIO_DISK_OUTPUT_FILE", sound));

        var window = SwitchMusicOn(game);
        game.WaitUntil(() => File.ReadAllBytes(sound).Any(sample => sample != 0), "a sound");

        // The rehearsal behind the start-up screen is drawn off-screen, on a thread of its own, to its end.
        game.WaitUntil(() => ChildProcess.ReadWhileWritten(_data["log.txt"]).Contains("screens off-screen in", StringComparison.Ordinal), "the rehearsal");
        _screen.Close(window);

        AssertSavedAtExit(game);
        Assert.Contains("OpenGL", File.ReadAllText(_data["log.txt"]));
    }

    [Fact]
    public void Drawn_through_EGL_the_window_shows_its_frames_and_the_rehearsal_is_drawn_between_them()
    {
        using var game = Launch([], ("SDL_VIDEO_FORCE_EGL", "1"));
        using var rehearsal = new Rehearsal(Wide, Now);

        var window = SwitchMusicOn(game);
        game.WaitUntil(
            () => ChildProcess.ReadWhileWritten(_data["log.txt"]).Contains("screens between the window's frames in", StringComparison.Ordinal),
            "the rehearsal");

        // Frames drawn after it show what changed, and all else as it was.
        _screen.Click(rehearsal.SwitchPixel);
        game.WaitUntil(() => Shows(rehearsal.Off, ratherThan: rehearsal.On), "the switch to move back after the rehearsal");
        _screen.Click(rehearsal.SwitchPixel);
        game.WaitUntil(() => Shows(rehearsal.On, ratherThan: rehearsal.Off), "the switch to move again");
        _screen.Close(window);

        AssertSavedAtExit(game);
        Assert.Contains("x11 with OpenGL", File.ReadAllText(_data["log.txt"]));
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
    public void A_pop_up_in_a_wide_window_darkens_the_scenery_beside_the_table_as_it_darkens_the_table()
    {
        var (home, quit) = Pictures(Now);
        using var game = Launch([]);
        var window = _screen.WindowOf(game);
        game.Repeat(() => _screen.Place(window, Wide), until: () => Shows(home), "the home screen in a wide window");

        // The left band, and the top of the table, which the quit dialog leaves uncovered.
        var canvas = Wide.Canvas;
        var band = SKRectI.Create(10, 40, (int)canvas.Min.X - 20, Wide.Height - 80);
        var table = SKRectI.Create((int)canvas.Min.X + 20, 10, (int)canvas.Size.X - 40, 60);
        var (bandBefore, tableBefore) = (_screen.MeanGrey(band), _screen.MeanGrey(table));
        game.Repeat(() => _screen.PressEscape(window), until: () => Shows(quit, ratherThan: home), "the quit dialog");
        game.WaitUntil(() => _screen.DistanceTo(quit) < SamePicture / 2, "the shade to rest");
        var (bandAfter, tableAfter) = (_screen.MeanGrey(band), _screen.MeanGrey(table));

        Assert.InRange(tableAfter / tableBefore, 0.1, 0.5);
        Assert.InRange(bandAfter / bandBefore, (tableAfter / tableBefore) - 0.08, (tableAfter / tableBefore) + 0.08);
        // Once only: a second Escape at home would ask again whether to quit.
        _screen.PressEscape(window);
        game.WaitUntil(() => _screen.DistanceTo(home) < SamePicture / 2, "the dialog to close and its shade to go");
        Assert.InRange(_screen.MeanGrey(band), bandBefore - 1, bandBefore + 1);
        home.Dispose();
        quit.Dispose();
        _screen.Close(window);
        Assert.Equal(ExitCode.Success, (ExitCode)game.WaitForExit());

        static (SKImage Home, SKImage Quit) Pictures(DateTime now)
        {
            using var game = Pilot.Start(Profiles.Regular, new PilotOptions { Clock = now }).WaitFor("HomeLayer").Wait(1);
            var home = game.Picture(Wide);
            return (home, game.Key(Key.Escape).WaitFor("QuitGameLayer").Wait(1).Picture(Wide));
        }
    }

    [Fact]
    public void Without_a_sound_card_the_terminal_has_the_games_one_line_and_the_log_has_the_sound_librarys()
    {
        Assert.SkipWhen(Directory.Exists("/dev/snd"), "This machine has a sound card.");
        using var game = Launch([], ("SDL_AUDIO_DRIVER", "alsa"));

        _screen.Close(_screen.WindowOf(game));

        Assert.Equal(ExitCode.Success, (ExitCode)game.WaitForExit());
        Assert.Contains("no audio device", Assert.Single(game.Lines), StringComparison.Ordinal);
        Assert.Contains("audio: ALSA lib", File.ReadAllText(_data["log.txt"]), StringComparison.Ordinal);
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
    public void Without_a_display_a_new_data_folder_is_left_untouched()
    {
        using var empty = new ScratchFolder();
        using var game = new ChildProcess(
            [Path.Combine(AppContext.BaseDirectory, "Mendwell.Desktop"), "--data-dir", empty.Path],
            [.. Surroundings(), ("DISPLAY", null)]);

        Assert.Equal(ExitCode.NoDisplay, (ExitCode)game.WaitForExit());
        Assert.Empty(Directory.EnumerateFileSystemEntries(empty.Path));
    }

    [Fact]
    public void A_second_copy_says_so_and_exits_while_the_first_plays_on()
    {
        using var first = Launch([]);
        _screen.WindowOf(first);
        using var second = Launch([]);

        AcceptAndExit(second, "already running");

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

        game.WaitForLine("continues from its last backup");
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

        game.WaitForLine("the game will keep trying");
        Assert.Contains("cannot be saved", game.Lines.First(), StringComparison.Ordinal);
        Assert.Equal(_data.Path, game.Lines[1]);
        _screen.Close(SwitchMusicOn(game));
        game.WaitForLine("has not been saved");
        SetMode(ReadOnly | UnixFileMode.UserWrite);
        AcceptAndExit(game, "has not been saved");

        AssertSavedAtExit(game);
        Assert.Empty(Directory.GetFiles(_data.Path, "*damaged*"));
    }

    [Fact]
    public void The_Windows_build_under_Wine_plays_by_mouse_with_OpenGL_and_in_software_and_keeps_its_save()
    {
        using var wine = Wine.Find(Environment.GetEnvironmentVariable(WindowsBuild));

        // The first launch in a new Wine is the slowest, and the window is moved while it opens.
        using (var withoutOpenGl =
            wine.Launch(_data.Path, [.. Surroundings(), ("SDL_VIDEO_DRIVER", null), ("SDL_OPENGL_LIBRARY", "absent.dll")]))
        {
            _screen.Close(SwitchMusicOn(withoutOpenGl));
            AssertSavedAtExit(withoutOpenGl);
        }

        Assert.Contains("windows with software drawing", File.ReadAllText(_data["log.txt"]));
        using var rehearsal = new RoundRehearsal(Wide, Now, MovesByMouse);
        using (var again = wine.Launch(_data.Path, [.. Surroundings(), ("SDL_VIDEO_DRIVER", null)]))
        {
            var window = ShowHome(again);
            again.Repeat(() => _screen.Click(rehearsal.PlayPixel), until: () => !Shows(rehearsal.Home), "Play to be taken");
            again.WaitUntil(Settles(rehearsal.Table), "the dealt table");
            foreach (var (move, number) in rehearsal.Moves.Select((move, index) => (move, index + 1)))
            {
                if (move.From == move.To)
                {
                    _screen.Click(move.From);
                }
                else
                {
                    _screen.Drag(move.From, move.To);
                }

                again.WaitUntil(Settles(move.After), $"move {number} of the round");
            }

            // On Windows the window's thread draws the rehearsal between its frames, to its end.
            again.WaitUntil(
                () => ChildProcess.ReadWhileWritten(_data["log.txt"]).Contains("screens between the window's frames in", StringComparison.Ordinal),
                "the rehearsal");
            _screen.Close(window);
            AssertSavedAtExit(again);
        }

        Assert.DoesNotContain("Warning", File.ReadAllText(_data["log.txt"]), StringComparison.Ordinal);

        Assert.Contains("windows with OpenGL", File.ReadAllText(_data["log.txt"]));
        using var settings = new Rehearsal(Wide, Now);
        using var third = wine.Launch(_data.Path, [.. Surroundings(), ("SDL_VIDEO_DRIVER", null)]);
        var last = ShowHome(third);

        third.Repeat(OpenSettings, until: () => Shows(settings.On, ratherThan: settings.Off), "the settings, by their button");
        _screen.Close(last);
        AssertSavedAtExit(third);

        // The settings have their close button where the home screen has the button that opens them: a click that comes
        // once they have opened closes them again.
        void OpenSettings()
        {
            if (_screen.DistanceTo(rehearsal.Home) < _screen.DistanceTo(settings.On))
            {
                _screen.Click(settings.ButtonPixel);
            }
        }

        long ShowHome(ChildProcess game)
        {
            var window = _screen.WindowOf(game);
            game.Repeat(() => _screen.Place(window, Wide), until: () => Shows(rehearsal.Home), "the home screen");
            return window;
        }
    }

    private (string, string?)[] Surroundings() =>
    [
        ("DISPLAY", _screen.Display), ("SDL_VIDEO_DRIVER", "x11"), ("SDL_AUDIO_DRIVER", "dummy"), ("LC_ALL", "C.UTF-8"),
        ("TZ", _zone.Id),
    ];

    private ChildProcess Launch(string[] wrapper, params (string, string?)[] environment) => new(
        [.. wrapper, Path.Combine(AppContext.BaseDirectory, "Mendwell.Desktop"), "--data-dir", _data.Path],
        [.. Surroundings(), .. environment]);

    private void AcceptAndExit(ChildProcess game, string notice)
    {
        game.WaitForLine(notice);
        var window = _screen.WindowOf(game);
        game.Repeat(() => _screen.PressEnter(window), until: () => game.HasExited, "the notice to close");
    }

    /// <summary>Resizes, scrolls the settings and clicks the switch. The window must show what the Pilot does.</summary>
    private long SwitchMusicOn(ChildProcess game)
    {
        using var rehearsal = new Rehearsal(Wide, Now);
        var window = _screen.WindowOf(game);

        // Input arrives in order, so a list that has scrolled proves that no click is left over to close it again.
        game.Repeat(ApproachListEnd, until: () => Shows(rehearsal.ListEnd), "the end of the settings");
        _screen.Wheel(rehearsal.SwitchPixel, -Rehearsal.WholeList);
        game.WaitUntil(() => Shows(rehearsal.Off, ratherThan: rehearsal.On), "the top of the settings");
        _screen.Click(rehearsal.SwitchPixel);
        game.WaitUntil(() => Shows(rehearsal.On, ratherThan: rehearsal.Off), "the switch to move");
        return window;

        void ApproachListEnd()
        {
            if (_screen.DistanceTo(rehearsal.Off, rehearsal.HeaderRows) < SamePicture)
            {
                _screen.Wheel(rehearsal.SwitchPixel, Rehearsal.WholeList);
                return;
            }

            // Enter accepts a notice, and means nothing to the game itself.
            _screen.Place(window, Wide);
            _screen.PressEnter(window);
            _screen.Click(rehearsal.ButtonPixel);
        }
    }

    private bool Shows(SKImage picture, SKImage? ratherThan = null) =>
        _screen.DistanceTo(picture) is var distance and < SamePicture
        && (ratherThan is null || distance < _screen.DistanceTo(ratherThan));

    /// <summary>
    /// A condition that holds once the screen shows a table and has not changed for <see cref="Settling"/>. A table that
    /// nearly matches may still have cards on their way, and the next move must wait for them: a tap meant for a two that
    /// is still on its way lands on its ace, and sends the ace on to the next empty foundation. A game that has not begun
    /// a move within that time, or that draws less than once in it while cards move, would pass for settled.
    /// </summary>
    private Func<bool> Settles(SKImage table)
    {
        var (clock, readings) = (Stopwatch.StartNew(), new Queue<(TimeSpan At, double Distance)>());
        return () =>
        {
            var (now, distance) = (clock.Elapsed, _screen.DistanceTo(table));
            readings.Enqueue((now, distance));

            // The oldest reading kept is the newest that is at least as old as the time to settle.
            while (readings.Count > 1 && now - readings.ElementAt(1).At >= Settling)
            {
                readings.Dequeue();
            }

            return now >= Settling && distance < SamePicture
                && readings.Max(reading => reading.Distance) - readings.Min(reading => reading.Distance) < Stillness;
        };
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
