using Mendwell.Engine.Drawing;
using Mendwell.Piloting;
using SkiaSharp;

namespace Mendwell.Tests.Desktop;

/// <summary>The Pilot switches the music on without a window, to learn where a mouse must go and what it brings.</summary>
internal sealed class Rehearsal : IDisposable
{
    /// <summary>The stored key that the switch changes.</summary>
    public const string Key = "IsBackgroundMusic";

    /// <summary>More turns of the wheel than the settings are long.</summary>
    public const int WholeList = 20;

    private const string Switch = "music";

    public Rehearsal(Viewport window, DateTime now)
    {
        using var game = Pilot.Start(Profiles.Regular, new PilotOptions { Clock = now }).WaitFor("HomeLayer").Wait(1);
        var button = game.Aim("Settings");
        var toggle = game.Tap(button).WaitFor("SetLayer").Aim(Switch);
        (ButtonPixel, SwitchPixel) = (window.ToPixel(button), window.ToPixel(toggle));
        var list = game.Find("ScrollView").WorldBounds;
        HeaderRows = (int)window.ToPixel(list.Max).Y;
        ListEnd = game.Wheel("ScrollView", WholeList).Wait(1).Picture(window);
        Off = game.Wheel("ScrollView", -WholeList).Wait(1).Picture(window);
        On = game.Tap(toggle).Wait(1).Picture(window);
    }

    /// <summary>Where the home screen has its button for the settings.</summary>
    public Vector2 ButtonPixel { get; }

    public Vector2 SwitchPixel { get; }

    /// <summary>The rows of pixels above the list, which do not scroll.</summary>
    public int HeaderRows { get; }

    public SKImage ListEnd { get; }

    public SKImage Off { get; }

    public SKImage On { get; }

    public void Dispose() => Array.ForEach([ListEnd, Off, On], picture => picture.Dispose());
}
