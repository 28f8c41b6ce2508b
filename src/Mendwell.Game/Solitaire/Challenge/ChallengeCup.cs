namespace Mendwell.Game.Solitaire;

/// <summary>A cup of the month that begins on a date: index 0 for ten crowned days, 1 for twenty, 2 for all.</summary>
public sealed record ChallengeCup(DateTime Month, int Index);
