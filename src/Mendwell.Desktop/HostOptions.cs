using Mendwell.Engine.Drawing;

namespace Mendwell.Desktop;

public sealed record HostOptions(string DataDirectory)
{
    public static string UsualDataDirectory { get; } = Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "Mendwell");

    public bool IsDeveloper { get; init; }

    /// <summary>The window's size at first. Without one it fits the display.</summary>
    public Viewport? WindowSize { get; init; }

    /// <summary>Called after each frame that is shown, with whether all of its art was ready. True closes the window.</summary>
    public Func<bool, bool>? FrameShown { get; init; }
}
