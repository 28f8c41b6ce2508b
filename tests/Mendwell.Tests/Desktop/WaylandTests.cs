using System.Globalization;
using System.Runtime.Versioning;
using System.Text.RegularExpressions;
using Mendwell.Desktop;
using Mendwell.Engine.Drawing;
using Mendwell.Engine.Storage;
using Mendwell.Piloting;
using SkiaSharp;

namespace Mendwell.Tests.Desktop;

/// <summary>
/// The real program under a Wayland compositor, where most Linux desktops start it, on the save of a regular player, asked
/// to end as a desktop asks it when the session ends. Without a screen the compositor has no input devices; in a window on
/// an X server, it takes clicks.
/// </summary>
[Collection(typeof(Alone))]
[SupportedOSPlatform("linux")]
public sealed class WaylandTests : IDisposable
{
    /// <summary>
    /// The shell's panel along the top, whose clock turns. The shell places a window's picture below it, though the title bar
    /// that the program draws above its picture may cover the panel: none of the picture is left out with the panel.
    /// </summary>
    private const int PanelRows = 32;

    /// <summary>How much a channel of a pixel must change to count as the game's window rather than the desktop.</summary>
    private const int Difference = 24;

    /// <summary>
    /// The most that the window may differ from the Pilot's picture of the same screen, as the mean difference of a colour
    /// channel, 0 to 255: the girl breathes and sparkles pass, and OpenGL and software drawing round differently. The
    /// start-up screen is far from it.
    /// </summary>
    private const double SamePicture = 2;

    private readonly ScratchFolder _data = new();
    private VirtualScreen? _screen;
    private Weston? _weston;
    private readonly Dictionary<Viewport, SKBitmap> _expected = [];

    /// <summary>What the last look at the compositor's output found, for the message of a wait that fails.</summary>
    private string _seen = "nothing yet";

    /// <summary>Where the last look found the top left of the window's picture, in the compositor's output.</summary>
    private Vector2 _place;

    /// <summary>A zone in which it is about noon, so that no new day brings its pop-ups during the test.</summary>
    private readonly TimeZoneInfo _zone = TimeZoneInfo.FindSystemTimeZoneById($"Etc/GMT{DateTime.UtcNow.Hour - 12:+0;-0}");

    private DateTime Now => TimeZoneInfo.ConvertTimeFromUtc(DateTime.UtcNow, _zone);

    public void Dispose()
    {
        foreach (var picture in _expected.Values)
        {
            picture.Dispose();
        }

        _weston?.Dispose();
        _screen?.Dispose();
        _data.Dispose();
    }

    [Fact]
    public void Under_Wayland_the_game_draws_its_home_screen_through_OpenGL_and_ends_cleanly_when_the_desktop_asks()
    {
        _weston = new Weston();
        var before = Prepare();
        using var game = Start();

        game.WaitUntil(() => Shows(Home), () => $"the home screen, where {_seen}");
        game.WaitUntil(() => ChildProcess.ReadWhileWritten(_data["log.txt"]).Contains("The rehearsal drew", StringComparison.Ordinal), "the rehearsal");
        game.WaitUntil(() => Shows(Home), () => $"the home screen after the rehearsal, where {_seen}");

        EndAsTheDesktopAsks(game, before);
    }

    [Fact]
    public void Under_Wayland_a_click_through_the_compositor_opens_the_settings()
    {
        _screen = new VirtualScreen();
        _weston = new Weston(_screen);
        var before = Prepare();
        using var game = Start();
        game.WaitUntil(() => Shows(Home), () => $"the home screen, where {_seen}");
        var size = WindowSize()!.Value;
        using var rehearsal = new Rehearsal(size, Now);
        using var settings = Bitmap(rehearsal.Off);

        // The compositor heeds the pointer's moves only once it has come into its window from outside, and the pointer
        // starts inside it: this corner is on the X screen but beyond the compositor's output. The settings close where the
        // home screen opens them, so a click comes only while home shows.
        _screen.MoveTo(new Vector2(1270, 990));
        game.Repeat(
            () =>
            {
                // A failed wait tells how far the settings were, not the home screen.
                var seen = _seen;
                if (Shows(Home))
                {
                    _screen.Click(_place + rehearsal.ButtonPixel);
                }

                _seen = seen;
            },
            until: () => Shows(settings),
            () => $"the settings, by their button, where {_seen}");

        EndAsTheDesktopAsks(game, before);
    }

    private Dictionary<string, string> Prepare()
    {
        new Pilot(new PilotOptions { DataDirectory = _data.Path, Clock = Now }).Prepare(Profiles.Regular).Dispose();
        return SaveFile.Read(_data[SqliteStore.FileName])!;
    }

    private ChildProcess Start() => new(
        [Path.Combine(AppContext.BaseDirectory, "Mendwell.Desktop"), "--data-dir", _data.Path],
        ("XDG_RUNTIME_DIR", _weston!.RuntimeFolder), ("WAYLAND_DISPLAY", Weston.Socket), ("DISPLAY", null),
        ("SDL_VIDEO_DRIVER", null), ("SDL_AUDIO_DRIVER", "dummy"), ("LC_ALL", "C.UTF-8"), ("TZ", _zone.Id));

