/*
 * Lists the pictures of video tips, interstitials, the banner, the checkout and the consent and
 * privacy screens, each a name with a script that drives a running game there. The scripts for
 * advertisements go through Ask, which repeats a request until the network delivers. Checkout and
 * Consent call the service or set its flag directly, then wait for the screen by name.
 */
namespace Mendwell.Piloting;

public sealed class AdvertisingRoom() : GalleryRoom("services")
{
    /// <summary>
    /// The position is the number that Video stores, so the order matters: "stock" is 3, the tip
    /// that "tip-rewarded" also shows.
    /// </summary>
    private static readonly string[] Tips = ["aces", "dig", "king", "stock", "even"];

    public override IEnumerable<Exhibit> Exhibits =>
    [
        .. Tips.Select((tip, index) => new Exhibit($"tip-{tip}", game => Video(game, index).Wait(1.1f))),
        new("tip-rewarded", game => Video(game, 3).Wait(5.5f)),
        new("tip-interstitial", game => Interstitial(game).Wait(1)),
        new("banner", game => Banner(game)),
        new("checkout", game => Checkout(game)),
        new("checkout-waiting", game => Checkout(game).Service("checkout", ServiceMode.Stall).Tap("Confirm").Wait(0.5f))
        {
            HasText = false,
        },
        new("consent", game => Consent(game)),
        new("privacy", game => game.Open(LayerType.KSetLayer).Tap("privacy").WaitFor("PrivacyLayer")),
    ];

    /// <summary>
    /// WaitUntil checks before each step, so the request is repeated for up to 60 game seconds. For
    /// videos and interstitials the check is itself the call that shows the advertisement, and the
    /// first true ends the wait.
    /// </summary>
    private static Pilot Ask(Pilot game, Action request, Func<bool> isReady) => game.WaitUntil(
        () =>
        {
            request();
            return isReady();
        },
        "the advertising network");

    private static Pilot Video(Pilot game, int tip)
    {
        game.Store.SetInt(TipScreen.NextTipKey, tip);
        return Ask(game, VQADHelper.PrepareVideoAd, VQADHelper.ShowVideo);
    }

    private static Pilot Interstitial(Pilot game) => Ask(game, VQADHelper.PrepareInterstitialAd, VQADHelper.ShowInterstitial);

    private static Pilot Banner(Pilot game) => Ask(game, VQADHelper.ShowBanner, () => game.FindAll("Banner").Any()).Wait(1);

    private static Pilot Checkout(Pilot game)
    {
        game.Settle();
        // Made once the language is chosen, as the shops make theirs, so that its amounts have the language's digit groups.
        var bundle = new CheckoutOffer(
            "bundle",
            "$4.99",
            [new("look/icons#no-ads", ""), new("look/icons#coins-4", Numbers.Grouped(4500)), new("look/icons#wand", "3")]);
        Run.Service<ICheckout>().Buy(bundle, _ => { });
        return game.WaitFor("Checkout");
    }

    private static Pilot Consent(Pilot game)
    {
        game.Services.ConsentRequired = true;
        return game.WaitFor("ConsentForm");
    }
}
