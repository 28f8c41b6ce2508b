using Mendwell.Game.Events;
using Mendwell.Game.Player;
using Mendwell.Piloting;
using Mendwell.Tests.Events;
using static Mendwell.Game.Framework.DataConstant;

namespace Mendwell.Tests.Home;

/// <summary>A regular player's game, not yet launched, in which every event is a fake.</summary>
public abstract class HubFixture : IDisposable
{
    protected HubFixture() => Game.Prepare(Profiles.Regular);

    protected static UserData User => UserData.Instance;

    protected Pilot Game { get; } = new();

    protected FakeEvent Event { get; } = new();

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>Starts an event that the player knows of already.</summary>
    protected static T Running<T>(T slot, ActivityType type)
        where T : EventSlot
    {
        slot.Start(type);
        slot.SetNewActivityDialog(false);
        return slot;
    }

    /// <summary>Launches the game, and arranges its state while the start-up screen shows.</summary>
    private protected StubScreens Launch(Action? arrange = null)
    {
        var screens = new StubScreens(Game.Start());
        foreach (var type in Enum.GetValues<ActivityType>().Skip(1))
        {
            TimedEvents.Instance.Supply(type, Event);
        }

        arrange?.Invoke();
        return screens;
    }
}
