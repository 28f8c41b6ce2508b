namespace Mendwell.Game.Services;

/// <summary>An offer as the checkout shows it: its price text and what it holds.</summary>
public sealed record CheckoutOffer(string ProductId, string Price, IReadOnlyList<CheckoutItem> Items);
