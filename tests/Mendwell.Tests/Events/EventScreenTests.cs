/*
 * Checks the screens around the events: announcements, end rewards, offers for more currency and
 * help pages. The test class holds one started game, which xUnit creates anew for each test case
 * and disposes afterwards. The constructor puts a recorder in front of the router, so tests can
 * see which screens were requested as well as what is on show. Most tests set an event slot's
 * state directly and then let the home screen react to it.
 */
using Mendwell.Engine.Input;
using Mendwell.Game.Events;
using Mendwell.Game.Framework;
using Mendwell.Game.Pass;
using Mendwell.Game.Player;
using Mendwell.Piloting;
using static Mendwell.Game.Framework.DataConstant;
using static Mendwell.Game.Framework.DataConstant.ActivityType;
using static Mendwell.Game.Framework.DataConstant.LayerType;
using static Mendwell.Game.Framework.DataConstant.RewardType;

namespace Mendwell.Tests.Events;

public sealed class EventScreenTests : IDisposable
{
    private readonly Pilot _game = Pilot.Start(Profiles.Regular);
    private readonly List<LayerType> _requests = [];

    public EventScreenTests()
    {
        // The router's own handler comes off first, since the wrapper below calls it; with both
        // subscribed, a request would be answered twice. Field initialisers run before this body,
        // so the game has already started here.
        LayerManagement.m_pShowLayerDelegate.Unsubscribe(Router.Instance.Answer);
        LayerManagement.m_pShowLayerDelegate.Subscribe(request =>
        {
            _requests.Add(request.Type);
            // The router's answer is passed back unchanged, so recording does not alter whether a
            // screen opens.
            return Router.Instance.Answer(request);
        });
    }

