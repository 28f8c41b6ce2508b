/*
 * Gives piles short names and tells their kinds apart; the column and foundation tests compare
 * enum values, so they depend on its numeric order.
 */
namespace Mendwell.Game.Solitaire;

/// <summary>Short names for the pile numbers.</summary>
public static class Piles
{
    public const CardStackIndex None = CardStackIndex.kCardStackIndex_None;
    public const CardStackIndex Stock = CardStackIndex.kCardStackIndex_Deck;
    public const CardStackIndex Waste = CardStackIndex.kCardStackIndex_Discard;
    /// <summary>
    /// Seven columns, four foundations, the stock and the waste; None is left out.
    /// </summary>
    public const int Count = 13;

    extension(CardStackIndex pile)
    {
        public bool IsColumn => pile is >= CardStackIndex.kCardStackIndex_Table1 and <= CardStackIndex.kCardStackIndex_Table7;

        public bool IsFoundation => pile is >= CardStackIndex.kCardStackIndex_Suit1 and <= CardStackIndex.kCardStackIndex_Suit4;

        public bool IsStockOrWaste => pile is Stock or Waste;
    }
}
