namespace Mendwell.Game.Pass;

/// <summary>One level's share of a pour: its progress before and after, out of the keys that it needs.</summary>
public readonly record struct PourStep(int From, int To, int Need, bool IsLevelUp);
