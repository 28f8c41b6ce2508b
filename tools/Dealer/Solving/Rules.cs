namespace Mendwell.Dealer;

/// <param name="Draw">The cards that one press of the stock turns.</param>
/// <param name="QuickCollection">Whether low cards follow each foundation move by themselves, as in the game.</param>
internal readonly record struct Rules(int Draw, bool QuickCollection = true)
{
    public static Rules DrawOne => new(1);

    public static Rules DrawThree => new(3);
}
