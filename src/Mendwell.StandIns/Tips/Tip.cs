/*
 * Holds the fixed list of tips and hands them out in rotation. Each tip pairs its text keys and
 * icon with a small scene of cards, which TipTable plays by the beats set through Moving and
 * Turning. Callers of Next name their own stored counter, so the banner and the full-screen tips
 * advance independently.
 */
namespace Mendwell.StandIns;

/// <summary>A piece of advice with its icon, and the cards that act it out.</summary>
internal sealed record Tip(int Title, int Advice, string Emblem, IReadOnlyList<TipCard> Cards)
{
    public const string Back = "solitaire/cards/backs#cardback_1";

    private const string Foundation = "solitaire/cards/table#slot_foundation";
    private const string Column = "solitaire/cards/table#slot_column";
    /// <summary>
    /// These numbers become part of the sprite names that Card builds, so they must match the names
    /// in the sheet.
    /// </summary>
    private const int Clubs = 1, Hearts = 2, Spades = 3, Diamonds = 4;
    private const int Ace = 1, Jack = 11, Queen = 12, King = 13;

    /// <summary>
    /// Positions count from the middle of the table, and a later card is added over an earlier one.
    /// A card that joins a column lands 56 below the card it covers: in the second tip the six of
    /// hearts moves to y 24, under the seven of spades at 80. That uncovers the five of clubs,
    /// which turns on beat 2.
    /// </summary>
    private static readonly Tip[] All =
    [
        new(StandInTexts.AcesTitle, StandInTexts.AcesAdvice, "star",
        [
            new(Foundation, -62, 92), new(Foundation, 62, 92),
            new(Back, -150, -76), Card(Hearts, Ace, -150, -98).Moving(1, -62, 92),
            new(Back, 0, -76), Card(Hearts, 2, 0, -98).Moving(2, -62, 92),
            new(Back, 150, -76), Card(Spades, Ace, 150, -98).Moving(3, 62, 92),
        ]),
        new(StandInTexts.DigTitle, StandInTexts.DigAdvice, "hammer",
        [
            new(Back, -150, 80), Card(Diamonds, 6, -150, 54),
            Card(Spades, 7, 0, 80),
            new(Back, 150, 80), new(Back, 150, 54), new(Back, 150, 28), new(Back, 150, 2),
            Card(Clubs, 5, 150, -24).Turning(2), Card(Hearts, 6, 150, -50).Moving(1, 0, 24),
        ]),
        new(StandInTexts.KingTitle, StandInTexts.KingAdvice, "crown",
        [
            new(Column, 0, 70), Card(Spades, 9, -150, 70), Card(Hearts, 8, 0, 70).Moving(1, -150, 14),
            new(Back, 150, 70), Card(Diamonds, 4, 150, 44).Turning(3),
            Card(Clubs, King, 150, 18).Moving(2, 0, 70), Card(Hearts, Queen, 150, -38).Moving(2, 0, 14),
        ]),
        new(StandInTexts.StockTitle, StandInTexts.StockAdvice, "cards",
        [
            new(Back, 196, 86), new(Back, 192, 90), new(Back, 188, 94),
            Card(Diamonds, Queen, -190, 40), new(Back, -66, 40), Card(Hearts, 10, -66, 14).Turning(2),
            Card(Spades, Jack, -66, -12).Moving(1, -190, -16), new(Column, 58, 40), Card(Clubs, 9, 58, 40).Moving(3, -66, -42),
        ]),
        new(StandInTexts.EvenTitle, StandInTexts.EvenAdvice, "trophy",
        [
            Card(Clubs, 3, -186, 92), Card(Hearts, 4, -62, 92), Card(Spades, 3, 62, 92), Card(Diamonds, 3, 186, 92),
            new(Back, -150, -76), Card(Clubs, 4, -150, -98).Moving(1, -186, 92),
            new(Back, 0, -76), Card(Spades, 4, 0, -98).Moving(2, 62, 92),
            new(Back, 150, -76), Card(Diamonds, 4, 150, -98).Moving(3, 186, 92),
        ]),
    ];

    /// <summary>The tips take turns, going on from where the last launch stopped.</summary>
    public static Tip Next(string counterKey)
    {
        var store = Run.Current.Store;
        // The clamp keeps a stored number from outside the list usable. With five tips, a stored 4
        // returns the last one and stores 0.
        var index = Math.Clamp(store.GetInt(counterKey), 0, All.Length - 1);
        store.SetInt(counterKey, (index + 1) % All.Length);
        return All[index];
    }

    /// <summary>
    /// The ten of hearts, for example, becomes "solitaire/cards/face-1#Card1_2_10".
    /// </summary>
    private static TipCard Card(int suit, int rank, float x, float y) => new($"solitaire/cards/face-1#Card1_{suit}_{rank}", x, y);
}
