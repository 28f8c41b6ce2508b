using Mendwell.Engine.Hosting;
using Mendwell.Piloting;

namespace Mendwell.Tests.Desktop;

/// <summary>The Pilot plays up to the music switch without a window, so that a real mouse can repeat its clicks.</summary>
internal sealed class Rehearsal : IDisposable
{
    /// <summary>The stored key that the switch changes.</summary>
    public const string Key = "IsBackgroundMusic";

    private const string Switch = "music";

    public Rehearsal()
    {
        Game = new Pilot(new PilotOptions { Clock = DateTime.Now }).Prepare(Profiles.Regular);
        var lastClick = 0.0;
        void Record()
        {
            if (Run.Current.Input.WasPressed)
            {
                Clicks.Add((Time.UnscaledElapsed - lastClick, Run.Current.Input.Position));
                lastClick = Time.UnscaledElapsed;
            }
        }

        Game.Stepped += Record;
        OpenSettings(Game.Start()).Wait(1);
        SwitchPosition = Game.Aim(Switch);
        Game.Stepped -= Record;
    }

    public Pilot Game { get; }

    /// <summary>The clicks that lead to the settings, each with the seconds since the one before.</summary>
    public List<(double Delay, Vector2 Position)> Clicks { get; } = [];

    public Vector2 SwitchPosition { get; }

    public void Dispose() => Game.Dispose();

    /// <summary>The way from the launch to the settings. It must be made of taps alone.</summary>
    private static Pilot OpenSettings(Pilot game) => game.WaitFor("HomeLayer").Wait(1).Tap("Settings").WaitFor("SetLayer");
}
