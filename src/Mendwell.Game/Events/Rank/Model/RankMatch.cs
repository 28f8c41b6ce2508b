namespace Mendwell.Game.Events;

/// <summary>A match that has been settled and saved, as the result screen shows it.</summary>
public sealed record RankMatch(RankResult Result, RankMatchSide Player, RankMatchSide Computer);
