/*
 * Carries the one answer that ICheckout.Buy gives through its callback.
 */
namespace Mendwell.Game.Services;

public enum CheckoutResult
{
    Confirmed,
    Cancelled,
    Failed,
}
