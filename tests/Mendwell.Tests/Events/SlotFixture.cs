/*
 * Gives slot tests a save in which fakes answer for the events, so a test sets what an event
 * reports and checks only the slot's own rules. Fakes is filled before the constructor body runs,
 * which Relaunch depends on.
 */
using Mendwell.Game.Events;
using Mendwell.Tests.Player;
using static Mendwell.Game.Framework.DataConstant;

namespace Mendwell.Tests.Events;

/// <summary>The four slots with a fake in place of every event, on a day whose reset has run.</summary>
public abstract class SlotFixture : SaveFixture
{
    protected SlotFixture()
    {
        Relaunch();
        User.CheckEveryDayTime();
    }

    protected static ActivityData One => ActivityData.Instance;

    protected static Activity2Data Two => Activity2Data.Instance;

    protected static Activity3Data Three => Activity3Data.Instance;

    protected static Activity4Data Four => Activity4Data.Instance;

    protected Dictionary<ActivityType, FakeEvent> Fakes { get; } = Enum.GetValues<ActivityType>()
        .Where(type => type != ActivityType.KActivityType_None)
        .ToDictionary(type => type, _ => new FakeEvent());

    protected void Relaunch()
    {
        Restart();
        // The same fakes are supplied after each restart, so what a test set on one outlasts the
        // relaunch.
        foreach (var (type, fake) in Fakes)
        {
            TimedEvents.Instance.Supply(type, fake);
        }
    }
}
