/*
 * Exercises the buttons, counters and reward bubble of the home screen inside a running game. Each
 * test gets its own settled game of a regular player, to which Add attaches a fresh button and for
 * which Event first starts an event. The tests then register a pending reward, start its flight,
 * wait for the seconds that the flight call returns and read the visible labels through Texts.
 * Amounts are checked apart from labels, since the data is ahead of what is shown while a flight
 * lasts.
 */
using System.Globalization;
using System.Numerics;
using Mendwell.Engine.Scene;
using Mendwell.Engine.Ui;
using Mendwell.Game.Events;
using Mendwell.Game.Home;
using Mendwell.Game.Look;
using Mendwell.Game.Player;
using Mendwell.Piloting;
using static Mendwell.Game.Framework.DataConstant;
using static Mendwell.Game.Framework.DataConstant.ActivityType;
using static Mendwell.Game.Framework.DataConstant.HomeBtnItemType;
using static Mendwell.Game.Framework.DataConstant.RewardType;

namespace Mendwell.Tests.Home;

public sealed class HomeButtonTests : IDisposable
{
    private readonly Pilot _game = Pilot.Start(Profiles.Regular).Settle();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Gold_is_committed_at_once_while_its_label_counts_up_even_through_overlapping_flights()
    {
        var counter = Add(kHomeBtnItemType_Gold);
        var shown = new List<int>();
        // Runs after each step and requires that the counter shows exactly one label, holding a
        // plain number.
        _game.Stepped += () => shown.Add(int.Parse(Texts(counter).Single(), CultureInfo.InvariantCulture));

        UserData.Instance.AddGoldChangeNum(7);
        counter.ShowGoldChangeFly(Vector2.Zero);
        Assert.Equal((507, 0), (UserData.Instance.GetGoldNum(), UserData.Instance.GetGoldChangeNum()));
        _game.Wait(1);
        // The second flight starts one second after the first, whatever duration the first call
        // returned. The sums are 500 + 7 = 507 and then 507 + 100 = 607.
        UserData.Instance.AddGoldChangeNum(100);
        _game.Wait(counter.ShowGoldChangeFly(Vector2.Zero));

        Assert.Equal((500, 607), (shown[0], shown[^1]));
        // Comparing the list with its sorted self proves that the label does not drop at any step,
        // not even when the second flight joins in.
        Assert.Equal(shown.Order(), shown);
        Assert.Equal(2, _game.FindAll("607").Count()); // The home screen's own counter follows.
    }

    [Theory]
    [InlineData(0, 0f, "3")]
    [InlineData(1, 1.034f, "4")]
    [InlineData(150, 1.334f, "99")]
    public void Tokens_fly_into_the_badge_of_their_event(int pending, float seconds, string badge)
    {
        // The event starts with 3 tokens. With none pending the flight takes 0 seconds and the
        // badge stays at 3; with 150 pending the balance is 153, but the badge stops at 99.
        var button = Event(ActivityData.Instance, KActivityType_DigTreasure, kHomeBtnItemType_DigTreasure);
        PendingRewards.Add(new(KRewardType_Activity1, pending));

        Assert.Equal(seconds, button.ShowFlyAnimation(0.2f), 0.001f);
        // Checked before any waiting, so the tokens must be in the balance as soon as the flight
        // begins.
        Assert.Equal(3 + pending, ActivityData.Instance.GetActivityMonetaryNum());
        _game.Wait(seconds);
        Assert.Contains(badge, Texts(button));
    }

    [Fact]
    public void The_tokens_that_complete_a_spin_make_the_wheel_due()
    {
        var wheel = ActivityData.Instance;
        var button = Event(wheel, KActivityType_Turntable, kHomeBtnItemType_Turntable);
        // Starting from zero, the pending amount reaches the number needed for a spin exactly,
        // which tests the threshold itself.
        wheel.SetActivityMonetaryNum(0);
        PendingRewards.Add(new(KRewardType_Activity1, wheel.GetNeedSpinNum()));

        _game.Wait(button.ShowFlyAnimation(0));

        Assert.True(wheel.GetCanShowSpin());
        Assert.Equal(["Claim"], Texts(button));
    }

    [Theory]
    [InlineData(kHomeBtnItemType_Bingo, false, KActivityType_None)]
    [InlineData(kHomeBtnItemType_Bingo, true, KActivityType_Bingo)]
    [InlineData(kHomeBtnItemType_BingoGiftBag, false, KActivityType_None)]
    public void A_countdown_that_runs_out_hides_its_button_and_ends_its_event_unless_that_is_open(
        HomeBtnItemType type, bool isOpen, ActivityType afterwards)
    {
        var slot = Activity2Data.Instance;
        HomeRoom.StartQuietly(slot, KActivityType_Bingo);
        // The bag outlasts the event by 1000 seconds, so only the end of the event can hide the
        // bag's button here.
        slot.SetGiftBagTime(slot.GetActivityTime() + 1000);
        slot.m_bShowActivityLayer = isOpen;
        var button = Add(type);
        // The clock is put 4 seconds before the end. After 1.5 seconds the button must still be
        // there, and the further 4 seconds below carry the game past the end.
        _game.Step().SetClock(BaseSeconds.ToDateTime(slot.GetActivityTime() - 4)).Wait(1.5f);
        Assert.True(button.Active);

        // A gift bag's button hides with its event, which the hub at rest then ends though the bag had time left.
        _game.Wait(4);
        Assert.Equal((isOpen, afterwards), (button.Active, slot.GetCurActivityType()));
    }

    [Fact]
    public void A_counter_that_came_for_a_flight_stays_for_the_next_and_then_leaves()
    {
        var counters = _game.Find<HomeLayer>().Add(new RewardCounters());
        PendingRewards.Add(new(KRewardType_Magic, 2));
        _game.Wait(counters.Fly(KRewardType_Magic, Vector2.Zero));
        // Nothing new is pending for this second flight, so the counter must still read 3 + 2 = 5
        // and must not have left in between.
        _game.Wait(counters.Fly(KRewardType_Magic, Vector2.Zero));
        Assert.Equal(["5"], Texts(counters));

        _game.Wait(1);
        Assert.Empty(counters.Children);
    }

    [Fact]
    public void A_reward_bubble_survives_the_click_that_shows_it_but_not_the_next()
    {
        // The bubble must still be up 4 seconds after the tap on the box, so neither that tap nor
        // this much time closes it.
        var bubble = _game.Open(LayerType.KDailyLoginLayer).Tap("Box8").Wait(4).Find<BubbleGiftItem>();
        Assert.Equal(["x300", "x1"], Texts(bubble));
        Assert.True(bubble.isShow);

        _game.Tap(Vector2.Zero);
        Assert.False(bubble.isShow);
    }

    /// <summary>
    /// Hidden labels are left out, so a test that expects an exact list also proves that no other
    /// text is visible.
    /// </summary>
    private static List<string> Texts(Node node) =>
        [.. node.Descendants().OfType<Label>().Where(label => label.IsShown).Select(label => label.Text)];

    private HomeBtnItem Add(HomeBtnItemType type)
    {
        // The button joins the home screen before Init runs, and it comes on top of the button of
        // that type which the screen may have itself.
        var button = _game.Find<HomeLayer>().Add(new HomeBtnItem(type));
        button.Init();
        return button;
    }

    private HomeBtnItem Event(EventSlot slot, ActivityType running, HomeBtnItemType type)
    {
        // Must come before Add, so that the event is already running when the button is
        // initialised.
        HomeRoom.StartQuietly(slot, running);
        return Add(type);
    }
}
