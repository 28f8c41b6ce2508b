using System.Buffers.Binary;
using System.Globalization;
using System.Runtime.InteropServices;
using Mendwell.Engine.Drawing;
using SkiaSharp;

namespace Mendwell.Tests.Desktop;

/// <summary>An X server of the test's own, with a hand on its mouse and an eye on its pixels.</summary>
internal sealed class VirtualScreen : IDisposable
{
    private const string X11 = "libX11.so.6";

    private readonly ScratchFolder _folder;
    private readonly ChildProcess _server;

    public VirtualScreen()
    {
        ChildProcess.Require("Xvfb", "xdotool");

        _folder = new ScratchFolder();
        _server = new ChildProcess(
            ["Xvfb", "-displayfd", "1", "-screen", "0", "1280x1000x24", "-fbdir", _folder.Path, "-nocursor", "-noreset"]);
        _server.WaitUntil(() => Number() is not null, "the X server");
        Display = $":{Number()}";

        string? Number() => _server.Lines.FirstOrDefault(line => int.TryParse(line, CultureInfo.InvariantCulture, out _));
    }

    public string Display { get; }

    public long WindowOf(ChildProcess game)
    {
        var window = 0L;
        game.WaitUntil(
            () => Do($"search --all --onlyvisible --pid {game.Id} --name Mendwell") is [var id] && long.TryParse(id, out window),
            "a window");
        return window;
    }

    /// <summary>The mean difference of a colour channel, 0 to 255, between a picture and the screen's top left.</summary>
    public double DistanceTo(SKImage picture, int? rows = null)
    {
        var (dump, start, stride) = Pixels();
        using var expected = new SKBitmap(picture.Width, rows ?? picture.Height, SKColorType.Bgra8888, SKAlphaType.Premul);
        picture.ReadPixels(expected.PeekPixels());
        var pixels = expected.GetPixelSpan();
        var sum = 0L;
        for (var i = 0; i < pixels.Length; i++)
        {
            var (y, x) = Math.DivRem(i, expected.RowBytes);
            sum += x % 4 == 3 ? 0 : Math.Abs(pixels[i] - dump[start + (y * stride) + x]);
        }

        return sum / (pixels.Length * 0.75);
    }

    /// <summary>The mean of the colour channels, 0 to 255, of an area of the screen.</summary>
    public double MeanGrey(SKRectI area)
    {
        var (dump, start, stride) = Pixels();
        var sum = 0L;
        for (var y = area.Top; y < area.Bottom; y++)
        {
            for (var x = area.Left * 4; x < area.Right * 4; x++)
            {
                sum += x % 4 == 3 ? 0 : dump[start + (y * stride) + x];
            }
        }

        return sum / (area.Width * area.Height * 3.0);
    }

    public void Place(long window, Viewport size) =>
        Do($"windowmove {window} 0 0 windowsize {window} {size.Width} {size.Height}");

    public void MoveTo(Vector2 pixel) => Do($"mousemove {pixel.X:0} {pixel.Y:0}");

    /// <summary>
    /// Moves to a pixel, waits there and clicks. Wine may take a press that follows a move at once where the pointer was
    /// before the move.
    /// </summary>
    public void Click(Vector2 pixel)
    {
        Do($"mousemove {pixel.X:0} {pixel.Y:0}");
        Thread.Sleep(50);
        Do($"mousedown 1");
        Do($"mouseup 1");
    }

    /// <summary>
    /// Presses the button at one pixel and lets it go at another, by way of a few between, at a hand's pace. Each is a call
    /// of its own: Wine takes input that comes all at once for less than it was.
    /// </summary>
    public void Drag(Vector2 from, Vector2 to)
    {
        const int steps = 6;
        Do($"mousemove {from.X:0} {from.Y:0}");
        Thread.Sleep(50);
        Do($"mousedown 1");
        foreach (var pixel in Enumerable.Range(1, steps).Select(step => Vector2.Lerp(from, to, step / (float)steps)))
        {
            Thread.Sleep(50);
            Do($"mousemove {pixel.X:0} {pixel.Y:0}");
        }

        Do($"mouseup 1");
    }

    /// <summary>Positive notches go down a list. X11 reports each as a click of button 5, or of button 4 on the way up.</summary>
    public void Wheel(Vector2 pixel, int notches) =>
        Do($"mousemove {pixel.X:0} {pixel.Y:0} click --repeat {Math.Abs(notches)} --delay 2 {(notches > 0 ? 5 : 4)}");

    public void PressEnter(long window) => Do($"windowfocus {window} key Return");

    public void PressEscape(long window) => Do($"windowfocus {window} key Escape");

    /// <summary>Asks a window to close as its title bar's cross would, which xdotool cannot do.</summary>
    public void Close(long window)
    {
        const int clientMessage = 33;
        var display = XOpenDisplay(Display);

        // An XClientMessageEvent, in fields of 64 bits: type, serial, sent, display, window, message, format, data.
        var message = new long[24];
        (message[0], message[4], message[6]) = (clientMessage, window, 32);
        (message[5], message[7]) = (XInternAtom(display, "WM_PROTOCOLS", 0), XInternAtom(display, "WM_DELETE_WINDOW", 0));
        XSendEvent(display, window, 0, 0, message);
        XCloseDisplay(display);
    }

    public void Dispose()
    {
        // Asked to end, the server takes its socket with it; killed, it would not.
        _ = _server.AskToEnd();
        _server.WaitForExit();
        _server.Dispose();
        _folder.Dispose();
    }

    /// <summary>The server keeps its pixels in a file, after a header and a table of colours whose sizes the header gives.</summary>
    private (byte[] Dump, int Start, int Stride) Pixels()
    {
        var dump = File.ReadAllBytes(_folder["Xvfb_screen0"]);
        int Field(int index) => BinaryPrimitives.ReadInt32BigEndian(dump.AsSpan(index * 4));
        return (dump, Field(0) + (Field(19) * 12), Field(12));
    }

    /// <summary>Runs a chain of xdotool commands, and returns what they print.</summary>
    private string[] Do(FormattableString commands)
    {
        using var tool =
            new ChildProcess(["xdotool", .. commands.ToString(CultureInfo.InvariantCulture).Split(' ')], ("DISPLAY", Display));
        tool.WaitForExit();
        return tool.Lines;
    }

    [DllImport(X11)]
    private static extern nint XOpenDisplay(string name);

    [DllImport(X11)]
    private static extern long XInternAtom(nint display, string name, int onlyIfExists);

    [DllImport(X11)]
    private static extern void XSendEvent(nint display, long window, int propagate, long mask, long[] message);

    [DllImport(X11)]
    private static extern void XCloseDisplay(nint display);
}
