/*
 * Asks the player to confirm or cancel an offer, without pausing the game, and passes the outcome
 * to onAnswer. Confirm waits for a simulated reply, which becomes Confirmed or Failed, while the
 * cancel button, the back action and the early-close mode give Cancelled. All of them end in
 * Answer, which closes the dialog.
 */
namespace Mendwell.StandIns;

/// <summary>
/// Shows an offer and says that it costs nothing. While a confirmation is unanswered it can still be cancelled.
/// </summary>
internal sealed class CheckoutDialog(CheckoutOffer offer, Action<CheckoutResult> onAnswer) : Overlay(pausesGame: false)
{
    private const float EarlyCloseSeconds = 1;
    private const float LargestItem = 170;

    private readonly TextButton _confirm = Kit.Button(Texts.Confirm, Tone.Green).Named("Confirm");
    private Coroutine? _request;

    protected override void Awake()
    {
        if (ServiceSettings.Current.ModeOf(ServiceName.Checkout) == ServiceMode.CloseEarly)
        {
            // Goes through OnBack, so the caller gets Cancelled even if a confirmation is still
            // waiting by then.
            this.Delay(EarlyCloseSeconds, OnBack);
        }
    }

    protected override Node Build() =>
        Kit.Dialog(StandInTexts.Checkout, Tone.Green, OnBack,
            Kit.Piece("card-gold", Kit.BodyWidth, 270).With(
                Kit.Rays(250).Faded(0.8f).At(0, 8),
                Kit.Row(8, offer.Items.Select(Item)).At(0, 10)),
            offer.Price.Length == 0 ? null : PriceLine(),
            Kit.Body(StandInTexts.NoCharge, style: Lettering.Body(28)),
            Kit.Row(Kit.Button(Texts.Cancel, Tone.Blue, OnBack).Named("Cancel"), _confirm.OnClick(Confirm)));

    protected override void OnBack() => Answer(CheckoutResult.Cancelled);

    private Node Item(CheckoutItem item)
    {
        // Items share the width: with four, each gets a quarter of BodyWidth less 40, then gives
        // up 8, and is capped at 170.
        var size = Math.Min(LargestItem, ((Kit.BodyWidth - 40) / offer.Items.Count) - 8);
        return Kit.Column(0,
            Kit.Picture(item.Sprite, size),
            item.Amount.Length == 0 ? null : Kit.Label(item.Amount, Lettering.Golden(38), size, 48));
    }

    // The listed price is struck out, since it is never charged.
    private Node PriceLine()
    {
        var price = Kit.Label(offer.Price, Lettering.Body(34));
        price.Add(new Box(Tone.Red.Dark, 2).Sized(price.Layout.Extent.X + 12, 4).Rotated(8));
        return Kit.Piece("inset", Kit.BodyWidth, 76).With(
            price.At(-120, 0),
            Kit.Glyph("forward", 32).Tinted(Palette.Faint),
            Kit.Label(StandInTexts.Free, Lettering.On(Tone.Green, 38), 210, 60).At(135, 0));
    }

    /// <summary>
    /// The lock keeps a second tap from starting another request, whose handle would replace the
    /// first in _request and put it beyond Answer's reach.
    /// </summary>
    private void Confirm()
    {
        (_confirm.m_bLock, _confirm.Caption.Active) = (true, false);
        _confirm.Add(Kit.Spinner(52).Tinted(Palette.Ink).At(0, 5));
        _request = Replies.Later(ServiceName.Checkout, isOk => Answer(isOk ? CheckoutResult.Confirmed : CheckoutResult.Failed));
    }

    private void Answer(CheckoutResult result)
    {
        // Without this, a reply arriving after a cancel would answer a second time.
        _request?.Stop();
        Close(() => onAnswer(result));
    }
}
