using System.Globalization;

namespace Mendwell.Game.Solitaire;

/// <summary>A card as deals write it: suit, "_", rank. "4_13" is the king of diamonds.</summary>
public readonly record struct CardCode(CardSuitTypes Suit, CardNumTypes Rank)
{
    public const int CardsPerSuit = 13;

    /// <summary>1 to 52: the card's identity within a round.</summary>
    public int Index => (((int)Suit - 1) * CardsPerSuit) + (int)Rank;

    /// <summary>Blanks around the numbers are ignored.</summary>
    public static CardCode Parse(string text) => text.Split('_') is [var suit, var rank]
        ? new((CardSuitTypes)Number(suit), (CardNumTypes)Number(rank))
        : throw new FormatException($"'{text}' is not a card.");

    public override string ToString() => $"{Suit:D}_{Rank:D}";

    private static int Number(string text) => int.Parse(text, CultureInfo.InvariantCulture);
}
