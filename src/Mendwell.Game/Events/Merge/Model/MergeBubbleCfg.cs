namespace Mendwell.Game.Events;

/// <summary>How often a merge to some level leaves a copy in a bubble, and what frees that.</summary>
/// <param name="Chance">In a hundred.</param>
public readonly record struct MergeBubbleCfg(int Chance, int NeedGold, bool CanAd);
