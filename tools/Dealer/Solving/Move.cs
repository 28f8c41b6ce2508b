namespace Mendwell.Dealer;

/// <summary>Moves the card at <paramref name="Index"/> of a place. Places are the columns 0 to 6 and the two constants.</summary>
internal readonly record struct Move(int From, int Index, int To)
{
    public const int Foundation = 7;
    public const int Talon = 8;
}
