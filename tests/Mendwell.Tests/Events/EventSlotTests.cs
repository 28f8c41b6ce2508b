using Mendwell.Game.Events;
using Mendwell.Game.Framework;
using Mendwell.Game.Player;
using static Mendwell.Game.Framework.DataConstant;
using static Mendwell.Game.Framework.DataConstant.ActivityType;

namespace Mendwell.Tests.Events;

public sealed class EventSlotTests : SlotFixture
{
    [Theory]
    [InlineData(0, 8, kActivityType_Garden, 7)]
    [InlineData(1, 12, KActivityType_Monoply, 7)]
    [InlineData(2, 15, KActivityType_StoryPass, 7)]
    [InlineData(3, 18, kActivityType_Rank, 30)]
    public void A_slot_opens_at_its_wins_and_runs_until_a_midnight(int index, int wins, ActivityType first, int days)
    {
        var slot = EventSlot.All[index];
        Win(wins - 1);
        Assert.Equal([KActivityType_None, KActivityType_None], [slot.CheckCurActivityType(), slot.CheckCurActivityType()]);

        Win();

        // Slot one's first due start only arms its rotation.
        Assert.Equal(index == 0 ? KActivityType_None : first, slot.CheckCurActivityType());
        Assert.Equal(first, slot.CheckCurActivityType());
        Assert.True(slot.GetNewActivityDialog());
        Assert.Equal(Clock.Now.Date.AddDays(days), BaseSeconds.ToDateTime(slot.GetActivityTime()));
    }

    [Theory]
    [InlineData(0, new[] { 11, 1, 2, 3, 11, 1 })]
    [InlineData(1, new[] { 4, 5, 7, 4 })]
    [InlineData(2, new[] { 9, 6, 6, 6 })]
    [InlineData(3, new[] { 10, 10 })]
    public void A_slot_goes_round_its_events_across_restarts(int index, int[] types)
    {
        Clock.Now = new DateTime(2025, 10, 25, 9, 0, 0);
        User.ResetEveryDayTime();
        Win(18);
        One.CheckCurActivityType();
        foreach (var type in types.Cast<ActivityType>())
        {
            Win();
            Assert.Equal(type, EventSlot.All[index].CheckCurActivityType());

            Relaunch();
            var slot = EventSlot.All[index];
            Clock.Advance(TimeSpan.FromSeconds(slot.GetSecondsLeft() - 1));
            User.CheckEveryDayTime();
            Assert.Equal(type, slot.CheckCurActivityType());

            Clock.Advance(TimeSpan.FromSeconds(1));
            slot.ActivityEnd();
            Assert.Equal((KActivityType_None, type), (slot.CheckCurActivityType(), slot.GetEndActivityType()));
        }
    }

    [Theory]
    [InlineData(0, kActivityType_Garden, MessageType.kMessageType_ActivtityEnd)]
    [InlineData(1, KActivityType_Bingo, MessageType.kMessageType_Activtity2End)]
    [InlineData(2, KActivityType_StoryPass, MessageType.kMessageType_Activtity3End)]
    [InlineData(3, kActivityType_Rank, MessageType.kMessageType_Activtity4End)]
    public void Ending_twice_changes_nothing(int index, ActivityType type, MessageType message)
    {
        var slot = EventSlot.All[index];
        List<MessageType> sent = [];
        VqNotification.Instance.OnNotify += sent.Add;
        Fakes[type].Leftovers = new Leftovers(40, 1, 2);
        slot.Start(type);
        slot.ActivityEnd();
        Win();
        var ended = Store.Values.ToDictionary();

        slot.ActivityEnd();

        Assert.Equal(ended, Store.Values);
        Assert.Equal([message], sent);
    }

    [Fact]
    public void An_event_that_expires_while_the_player_is_away_is_replaced_unsettled_after_a_win()
    {
        Win(12);
        Two.CheckCurActivityType();
        Two.AddActivityMonetaryChangeNum(2);
        PassDays(8);
        Assert.Equal((KActivityType_None, KActivityType_Monoply), (Two.CheckCurActivityType(), Two.GetCurActivityType()));

        Win();

        Assert.Equal((KActivityType_Bingo, KActivityType_None), (Two.CheckCurActivityType(), Two.GetEndActivityType()));
        Assert.Equal((3, 0), (Two.GetActivityMonetaryNum(), Two.GetActivityMonetaryChangeNum()));
    }

    [Theory]
    [InlineData(2, 7)]
    [InlineData(3, 1)]
    public void A_season_that_ends_early_is_followed_only_after_its_cool_time(int index, int days)
    {
        var slot = EventSlot.All[index];
        Win(18);
        var season = slot.CheckCurActivityType();
        slot.ActivityEnd();
        PassDays(days - 1);
        Win();
        Assert.Equal(KActivityType_None, slot.CheckCurActivityType());

        PassDays(1);
        Win();
        Assert.Equal(season, slot.CheckCurActivityType());
    }

    [Fact]
    public void An_event_that_cannot_start_loses_its_turn()
    {
        Fakes[KActivityType_DigTreasure].CanStart = false;

        Assert.Equal(
            [KActivityType_None, kActivityType_Garden, KActivityType_None, KActivityType_Turntable],
            Enumerable.Range(0, 4).Select(_ => One.StartNewActivity()).ToList());
    }
}
