using Mendwell.Game.Solitaire;

namespace Mendwell.Dealer;

/// <summary>A card in one byte: the suit, counted from 0, in the high half and the rank in the low half.</summary>
internal readonly record struct Card(byte Bits)
{
    public const int Suits = 4;
    public const int King = 13;

    public Card(int suit, int rank)
        : this((byte)((suit << 4) | rank))
    {
    }

    /// <summary>Suits alternate in colour.</summary>
    public int Suit => Bits >> 4;

    public int Rank => Bits & 15;

    public static Card From(CardCode code) => new((int)code.Suit - 1, (int)code.Rank);

    public bool FitsOn(Card other) => Rank + 1 == other.Rank && ((Suit ^ other.Suit) & 1) == 1;

    public override string ToString() => $"{Suit + 1}_{Rank}";
}
