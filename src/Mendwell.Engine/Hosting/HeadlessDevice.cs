using System.Globalization;

namespace Mendwell.Engine.Hosting;

/// <summary>A device that only remembers what was asked of it, for hosts without a window.</summary>
public sealed class HeadlessDevice : IDevice
{
    public CultureInfo Culture { get; set; } = CultureInfo.GetCultureInfo("en-US");

    public int MemoryMegabytes { get; set; } = 16384;

    public bool HasNotch { get; set; }

    public string HardwareName { get; set; } = "";

    public string Model { get; set; } = "";

    public bool IsOnline { get; set; } = true;

    public List<string> OpenedUrls { get; } = [];

    public List<long> Vibrations { get; } = [];

    public bool OpenUrl(string url)
    {
        OpenedUrls.Add(url);
        return true;
    }

    public void Vibrate(long milliseconds) => Vibrations.Add(milliseconds);
}
