namespace Mendwell.Game.Services;

/// <summary>A sprite's path and the amount under it, which is empty for something that is not counted.</summary>
public readonly record struct CheckoutItem(string Sprite, string Amount);
