/*
 * Stages the dialogs, reward flights and guides that appear around the home screen. A script
 * writes player data, starts events or queues rewards, then opens a layer or lets the home screen
 * react, and waits a fixed time to catch an animation at a chosen moment. The state lives in
 * shared objects such as UserData.Instance, the event slots and PendingRewards, not in the Pilot,
 * so it has to be written before the step that shows it. Running, Pending and OpenChild are the
 * building blocks that the more specific helpers combine.
 */
using Mendwell.Engine.Ui;
using Mendwell.Game.Events;
using Mendwell.Game.Home;
using Mendwell.Game.Look;
using static Mendwell.Game.Framework.DataConstant.ActivityType;
using static Mendwell.Game.Framework.DataConstant.LayerType;
using static Mendwell.Game.Framework.DataConstant.RewardType;

namespace Mendwell.Piloting;

public sealed class DialogsRoom() : GalleryRoom("home")
{
    /// <summary>
    /// The waits choose the moment shown. For the gift box, box-thrown stops a fixed 1.5 seconds
    /// after the claim, while box and box-closing wait for RewardsLayer first and count from there.
    /// Changing the length of an animation means revisiting these numbers.
    /// </summary>
    public override IEnumerable<Exhibit> Exhibits =>
    [
        new("daily-first", game => Daily(game, day: 1, claims: 0).Wait(0.5f)),
        new("daily-tip", game => Daily(game, day: 7, claims: 20).Tap("Box30").Wait(0.5f)),
        new("daily-claim", game => Daily(game, day: 4, claims: 10).Tap("Claim").Wait(0.6f)) { HasText = false },
        new("daily-doubled", game => Daily(game, day: 4, claims: 10).WatchVideo("Video").Wait(0.3f)) { HasText = false },
        new("box-thrown", game => Box(game).Wait(1.5f)) { HasText = false },
        new("box", game => Box(game).WaitFor("RewardsLayer").Wait(0.2f)),
        new("box-closing", game => Box(game).WaitFor("RewardsLayer").Tap("Continue").Wait(0.7f)) { HasText = false },
        new("cup-reward", game => OpenChild<RewardLayer>(game, KRewardLayer, layer => layer.Init(500))),
        new("bundle", game => Bundle(game, removeAd: 0, tokens: 0).Wait(0.3f)),
        new("bundle-full", game => Bundle(game, removeAd: 1, tokens: 30).Wait(0.3f)),
        new("bundle-flying", game => Bundle(game, removeAd: 1, tokens: 30).Tap("Continue").Wait(0.5f)) { HasText = false },
        new("list", game => List(game).Wait(0.4f)),
        new("list-flying", game => List(game).Tap("Continue").Wait(1.05f)) { HasText = false },
        new("list-pass", game => Running(game, Activity3Data.Instance, KActivityType_PassHalloween)
            .Open(KPurchaseSuccessLayer, list: [new(KRewardType_StoryPassRemoveAd, 1)])),
        new("flight-stars", game => Pending(game, [new(KRewardType_Star, 4)]).Wait(1.45f)) { HasText = false },
        new("flight-tokens", game => Tokens(game).Wait(0.85f)) { HasText = false },
        new("reward-icons", RewardIcons) { HasText = false },
        new("guide-tap", game => Guide(game, Texts.StoryGuideIntro).Wait(1)),
        new("guide-finger", game => Guide(game, Texts.GardenGuidePlace, finger: new(120, -500)).Wait(1)),
        new("earn-gold", game => game.Open(KEarnMoreGoldLayer)),
        new("earn-stars", game => OpenChild<EarnMoreStarsLayer>(game, KEarnMoreStarsLayer, layer => layer.Init(3))),
        new("earn-stars-new", game => OpenChild<EarnMoreStarsLayer>(game, KEarnMoreStarsLayer, layer => layer.Init(1)))
        {
            Profile = Profiles.Fresh,
            HasText = false,
        },
        new("earn-stars-modes", game => OpenChild<EarnMoreStarsLayer>(game, KEarnMore2StarsLayer, layer => layer.Init(2))),
        new("quit", game => game.Open(KQuitGameLayer, QuitGameLayer.QuitGame)),
        new("quit-offer", game => game.Open(KQuitGameLayer, QuitGameLayer.GiveUpOffer)),
        new("rate", game => game.Open(KEvaluateLayer)),
        new("rate-1", game => game.Open(KEvaluateLayer).Tap("Star1").Wait(0.4f)),
        new("rate-5", game => game.Open(KEvaluateLayer).Tap("Star5").Wait(0.4f)),
        new("rate-thanks", game => game.Open(KEvaluateLayer).Tap("Star3").Tap("Submit").Wait(0.4f)),
        .. Enumerable.Range(1, 4).Select(page => new Exhibit($"rules-{page}", game => Rules(game, page))),
    ];

    /// <summary>
    /// Both numbers are stored before Settle and Open, so the layer is built from them. The day
    /// picks the place in the calendar and claims is the running total, which is independent of it:
    /// day 1 with 14 claims is allowed.
    /// </summary>
    private static Pilot Daily(Pilot game, int day, int claims)
    {
        UserData.Instance.SetDayLoginBonus(day);
        UserData.Instance.SetTotalDayLogin(claims);
        return game.Settle().Open(KDailyLoginLayer);
    }

