using System.Globalization;

namespace Mendwell.Engine.Hosting;

/// <summary>The machine that the game runs on.</summary>
public interface IDevice
{
    /// <summary>The system's language and region; the invariant culture when it names none.</summary>
    CultureInfo Culture { get; }

    int MemoryMegabytes { get; }

    /// <summary>The name of the chip; empty when the system does not tell.</summary>
    string HardwareName => "";

    /// <summary>The maker's name for the device; empty when the system does not tell.</summary>
    string Model => "";

    /// <summary>What the game is drawn through; empty without a window.</summary>
    string GraphicsInterface => "";

    bool HasNotch => false;

    bool IsOnline { get; }

    /// <summary>Hands a web or mail address to the system. False when nothing could open it.</summary>
    bool OpenUrl(string url);

    void Vibrate(long milliseconds);
}
