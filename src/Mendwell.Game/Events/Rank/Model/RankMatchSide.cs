namespace Mendwell.Game.Events;

/// <summary>What one side scored at cards, and the league points that it got.</summary>
public sealed record RankMatchSide(RankEntry Entry, int Score, int Points);
