/*
 * Answers a purchase request by opening a CheckoutDialog that holds the callback.
 */
namespace Mendwell.StandIns;

internal sealed class LocalCheckout : ICheckout
{
    public void Buy(CheckoutOffer offer, Action<CheckoutResult> onAnswer) =>
        new CheckoutDialog(offer, onAnswer) { Name = "Checkout" }.Open();
}
