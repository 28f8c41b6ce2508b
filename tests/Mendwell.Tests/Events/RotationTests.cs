using Mendwell.Game.Events;
using Mendwell.Game.Player;
using Mendwell.Piloting;
using static Mendwell.Game.Framework.DataConstant;

namespace Mendwell.Tests.Events;

/// <summary>The slots in the running game, with the real events.</summary>
public sealed class RotationTests
{
    [Theory]
    [InlineData(0, 8, new[] { 11, 1, 2, 3, 11 })]
    [InlineData(1, 12, new[] { 4, 5, 7, 4 })]
    [InlineData(2, 15, new[] { 6, 6 })]
    [InlineData(3, 18, new[] { 10, 10 })]
    public void Each_event_is_announced_survives_a_kill_and_ends_at_its_midnight(int index, int winsToOpen, int[] rotation)
    {
        using var game = Pilot.Start(Profiles.RegularWith(user => user.SetWinNum(GameMode.DrawOne, winsToOpen - 2)));
        ComeBackFromAWin().Settle();
        Assert.Equal(ActivityType.KActivityType_None, Slot().CheckCurActivityType());

        foreach (var type in rotation.Select(number => (ActivityType)number).Where(Exists).ToList())
        {
            ComeBackFromAWin();
            Assert.Equal((type, true), (Slot().CheckCurActivityType(), Slot().GetNewActivityDialog()));
            game.Settle().Kill().Start().Settle();
            Assert.Equal((type, false), (Slot().GetCurActivityType(), Slot().GetNewActivityDialog()));

            game.SetClock(game.Clock.Now.AddSeconds(Slot().GetSecondsLeft() - 3)).Wait(5).Settle();

            // The wheel has no countdown to end it, and nothing to settle: it just lapses.
            Assert.True(type == ActivityType.KActivityType_Turntable || type == Slot().GetEndActivityType());
            Assert.True(Slot().GetSecondsLeft() <= 0);
        }

        EventSlot Slot() => EventSlot.All[index];

        Pilot ComeBackFromAWin() => game.Kill().Prepare(Win).Start().PassStartUp();
    }

    private static bool Exists(ActivityType type) => TimedEvents.Instance.Find(type) is not null;

    private static void Win()
    {
        UserData.Instance.CheckEveryDayTime();
        UserData.Instance.AddWinNumOfDay();
        UserData.Instance.AddWinNum(GameMode.DrawOne, 1);
    }
}
