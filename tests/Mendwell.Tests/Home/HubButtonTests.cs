/*
 * Checks which buttons the home screen offers, what they open and when they must stay silent.
 * Launch from the fixture starts the game, runs the test's arrangement while the start-up screen
 * shows, and returns a StubScreens that records the requested screens. The tests then tap through
 * the pilot and compare the recorded types with what they expect. TapEveryButton does this for all
 * visible home buttons at once.
 */
using Mendwell.Engine.Input;
using Mendwell.Game.Events;
using Mendwell.Game.Framework;
using Mendwell.Game.Home;
using Mendwell.Game.Player;
using static Mendwell.Game.Framework.DataConstant;
using static Mendwell.Game.Framework.DataConstant.ActivityType;
using static Mendwell.Game.Framework.DataConstant.LayerType;

namespace Mendwell.Tests.Home;

public sealed class HubButtonTests : HubFixture
{
    [Theory]
    [InlineData(1, KActivityType_DigTreasure, KDigTreasureLayer)]
    [InlineData(1, KActivityType_Turntable, KCumulativeTurntableLayer)]
    [InlineData(1, KActivityType_Merge, KMergeActivityLayer, KOneAndOneLayer)]
    [InlineData(1, kActivityType_Garden, kGardenGameLayer, KOneAndOneLayer)]
    [InlineData(2, KActivityType_Monoply, KMonopolyLayer, KMonopolyGiftBagLayer)]
    [InlineData(2, KActivityType_Bingo, KBingoLayer, KBingoGiftBagLayer)]
    [InlineData(2, KActivityType_FruitFusion, KFruitFusionLayer, KFruitFusionGiftBagLayer)]
    [InlineData(3, KActivityType_PassHalloween, KStoryPassLayer)]
    [InlineData(4, kActivityType_Rank, kRankLayer)]
    public void An_event_adds_its_buttons_until_it_ends(int slot, ActivityType type, params LayerType[] opened)
    {
        // These five are expected with and without an event, provided that the player has enough
        // wins.
        LayerType[] always = [KShopLayer, KSosLayer, KChallengeLayer, KThemeLayer, KRemoveAdLayer];
        // Slots are numbered from 1 in the test data but from 0 in the list, hence the
        // subtraction.
        var screens = Launch(() => Running(EventSlot.All[slot - 1], type));
        Assert.Equal(always.Concat(opened).Order(), TapEveryButton(screens));

        EventSlot.All[slot - 1].ActivityEnd();
        // A request caused by this tap does not disturb the result, because TapEveryButton clears
        // the record before its own taps.
        Game.Settle().Tap("Settings");
        Assert.Equal(always.Order(), TapEveryButton(screens));
    }

    [Fact]
    public void The_challenge_and_the_offer_wait_for_the_third_win()
    {
        // With two wins the challenge and the removal of ads must be missing. The expected types
        // stand in the order of their enum values, as TapEveryButton sorts them.
        var screens = Launch(() => User.SetWinNum(GameMode.DrawOne, 2));

        Assert.Equal([KThemeLayer, KSosLayer, KShopLayer], TapEveryButton(screens));
    }

    [Fact]
    public void The_challenge_button_turns_its_leaf_at_midnight()
    {
        // Two seconds before midnight the leaf shows the 15th. The wait of 3 seconds below crosses
        // midnight without a new launch, so the button must update itself.
        Game.Start().Settle().SetClock(new DateTime(2027, 1, 15, 23, 59, 58)).Step().ExpectText("15");

        Game.Wait(3).ExpectText("16");
    }

    [Theory]
    [InlineData(null, "Settings")]
    [InlineData(LayerType.KSetLayer, "Close")]
    [InlineData(LayerType.KThemeLayer, "Close")]
    [InlineData(LayerType.KShopLayer, "Close")]
    public void The_topmost_buttons_stay_clear_of_a_notch(LayerType? page, string button)
    {
        // Set before the launch, so that the screens are laid out with the notch from the start.
        Game.Device.HasNotch = true;
        Game.Start().Settle();
        // Null stands for the home screen itself, where no page has to be opened.
        if (page is { } type)
        {
            Game.Open(type);
        }

        Assert.InRange(Game.Aim(button).Y, 490, 540);
    }

    [Fact]
    public void Nothing_opens_while_a_round_is_starting()
    {
        var screens = Launch();

        // There is no settling after the tap on Play, so the other taps and the Escape key arrive
        // while the round is still starting.
        Game.Settle().Tap("Play").Tap("Challenge").Tap("Settings").Key(Key.Escape);

        Assert.Empty(screens.Requests);
    }