    private void EndAsTheDesktopAsks(ChildProcess game, Dictionary<string, string> before)
    {
        // The game takes the signal as a request to quit, as a desktop sends it when the session ends.
        Assert.True(game.AskToEnd());
        Assert.Equal(ExitCode.Success, (ExitCode)game.WaitForExit());
        Assert.Contains("wayland with OpenGL", File.ReadAllText(_data["log.txt"]));
        var after = SaveFile.Read(_data[SqliteStore.FileName])!;
        Assert.Equal(before["GoldNum"], after["GoldNum"]);
    }

    /// <summary>The Pilot's home screen at a window's size.</summary>
    private SKBitmap Home(Viewport size)
    {
        if (!_expected.TryGetValue(size, out var expected))
        {
            using var pilot = Pilot.Start(Profiles.Regular, new PilotOptions { Clock = Now }).WaitFor("HomeLayer").Wait(1);
            using var image = pilot.Picture(size);
            expected = _expected[size] = Bitmap(image);
        }

        return expected;
    }

    private bool Shows(SKBitmap picture) => Shows(_ => picture);

    /// <summary>
    /// Whether the compositor shows a window whose picture looks as the given one does at the window's size, and if so,
    /// where it is. Where the compositor leaves the frame to its clients, the window has a title bar and a shadow around
    /// its picture.
    /// </summary>
    private bool Shows(Func<Viewport, SKBitmap> picture)
    {
        if (WindowSize() is not { } size)
        {
            _seen = "the log gave no size for the window";
            return false;
        }

        using var shot = _weston!.Screenshot();
        var frame = WindowIn(shot);
        if (frame.Width < size.Width || frame.Height < size.Height)
        {
            _seen = $"what differed from the empty desktop, {frame}, could not hold a window of {size.Width} x {size.Height}";
            return false;
        }

        var expected = picture(size);
        using var pixels = shot.Copy(SKColorType.Bgra8888);
        var (distance, place) = Closest(expected, pixels, frame);
        _seen = string.Create(CultureInfo.InvariantCulture, $"the window's picture was {distance:F1} from it at best, not under {SamePicture}");
        _place = new Vector2(place.X, place.Y);
        return distance < SamePicture;
    }

    private static SKBitmap Bitmap(SKImage image)
    {
        var bitmap = new SKBitmap(image.Width, image.Height, SKColorType.Bgra8888, SKAlphaType.Premul);
        image.ReadPixels(bitmap.PeekPixels());
        return bitmap;
    }

    /// <summary>The size in pixels that the game's log gives its window.</summary>
    private Viewport? WindowSize()
    {
        var found = Regex.Match(ChildProcess.ReadWhileWritten(_data["log.txt"]), @"(\d+)×(\d+) pixels");
        int Number(int group) => int.Parse(found.Groups[group].Value, CultureInfo.InvariantCulture);
        return found.Success ? new Viewport(Number(1), Number(2)) : null;
    }

    /// <summary>Where the screenshot differs from the empty desktop, below the panel: the game's window and its frame.</summary>
    private SKRectI WindowIn(SKBitmap shot)
    {
        var empty = _weston!.Empty;
        var (left, top, right, bottom) = (int.MaxValue, int.MaxValue, -1, -1);
        for (var y = PanelRows; y < Math.Min(shot.Height, empty.Height); y++)
        {
            for (var x = 0; x < Math.Min(shot.Width, empty.Width); x++)
            {
                var (a, b) = (shot.GetPixel(x, y), empty.GetPixel(x, y));
                if (Math.Max(Math.Abs(a.Red - b.Red), Math.Max(Math.Abs(a.Green - b.Green), Math.Abs(a.Blue - b.Blue))) > Difference)
                {
                    (left, top, right, bottom) = (Math.Min(left, x), Math.Min(top, y), Math.Max(right, x + 1), Math.Max(bottom, y + 1));
                }
            }
        }

        return right < 0 ? SKRectI.Empty : new SKRectI(left, top, right, bottom);
    }

    /// <summary>
    /// How far the expected picture is from the part of the frame that it is closest to, as the mean difference of a colour
    /// channel, and where that is. The place is found on every eighth pixel of every eighth row, and the distance is then
    /// taken on them all.
    /// </summary>
    private static (double Distance, SKPointI Place) Closest(SKBitmap expected, SKBitmap shot, SKRectI frame)
    {
        var best = (Left: 0, Top: 0, Sum: long.MaxValue);
        for (var top = frame.Top; top + expected.Height <= frame.Bottom; top++)
        {
            for (var left = frame.Left; left + expected.Width <= frame.Right; left++)
            {
                if (Sum(expected, shot, left, top, step: 8) is var sum && sum < best.Sum)
                {
                    best = (left, top, sum);
                }
            }
        }

        var distance = Sum(expected, shot, best.Left, best.Top, step: 1) / (expected.Width * expected.Height * 3.0);
        return (distance, new SKPointI(best.Left, best.Top));
    }

    private static long Sum(SKBitmap expected, SKBitmap shot, int left, int top, int step)
    {
        var wanted = expected.GetPixelSpan();
        var seen = shot.GetPixelSpan();
        var sum = 0L;
        for (var y = 0; y < expected.Height; y += step)
        {
            var (row, shotRow) = (y * expected.RowBytes, ((top + y) * shot.RowBytes) + (left * 4));
            for (var x = 0; x < expected.Width * 4; x += step * 4)
            {
                sum += Math.Abs(wanted[row + x] - seen[shotRow + x]) + Math.Abs(wanted[row + x + 1] - seen[shotRow + x + 1]) +
                    Math.Abs(wanted[row + x + 2] - seen[shotRow + x + 2]);
            }
        }

        return sum;
    }
}