    /// <summary>
    /// Starts from a total of 14 because the exhibits built on this expect the next claim to throw
    /// a box and bring up RewardsLayer; with another total that wait might not end.
    /// </summary>
    private static Pilot Box(Pilot game) => Daily(game, day: 1, claims: 14).Tap("Claim");

    private static Pilot Bundle(Pilot game, int removeAd, int tokens)
    {
        // Settles with the event running before any reward is queued, unlike Tokens, which queues
        // while start-up is still ahead so that the flight begins on arrival.
        Running(game, ActivityData.Instance, KActivityType_Merge).Settle();
        // The amounts are given twice, once to the queue and once to the layer below, and must
        // agree. With tokens at 0 a token reward of zero is still queued. The removeAd value goes
        // to the layer alone.
        Pending(game, new(KRewardType_Gold, 2000), new(KRewardType_Activity1, tokens));
        return game.Open(KPurchaseSuccessLayer, 2000, removeAd, num4: tokens);
    }

    private static Pilot List(Pilot game)
    {
        // One array feeds both the queue and the dialog, which keeps the two lists equal. The last
        // entry is a token of the second slot, which is why Bingo is started there first.
        IntVector2[] rewards =
            [new(KRewardType_Gold, 12000), new(KRewardType_Magic, 3), new(KRewardType_Star, 5), new(KRewardType_Activity2, 40)];
        Running(game, Activity2Data.Instance, KActivityType_Bingo).Settle();
        return Pending(game, rewards).Open(KPurchaseSuccessLayer, list: [.. rewards]);
    }

    private static Pilot Tokens(Pilot game)
    {
        // Two slots run at once because the rewards hold tokens of both kinds, 3 for the first
        // slot and 4 for the second.
        Running(game, ActivityData.Instance, KActivityType_DigTreasure);
        Running(game, Activity2Data.Instance, KActivityType_Bingo);
        return Pending(game, new(KRewardType_Activity1, 3), new(KRewardType_Activity2, 4));
    }

    /// <summary>
    /// Rewards are added before start-up is passed, so they are already waiting when the home
    /// screen takes over. The order of the arguments is the order in which they are queued.
    /// </summary>
    private static Pilot Pending(Pilot game, params IntVector2[] rewards)
    {
        Array.ForEach(rewards, PendingRewards.Add);
        return game.PassStartUp();
    }

    /// <summary>
    /// Touches the slot and not the game, which is returned just so that calls can be chained.
    /// </summary>
    private static Pilot Running(Pilot game, EventSlot slot, ActivityType type)
    {
        HomeRoom.StartQuietly(slot, type);
        return game;
    }

    /// <summary>
    /// Opens a layer that needs typed set-up instead of plain arguments: init receives the layer as
    /// a T and returns a bool to Router. Router is called directly, not through the Pilot, so the
    /// waits before and after give the home screen and the new layer time to come to rest.
    /// </summary>
    private static Pilot OpenChild<T>(Pilot game, LayerType type, Func<T, bool> init)
        where T : VQLayer
    {
        game.PassStartUp().Wait(1);
        Router.Open(type, init);
        return game.Wait(0.8f);
    }

    private static Pilot Guide(Pilot game, int text, Vector2? finger = null)
    {
        // The guide is added to the live HomeLayer before Init, so it lies over the real screen.
        // It is placed by hand, without the game having reached that step of its tutorial.
        var guide = game.Settle().Find<HomeLayer>().Add(new GuideLayer());
        guide.Init(text, new Vector2(0, -120), isShowShadow: true);
        guide.ShowGuideStoryItemNode();
        // A null finger leaves the guide with text alone, as in guide-tap; guide-finger passes a
        // point and gets the hand as well.
        if (finger is { } point)
        {
            guide.ShowFinger(point);
        }

        return game;
    }

    private static void Rules(Pilot game, int page)
    {
        game.Open(KHowToPlayLayer);
        // Page 1 needs no tap and page 4 needs three, as the count starts at 1 and stops before
        // page. The taps follow one another without a wait, and the single wait after the loop
        // lets the last turn finish.
        for (var turn = 1; turn < page; turn++)
        {
            game.Tap("forward");
        }

        game.Wait(0.9f);
    }

    private static void RewardIcons(Pilot game)
    {
        var page = game.Settle().Find<HomeLayer>().Add(Kit.Piece("page"));
        // Built from the enum, so a new reward type shows up here without an edit. The same second
        // value, 3001, is used for all of them, whatever the type takes it to mean.
        var rewards = Enum.GetValues<RewardType>().Where(kind => kind != KRewardType_None)
            .Select(kind => new IntVector2(kind, 3001));
        page.Add(new Grid(4, new Vector2(40))).With(rewards.Select(reward => new RewardItem(reward, 130))).At(0, 200);
        // The bubble is filled before it is shown, and sits below the grid on the same page so
        // that one picture covers both kinds of reward display.
        var bubble = page.Add(new BubbleGiftItem().At(0, -400));
        bubble.RefreshItem([new(KRewardType_Gold, 1500), new(KRewardType_Magic, 2), new(KRewardType_CardBack, 3002)], 60);
        bubble.Show();
        game.Wait(0.5f);
    }
}
