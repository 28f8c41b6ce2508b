/*
 * Checks when the four event slots start, rotate, end and settle their events, without any
 * screens. SlotFixture supplies the clock, player, store and slots, and FakeEvent stands in for
 * the events, so a test can choose what an event leaves behind or whether it starts. A test wins
 * games and moves the clock, then calls CheckCurActivityType, the call that both starts a due
 * event and settles an expired one. Slots are fetched again after a relaunch, since the old
 * objects belong to the earlier run.
 */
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
        // Checked twice because slot one needs two checks to start; a single None would prove
        // nothing for it.
        Assert.Equal([KActivityType_None, KActivityType_None], [slot.CheckCurActivityType(), slot.CheckCurActivityType()]);

        Win();

        // Slot one's first due start only arms its rotation.
        Assert.Equal(index == 0 ? KActivityType_None : first, slot.CheckCurActivityType());
        Assert.Equal(first, slot.CheckCurActivityType());
        Assert.True(slot.GetNewActivityDialog());
        // Whole days are counted from the date, not the hour: a 7-day event started on 25 October
        // at 09:00 ends on 1 November at 00:00, after 6 days and 15 hours.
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
        // Makes the player's day begin at the date just set.
        User.ResetEveryDayTime();
        Win(18);
        // Uses up the start that only arms slot one, so the loop meets the first real event at
        // once. The 18 wins above reach the highest threshold of the four slots.
        One.CheckCurActivityType();
        foreach (var type in types.Cast<ActivityType>())
        {
            // An ended event is not followed until another game is won.
            Win();
            Assert.Equal(type, EventSlot.All[index].CheckCurActivityType());

            Relaunch();
            var slot = EventSlot.All[index];
            // Stops one second short of the end, where the event must still be running; the later
            // step of one second reaches it exactly.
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
        // Leftovers that are not zero make a second settlement visible in the store.
        Fakes[type].Leftovers = new Leftovers(40, 1, 2);
        slot.Start(type);
        slot.ActivityEnd();
        Win();
        // A copy is needed, as comparing the live values with themselves would pass whatever the
        // second end did.
        var ended = Store.Values.ToDictionary();

        slot.ActivityEnd();

        Assert.Equal(ended, Store.Values);
        Assert.Equal([message], sent);
    }

    /// <remarks>
    /// One ball or key is in hand and three more were won but not flown: they count, so bingo leaves 20 gold and the pass
    /// reaches its first level, which pays 10 gold on the free track.
    /// </remarks>
    [Theory]
    [InlineData(0, KActivityType_Merge, MessageType.kMessageType_ActivtityEnd, 40, 0, 0, false)]
    [InlineData(1, KActivityType_Bingo, MessageType.kMessageType_Activtity2End, 0, 20, 0, false)]
    [InlineData(2, KActivityType_StoryPass, MessageType.kMessageType_Activtity3End, 0, 0, 10, false)]
    [InlineData(3, kActivityType_Rank, MessageType.kMessageType_Activtity4End, 0, 0, 0, true)]
    public void An_event_that_expires_unseen_is_settled_at_the_next_check_and_the_next_waits_for_a_win(
        int index, ActivityType type, MessageType message, int leftGold, int ballsGold, int passGold, bool isSeasonOver)
    {
        Fakes[type].Leftovers = new Leftovers(40, 1, 2);
        Win(20);
        var slot = EventSlot.All[index];
        // The two casts that follow do nothing for a slot without a currency, so one body serves
        // all the rows.
        slot.Start(type);
        (slot as CurrencySlot)?.SetActivityMonetaryNum(1);
        (slot as CurrencySlot)?.AddActivityMonetaryChangeNum(3);
        // 31 days is longer than the longest event, which runs 30, so every row has expired.
        PassDays(31);
        Win();
        Assert.True(slot.IsExpired);

        Relaunch();
        List<MessageType> sent = [];
        VqNotification.Instance.OnNotify += sent.Add;
        slot = EventSlot.All[index];
        // This check only settles. It returns None although a game was won after the expiry, and
        // it sets the day's wins back to 0, so the next start needs a new win.
        Assert.Equal(KActivityType_None, slot.CheckCurActivityType());

        Assert.Equal(
            (KActivityType_None, type, 0), (slot.GetCurActivityType(), slot.GetEndActivityType(), slot.GetWinNumOfDay()));
        Assert.Equal([message], sent);
        // Reads the end results of all four slots, so a payout that landed in the wrong slot would
        // show up as well.
        Assert.Equal(
            (leftGold, ballsGold, passGold, isSeasonOver),
            (One.GetEndGoldNum(), Two.GetEndGoldNum(), Three.GetEndRewardsList(1).y, Four.GetShowActivityEndLayer()));
        Assert.Equal(0, (slot as CurrencySlot)?.GetActivityMonetaryChangeNum() ?? 0);
        Assert.Equal(KActivityType_None, slot.CheckCurActivityType());

        // Slot one's very first due start only arms its rotation.
        Win();
        slot.CheckCurActivityType();
        Assert.NotEqual(KActivityType_None, slot.CheckCurActivityType());
    }

    [Fact]
    public void An_expired_event_whose_board_is_open_stands_until_the_board_closes()
    {
        Win(12);
        Two.Start(KActivityType_Bingo);
        // Marks the board as open, which holds back the settlement until the flag is cleared.
        Two.m_bShowActivityLayer = true;
        PassDays(8);
        Win();

        Assert.Equal((KActivityType_Bingo, KActivityType_Bingo), (Two.CheckCurActivityType(), Two.GetCurActivityType()));

        Two.m_bShowActivityLayer = false;
        // The tuple is evaluated from left to right, so the check settles the event before its end
        // type is read.
        Assert.Equal((KActivityType_None, KActivityType_Bingo), (Two.CheckCurActivityType(), Two.GetEndActivityType()));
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
        // One day short of the cool time. For the last slot that is zero days, so the same day
        // must still refuse.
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

        // The first None arms the rotation. The third result is the dig's turn: it refuses to
        // start, and the next call goes on to the turntable instead of trying the dig again.
        Assert.Equal(
            [KActivityType_None, kActivityType_Garden, KActivityType_None, KActivityType_Turntable],
            Enumerable.Range(0, 4).Select(_ => One.StartNewActivity()).ToList());
    }
}
