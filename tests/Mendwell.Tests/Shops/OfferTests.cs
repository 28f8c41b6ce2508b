/*
 * Tests purchases from the tap to the goods. The class itself is the checkout: it provides itself
 * to the running game and stores each request with its answer callback in _checkouts, so that a
 * test decides when, how often and with what result the shop is answered. Goods are then read
 * through Owned, which sees them at once, even while the screens are still telling of them.
 */
using Mendwell.Engine.Hosting;
using Mendwell.Engine.Scene;
using Mendwell.Game.Events;
using Mendwell.Game.Framework;
using Mendwell.Game.Home;
using Mendwell.Game.Player;
using Mendwell.Game.Services;
using Mendwell.Game.Shops;
using Mendwell.Piloting;
using static Mendwell.Game.Framework.DataConstant;
using static Mendwell.Game.Framework.DataConstant.ActivityType;
using static Mendwell.Game.Framework.DataConstant.RewardType;

namespace Mendwell.Tests.Shops;

public sealed class OfferTests : IDisposable, ICheckout
{
    private readonly Pilot _game = Pilot.Start(Profiles.Regular);
    private readonly List<(CheckoutOffer Offer, Action<CheckoutResult> Answer)> _checkouts = [];

    /// <summary>
    /// The field initializer has started the game by now, so there is a run to provide the checkout
    /// to.
    /// </summary>
    public OfferTests() => Run.Provide<ICheckout>(this);

    private static int Gold => Owned(KRewardType_Gold);

    public void Dispose() => _game.Dispose();

    void ICheckout.Buy(CheckoutOffer offer, Action<CheckoutResult> onAnswer) => _checkouts.Add((offer, onAnswer));

    [Fact]
    public void ClicksWhileTheCheckoutIsOpenNeitherBuyAgainNorChangeTheGoods()
    {
        // The second tap on Pack1 and the tap on Pack2 come while the first request is unanswered,
        // and neither may reach the checkout.
        _game.Open(LayerType.KShopLayer).Tap("Pack1/card/Buy").Tap("Pack1/card/Buy").Tap("Pack2/card/Buy");

        var (offer, answer) = Assert.Single(_checkouts);
        answer(CheckoutResult.Confirmed);
        // A repeated answer must not pay again: the gold stays at 500 + 900.
        answer(CheckoutResult.Confirmed);

        Assert.Equal(("mendwell.solitaire.gold1", "$0.99", 500 + 900), (offer.ProductId, offer.Price, Gold));
    }

    [Fact]
    public void While_a_purchase_is_told_one_gold_counter_shows_and_it_takes_the_gold_in()
    {
        _game.Open(LayerType.KShopLayer).Tap("Pack1/card/Buy");
        _checkouts.Single().Answer(CheckoutResult.Confirmed);

        _game.WaitFor("PurchaseSuccessLayer").Wait(0.5f);
        var gold = Assert.Single(_game.Visible.OfType<HomeBtnItem>(), counter => counter.m_eBtnItemType == HomeBtnItemType.kHomeBtnItemType_Gold);
        // The one visible counter must not be the shop's own, which would sit two levels below the
        // ShopLayer.
        Assert.IsNotType<ShopLayer>(gold.Parent?.Parent);
        _game.Tap("Continue").WaitFor("HomeLayer");
        Assert.Equal(500 + 900, Gold);
    }

    [Theory]
    [InlineData(CheckoutResult.Confirmed, 500 + 4500)]
    [InlineData(CheckoutResult.Failed, 500)]
    public void AnAnswerCountsAfterItsScreenHasGone(CheckoutResult result, int gold)
    {
        // The screen is closed and gone before the answer comes, so the goods cannot depend on it
        // still being there.
        _game.Open(LayerType.KRemoveAdLayer).Tap("Buy").Tap("Close").Wait(1);

        _checkouts.Single().Answer(result);
        _game.Settle();

        Assert.Equal((gold, result == CheckoutResult.Confirmed), (Gold, UserData.Instance.GetDidRemoveAd()));
    }

    [Theory]
    [InlineData(KActivityType_Merge, 14, 6)]
    [InlineData(kActivityType_Garden, 22, 9)]
    public void TheFreePackFollowsThePaidOneAndLeadsToTheNextStep(ActivityType type, int paidTokens, int freeTokens)
    {
        // Free is tapped before the paid pack is bought and must give nothing, hence the gold
        // still at 500.
        ShopsRoom.TwoForOne(_game, type, MergeType.KMergeTypeAlice, step: 2).Tap("Free").Tap("Buy");
        Assert.Equal(500, Gold);

        _checkouts.Single().Answer(CheckoutResult.Confirmed);
        Assert.Equal((500 + 1400, paidTokens), (Gold, PendingRewards.Of(KRewardType_Activity1)));

        _game.WaitFor("PurchaseSuccessLayer").Tap("Continue").WaitUntil(() => _game.CanTap("Free"), "the free pack");
        _game.Tap("Free");
        // The gold adds up over both packs, to 2700. The tokens do not: only those of the free
        // pack are pending, as the paid ones have been handed over by now.
        Assert.Equal((500 + 1400 + 800, freeTokens), (Gold, PendingRewards.Of(KRewardType_Activity1)));
        // Taking the free pack moves step 2 on to 3 and clears the bought mark, so the next step
        // starts with its paid pack.
        Assert.Equal((3, false), (ActivityData.Instance.GetOneAndOneCurIndex(), ActivityData.Instance.GetIsBuyOneAndOne()));
        _game.Settle();
    }

    [Theory]
    [InlineData(0)]
    [InlineData(6)]
    public void AStepWithoutAPackDoesNotOpen(int step)
    {
        _game.Settle();
        ActivityData.Instance.SetOneAndOneCurIndex(step);

        Assert.False(LayerManagement.Instance.ShowLayer(LayerType.KOneAndOneLayer));
    }

    [Fact]
    public void APassBoughtAfterItsSeasonPaysWhatThePaidTrackHadEarned()
    {
        _game.Settle();
        // Six rewards in two runs of the kinds 1, 2 and 3. Only the second run is paid, as the
        // result shows: 300 gold and 2 stars, without the 7 gold of the first.
        Activity3Data.Instance.SetEndRewardsList([new(1, 7), new(2, 0), new(3, 0), new(1, 300), new(2, 0), new(3, 2)]);
        var stars = Owned(KRewardType_Star);

        Router.Instance.SceneRoot.Add(new PassOffer()).Play();
        _checkouts.Single().Answer(CheckoutResult.Confirmed);

        Assert.Equal((500 + 300, stars + 2), (Gold, Owned(KRewardType_Star)));
        _game.WaitFor("PurchaseSuccess2Layer");
    }

    /// <summary>
    /// Adds the balance to what is still pending, so a reward counts from the moment it is granted
    /// and moving it from one to the other changes nothing.
    /// </summary>
    private static int Owned(RewardType kind) => PendingRewards.BalanceOf(kind) + PendingRewards.Of(kind);

    /// <summary>
    /// The least a purchase layer needs: a product id and an empty node to build. It lets the pass
    /// be bought without the screen that sells it.
    /// </summary>
    private sealed class PassOffer : VQIapLayer
    {
        public PassOffer() => Init(IapCfg.GetStoryPassProductId());

        protected override Node Build() => new();
    }
}
