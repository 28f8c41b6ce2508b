namespace Mendwell.Game.Events;

/// <summary>What a fruit of one level is worth.</summary>
/// <param name="score">The experience for making it, or for blowing it up.</param>
/// <param name="prob">The chance in percent that making it also releases a bubble.</param>
/// <param name="needGold">The price of freeing it from a bubble.</param>
/// <param name="canAd">Whether a video frees it too.</param>
public readonly record struct FruitRow(int score, int prob, int needGold, bool canAd = false);