    private static UserData User => UserData.Instance;

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(0, kActivityType_Garden, "NewActivityLayer", "Secret Garden", "GardenGameWnd")]
    [InlineData(1, KActivityType_Bingo, "NewActivity2Layer", "Bingo", "BingoLayer")]
    [InlineData(2, KActivityType_PassHalloween, "NewActivity3Layer", "Halloween Pass", "StoryPassLayer")]
    [InlineData(3, kActivityType_Rank, "NewActivity4Layer", "League Rush", "RankLayer")]
    public void An_announcement_leads_to_its_event(int slot, ActivityType type, string screen, string title, string board)
    {
        EventSlot.All[slot].Start(type);

        _game.WaitFor(screen).ExpectText(title).Tap("Start").Wait(2).ExpectScreen(board);
    }

    [Fact]
    public void An_announcement_whose_time_runs_out_closes_and_frees_the_home_screen()
    {
        ActivityData.Instance.Start(KActivityType_DigTreasure);
        // The event ends at the midnight seven days on. A start on a Monday at 09:00 puts the
        // clock at 23:59:56 on Sunday, so the screen is still up after one second and closes by
        // itself in the next few.
        _game.WaitFor("NewActivityLayer").SetClock(_game.Clock.Now.Date.AddDays(7).AddSeconds(-4)).Wait(1);
        _game.ExpectScreen("NewActivityLayer");

        _game.WaitFor("HomeLayer").Tap("Play").WaitFor("GameLayer");
    }

    [Theory]
    [InlineData(KNewActivityLayer)]
    [InlineData(KActivityEndLayer)]
    [InlineData(KFruitFusionEndLayer)]
    [InlineData(KActivityReward2Layer)]
    [InlineData(KBingoActivityEarnMoreLayer)]
    public void A_screen_with_nothing_to_show_refuses(LayerType type)
    {
        _game.Settle();

        // The refusal is the returned false. The home screen must still come up afterwards, so a
        // refused screen may not leave it blocked.
        Assert.False(LayerManagement.Instance.ShowLayer(type));
        _game.Wait(1).WaitFor("HomeLayer");
    }

    [Fact]
    public void Leftovers_are_paid_once_across_a_kill()
    {
        // Copied as plain numbers before the kill, so they can be compared with the values of the
        // restarted game.
        var before = (Gold: User.GetGoldNum(), Stars: User.GetCurStarsNum(), Wands: User.GetMagicNum());
        ActivityData.Instance.SetMergeNum(2);
        ActivityData.Instance.Start(KActivityType_Merge);
        MergeItemData[] chests = [new(1, MergeCfg.GoldChest, 4), new(2, MergeCfg.StarChest, 5), new(3, MergeCfg.MagicChest, 5)];
        Array.ForEach(chests, chest => MergeData.Instance.UpdateMergeItemData(chest));
        // The chests have to be on the board before this call, because ending the event is what
        // turns them into leftovers.
        ActivityData.Instance.ActivityEnd();

        // Killed while the reward is on show and not yet claimed. After the restart the 140 gold,
        // the star and the wand must be there once.
        _game.WaitFor("ActivityRewardLayer").ExpectText("Mad Tea Party").ExpectText("140").Kill().Start().Settle();

        Assert.Equal(
            (before.Gold + 140, before.Stars + 1, before.Wands + 1),
            (User.GetGoldNum(), User.GetCurStarsNum(), User.GetMagicNum()));
    }

    [Fact]
    public void A_seasons_end_grants_the_gold_and_the_themes_that_it_shows()
    {
        StoryPassData.Instance.SetDidBuyStoryPass(true);
        var slot = Activity3Data.Instance;
        slot.SetEndActivityType(KActivityType_StoryPass);
        slot.SetShowActivityEndLayer(true);
        // The end state is written by hand, so no season is played. The three default entries
        // between the gold and the card back are empty rewards that must not upset the payout.
        slot.SetEndRewardsList([new(KRewardType_Gold, 70), default, default, default, new(KRewardType_CardBack, 3001)]);

        _game.WaitFor("ActivityReward2Layer").Tap("Continue").Key(Key.Escape).Settle();

        Assert.Equal(570, User.GetGoldNum());
        Assert.True(User.CheckThemeItemBuy(ThemeLayerItem.kThemeLayerItem_CardBg, 3001));
    }

    [Theory]
    [InlineData(0, KActivityType_Merge, KMergeCinderellaEarnMoreLayer, 5)]
    [InlineData(0, kActivityType_Garden, KGardenEarnMoreLayer, 8)]
    [InlineData(1, KActivityType_Bingo, KBingoActivityEarnMoreLayer, 1)]
    public void A_video_grants_what_it_shows_while_the_allowance_lasts(int index, ActivityType type, LayerType offer, int amount)
    {
        var slot = (VideoSlot)EventSlot.All[index];
        slot.Start(type);
        slot.SetNewActivityDialog(false);
        // An allowance of one makes the first video watched to its end the last one.
        slot.SetCanAdNum(1);
        var before = slot.GetSpendable();

        // Closing the video early grants nothing and does not use up the allowance.
        _game.Open(offer).ExpectText($"+{amount}").StartVideo("Video").CloseAd().Wait(1);
        Assert.Equal((before, 1), (slot.GetSpendable(), slot.GetCanAdNum()));

        _game.WatchVideo("Video").WaitFor("HomeLayer");
        // For bingo with 3 balls in hand, this expects 4 balls and no videos left.
        Assert.Equal((before + amount, 0, KNot2), (slot.GetSpendable(), slot.GetCanAdNum(), _requests[^1]));

        // No video that is loaded later brings the button back.
        _game.Open(offer).Wait(15).Tap("NoVideo").Wait(1);
        Assert.False(_game.CanTap("Video") || _game.IsAdShowing);

        _game.Tap("Play").WaitFor("GameLayer");
        // Leaving through Play makes two requests, and their order matters: the offer's KNot comes
        // before the one that starts a game.
        Assert.Equal([KNot, KPlayGame], _requests.TakeLast(2));
    }

    [Theory]
    [InlineData(KDigTreasureHelpLayer, 0, "Win games to earn hammers")]
    [InlineData(KDigTreasureHelpLayer, 11, "Complete all stages to win the final prize")]
    [InlineData(KStoryPassHelpLayer, -1, "Collect pumpkins!")]
    public void A_help_page_shows_its_events_rules_and_reports_its_close(LayerType page, int number, string rule)
    {
        // The pass help page takes its text from the running season, so Halloween has to be on for
        // the pumpkins to appear.
        Activity3Data.Instance.Start(KActivityType_PassHalloween);
        _game.Open(page, number).Wait(1.5f).ExpectText(rule);
        List<string> news = [];
        VqNotification.Instance.OnNotify += message => news.Add($"{message}");
        ActivityHelpLayer.OnClose.Subscribe(() => news.Add("closed"));

        _game.Key(Key.Escape).Wait(1);

        // Messages and the close event go into one list as text, so their order can be compared:
        // the notification comes first and the close comes after all else, whichever page was
        // open.
        Assert.Equal(("kMessageType_DigTreasure", "closed"), (news[0], news[^1]));
    }
}
