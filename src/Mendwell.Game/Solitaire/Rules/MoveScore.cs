namespace Mendwell.Game.Solitaire;

/// <summary>What one move is worth.</summary>
/// <param name="Card">The card that moved.</param>
/// <param name="Pile">The pile that it went to.</param>
/// <param name="Points">The amount before doubling, as the pop-up shows it; 0 for no pop-up.</param>
/// <param name="IsDoubled">Whether the score gains twice that.</param>
public readonly record struct MoveScore(CardData Card, CardStackIndex Pile, int Points, bool IsDoubled);