    [Fact]
    public void Without_a_connection_the_player_is_told_and_can_go_on()
    {
        // The player is sent to the last story and its data is reported missing, so the story
        // button needs the network.
        Game.MissingStories.Add(1044);
        var screens = Launch(() =>
        {
            Running(Activity4Data.Instance, kActivityType_Rank);
            User.GotoStoryIndex(User.GetAllStoryNum());
        });
        Game.Device.IsOnline = false;

        // The story button answers with a text on the spot and the rank button with a screen,
        // which is why only one type is recorded. That the second tap works at all shows that the
        // first failure does not block the hub.
        Game.Settle().Tap("BottomBar/Story").ExpectText("There is no internet connection").Tap("Rank");

        Assert.Equal([kNoInternetLayer], screens.Types);
    }

    [Fact]
    public void An_announcement_that_is_taken_up_leads_to_its_event()
    {
        // Started directly and not through Running, which would clear the flag that makes the
        // announcement due.
        var screens = Launch(() => Activity2Data.Instance.Start(KActivityType_Bingo));

        Game.WaitFor("NewActivity2Layer").Tap("Close");
        // Plays the part of the announcement's own button by calling the handlers that the hub has
        // subscribed; with no subscriber this would throw.
        HomeLayer.m_pShowActivityLayerDelegate.Handlers!(Activity2Data.Instance);
        Game.WaitFor("BingoLayer").Settle();

        Assert.Equal([KNewActivity2Layer, KBingoLayer], screens.Types);
    }

    [Fact]
    public void The_guide_lets_only_the_story_button_through()
    {
        Launch(() => User.SetIsFirstHelp(true));

        Game.WaitFor("HomeLayer").Wait(1);

        Assert.False(Game.CanTap("Play") || Game.CanTap("Settings"));
        // Besides being tappable, the story button must end the guide, which shows in the stored
        // value.
        Game.Tap("BottomBar/Story").Settle().Expect("IsFirstHelp", "0");
    }

    [Fact]
    public void Counters_follow_the_messages_of_other_screens()
    {
        Launch();
        Game.Settle();

        // The data changes first and the message follows, so the hub has the new values to read
        // when it is notified: 500 + 700 gold, shown with a separator as 1,200.
        User.AddGold(700);
        User.SetDidRemoveAd(true);
        VqNotification.Instance.Notify(MessageType.kMessageType_PurChaseSuccess);

        Assert.False(Game.ExpectText("1,200").CanTap("RemoveAd"));
    }

    [Fact]
    public void A_purchase_checks_both_slots_again()
    {
        Launch(() =>
        {
            Running(ActivityData.Instance, KActivityType_DigTreasure);
            Running(Activity2Data.Instance, KActivityType_Bingo);
        });
        Assert.True(Game.Settle().CanTap("DigTreasure") && Game.CanTap("Bingo"));

        // Launch supplies the same fake for each event type, so this one flag finishes the events
        // of both slots.
        Event.IsFinished = true;
        VqNotification.Instance.Notify(MessageType.kMessageType_PurChaseSuccess);

        Assert.Equal(KActivityType_None, ActivityData.Instance.GetCurActivityType());
        Assert.Equal(KActivityType_None, Activity2Data.Instance.GetCurActivityType());
        Assert.False(Game.Settle().CanTap("DigTreasure") || Game.CanTap("Bingo"));
    }

    [Theory]
    [InlineData(1, KActivityType_Merge, "OneAndOne")]
    [InlineData(2, KActivityType_Monoply, "MonopolyGiftBag")]
    [InlineData(2, KActivityType_Bingo, "BingoGiftBag")]
    [InlineData(2, KActivityType_FruitFusion, "FruitFusionGiftBag")]
    public void An_offer_shows_the_balance_of_its_event(int slot, ActivityType type, string button)
    {
        // The cast holds only for slots that count a currency, so the test data may name no
        // others.
        var events = (CurrencySlot)EventSlot.All[slot - 1];
        Launch(() =>
        {
            // 23 tokens held and 4 still to be paid make the 27 looked for below. Several labels
            // may show that number, so the search goes by the path of the offer's button.
            Running(events, type).SetActivityMonetaryNum(23);
            events.AddActivityMonetaryChangeNum(4);
        });

        // What a round won flies into the event's own button, and the offer keeps up.
        Assert.Contains(Game.Settle().FindAll("27"), label => label.Path.Contains(button, StringComparison.Ordinal));
    }

    private List<LayerType> TapEveryButton(StubScreens screens)
    {
        // The list is fixed before the first tap, since tapping may change what is visible. The
        // star button is left out.
        var buttons = Game.Settle().Visible.OfType<HomeBtnItem>().Where(button => button.Name != "Star").ToList();
        // Cleared after settling, so that screens requested during the launch do not count.
        screens.Requests.Clear();
        buttons.ForEach(button => Game.Tap(button).Settle());
        return [.. screens.Types.Order()];
    }
}
