using System.Globalization;

namespace Mendwell.Desktop;

/// <summary>A desktop has plenty of memory, counts as online and cannot vibrate.</summary>
internal sealed class DesktopDevice : IDevice
{
    private const int PlentyOfMegabytes = 8192;

    public CultureInfo Culture => CultureInfo.CurrentUICulture;

    public int MemoryMegabytes => PlentyOfMegabytes;

    public string GraphicsInterface { get; set; } = "";

    public bool IsOnline => true;

    // Addresses come from configuration, and the system would open a file or start a program just as readily.
    public bool OpenUrl(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var address)
        && address.Scheme is "https" or "http" or "mailto"
        && SDL_OpenURL(address.AbsoluteUri);

    public void Vibrate(long milliseconds)
    {
    }
}
