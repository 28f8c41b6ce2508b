namespace Mendwell.Game.Services;

public interface ICheckout
{
    /// <summary>Asks the player to take an offer. The answer comes later, exactly once.</summary>
    void Buy(CheckoutOffer offer, Action<CheckoutResult> onAnswer);
}
