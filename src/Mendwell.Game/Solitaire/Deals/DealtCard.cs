namespace Mendwell.Game.Solitaire;

/// <summary>Where a deal puts a card. <paramref name="Line"/> counts from the bottom of the pile.</summary>
public readonly record struct DealtCard(CardCode Code, CardStackIndex Pile, int Line, bool IsFaceUp);
