using System.Runtime.Versioning;
using SkiaSharp;

namespace Mendwell.Tests.Desktop;

/// <summary>
/// A Wayland compositor of the test's own, drawing through OpenGL, and an eye on what it shows. It lets its own screenshot
/// tool read the output, which writes a file in the folder it is started in. Without a screen it has no input devices; in a
/// window on an X server, it takes that server's mouse.
/// </summary>
[SupportedOSPlatform("linux")]
internal sealed class Weston : IDisposable
{
    public const string Socket = "mendwell";

    private readonly ScratchFolder _folder = new();
    private readonly ChildProcess _server;

    /// <param name="screen">Where its output is a window, at the top left and smaller than the screen; none if null.</param>
    public Weston(VirtualScreen? screen = null)
    {
        ChildProcess.Require("weston", "weston-screenshooter");

        // Wayland's sockets live in a folder that only its user may enter.
        Directory.CreateDirectory(RuntimeFolder);
        File.SetUnixFileMode(RuntimeFolder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        string[] output = screen is null
            ? ["--backend=headless-backend.so", "--use-gl", "--width=1280", "--height=1000"]
            : ["--backend=x11-backend.so", "--width=1200", "--height=960"];
        _server = new ChildProcess(
            ["weston", .. output, $"--socket={Socket}", "--idle-time=0", "--debug"],
            ("XDG_RUNTIME_DIR", RuntimeFolder), ("WAYLAND_DISPLAY", null), ("DISPLAY", screen?.Display));
        _server.WaitUntil(() => File.Exists(Path.Combine(RuntimeFolder, Socket)), "the compositor's socket");

        // The shell's background and panel come from a client of its own, which draws them a little later.
        var shot = Screenshot();
        _server.WaitUntil(
            () =>
            {
                using var last = shot;
                shot = Screenshot();
                return shot.GetPixel(0, shot.Height - 1) != shot.GetPixel(0, 0) && shot.Bytes.AsSpan().SequenceEqual(last.Bytes);
            },
            "the desktop's background");
        Empty = shot;
    }

    public string RuntimeFolder => _folder["runtime"];

    /// <summary>The output before any program of the test's has a window there.</summary>
    public SKBitmap Empty { get; }

    /// <summary>The output as it is now.</summary>
    public SKBitmap Screenshot()
    {
        var shots = Directory.CreateDirectory(_folder["shots"]).FullName;
        Array.ForEach(Directory.GetFiles(shots), File.Delete);
        using var tool = new ChildProcess(
            ["sh", "-c", $"cd '{shots}' && exec weston-screenshooter"],
            ("XDG_RUNTIME_DIR", RuntimeFolder), ("WAYLAND_DISPLAY", Socket));
        Assert.Equal(0, tool.WaitForExit());
        return SKBitmap.Decode(Assert.Single(Directory.GetFiles(shots, "*.png")));
    }

    public void Dispose()
    {
        // Asked to end, the compositor takes its socket and the clients that it started with it.
        _ = _server.AskToEnd();
        _server.WaitForExit();
        _server.Dispose();
        Empty.Dispose();
        _folder.Dispose();
    }
}
