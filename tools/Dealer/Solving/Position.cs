/*
 * Holds one table and carries out moves on it for the solver and the casual player. The
 * constructor reads a deal string, PressStock moves the waste border, and Play turns a listed move
 * into its full chain of steps. Shift does the actual moving of cards and keeps heights, face-down
 * counts, foundations and talon in step. Play trusts its move to come from the listing methods and
 * does not check it again.
 */
using System.Runtime.CompilerServices;
using Mendwell.Game.Solitaire;

namespace Mendwell.Dealer;

/// <summary>
/// A whole table as a value that is cheap to copy. The waste from its bottom up and then the stock from its top down form one
/// row, the talon, whose order never changes: pressing the stock only moves the border between the two.
/// </summary>
internal partial struct Position
{
    public const int Columns = 7;
    /// <summary>
    /// Six face-down cards under a run from king to ace make 6 + 13 = 19.
    /// </summary>
    private const int LongestColumn = 19;
    /// <summary>
    /// The 52 cards less the 28 dealt to the columns.
    /// </summary>
    private const int LongestTalon = 24;
    private const int QuickCollectionLead = 2;

    private readonly Rules rules;
    private Tableau tableau;
    private TalonRow talon;
    private PerColumn heights;
    /// <summary>
    /// Face-down cards lie at the bottom, so this count is also the index of the lowest face-up
    /// card.
    /// </summary>
    private PerColumn faceDown;
    /// <summary>
    /// The highest rank collected in each suit, 0 for none. As ranks go up from the ace, it is also
    /// the number of cards there.
    /// </summary>
    private PerSuit foundations;
    private byte talonCount;
    /// <summary>
    /// The waste's top is talon[wasteCount - 1], and the stock runs from wasteCount up to
    /// talonCount.
    /// </summary>
    private byte wasteCount;

    public Position(string deal, Rules rules)
    {
        this.rules = rules;
        var stock = new List<Card>();
        foreach (var dealt in DealString.Read(deal))
        {
            var column = (int)dealt.Pile;
            if (column >= Columns)
            {
                // Inserting at the front reverses the stock, so the card read last is the first to
                // be turned.
                stock.Insert(0, Card.From(dealt.Code));
                continue;
            }

            Push(column, Card.From(dealt.Code));
            faceDown[column] += (byte)(dealt.IsFaceUp ? 0 : 1);
        }

        stock.CopyTo(talon);
        talonCount = (byte)stock.Count;
    }

    public readonly bool IsWon => Collected == Card.Suits * Card.King;

    /// <summary>With no face-down card left in the columns, the game's automatic completion always wins.</summary>
    public readonly bool CompletesItself => !((ReadOnlySpan<byte>)faceDown).ContainsAnyExcept((byte)0);

    /// <summary>The presses that go once through the talon and turn it over.</summary>
    public readonly int PressesPerPass => ((talonCount + rules.Draw - 1) / rules.Draw) + 1;

    private readonly int Collected => foundations[0] + foundations[1] + foundations[2] + foundations[3];

    public readonly int FaceDownIn(int column) => faceDown[column];

    /// <summary>
    /// With 5 cards and three drawn, the waste goes 0, 3, 5 and back to 0.
    /// </summary>
    public void PressStock() =>
        wasteCount = (byte)(wasteCount == talonCount ? 0 : Math.Min(wasteCount + rules.Draw, talonCount));

    /// <summary>Plays a listed move with all that leads to it and follows from it, and writes down every step.</summary>
    /// <returns>The steps that it takes to make the move itself.</returns>
    public int Play(Move move, List<string>? steps = null)
    {
        var presses = 0;
        // Ends only if presses can stop at this card, which CanSurface makes sure of for moves
        // from ListAllMoves.
        while (move.From == Move.Talon && wasteCount != move.Index + 1)
        {
            PressStock();
            steps?.Add("d");
            presses++;
        }

        // Must be read before Shift, which may lower faceDown: with index 2 on 2 face-down cards
        // the count drops to 1, and a plain turn would then look like a split.
        var splitsRun = move.From < Columns && move.To < Columns && move.Index > faceDown[move.From];
        Shift(move, steps);
        if (splitsRun)
        {
            // A split is listed only when the card it frees is due, so that card is collected at
            // once. Replacing the move lets quick collection follow.
            move = Collecting(move.From);
            Shift(move, steps);
        }

        while (rules.QuickCollection && move.To == Move.Foundation && NextQuickCollection() is { } next)
        {
            Shift(next, steps);
        }

        // The split's collection and the quick collections are not counted.
        return presses + 1;
    }

    private readonly Card At(int column, int index) => tableau[(column * LongestColumn) + index];

    private readonly Card Top(int column) => At(column, heights[column] - 1);

    private readonly bool IsDue(Card card) => foundations[card.Suit] + 1 == card.Rank;

    private readonly Move Collecting(int column) => new(column, heights[column] - 1, Move.Foundation);

    private void Push(int column, Card card) => tableau[(column * LongestColumn) + heights[column]++] = card;

    private readonly Move? NextQuickCollection()
    {
        // With foundations at 3, 4, 5 and 3 the limit is 5: the due 5 of the second suit goes, the
        // due 6 of the third stays.
        var lowest = Math.Min(Math.Min(foundations[0], foundations[1]), Math.Min(foundations[2], foundations[3]));
        var limit = lowest + QuickCollectionLead;
        if (wasteCount > 0 && talon[wasteCount - 1] is var waste && waste.Rank <= limit && IsDue(waste))
        {
            return new Move(Move.Talon, wasteCount - 1, Move.Foundation);
        }

        for (var column = 0; column < Columns; column++)
        {
            if (heights[column] > 0 && Top(column).Rank <= limit && IsDue(Top(column)))
            {
                return Collecting(column);
            }
        }

        return null;
    }

    private void Shift(Move move, List<string>? steps)
    {
        // For a move from a foundation, Index is the suit.
        var card = move.From switch
        {
            Move.Talon => talon[move.Index],
            Move.Foundation => new Card(move.Index, foundations[move.Index]),
            _ => At(move.From, move.Index),
        };
        steps?.Add(move.To == Move.Foundation ? $"{card}>f" : $"{card}>{move.To}");

        if (move.To == Move.Foundation)
        {
            foundations[card.Suit]++;
        }
        else
        {
            Push(move.To, card);
        }

        // The card is the waste's top by now, so closing the gap shortens both the waste and the
        // talon by one.
        if (move.From == Move.Talon)
        {
            talon[(move.Index + 1)..talonCount].CopyTo(talon[move.Index..]);
            talonCount--;
            wasteCount--;
        }
        else if (move.From == Move.Foundation)
        {
            foundations[card.Suit]--;
        }
        else
        {
            // The cards above follow in order. They must be copied before the height is cut.
            for (var index = move.Index + 1; index < heights[move.From]; index++)
            {
                Push(move.To, At(move.From, index));
            }

            heights[move.From] = (byte)move.Index;
            // Leaving from index 3 with 3 face down gives min(3, 2) = 2, which turns the new top
            // card. From index 4 with 2 face down it stays 2.
            faceDown[move.From] = (byte)Math.Min(faceDown[move.From], Math.Max(0, move.Index - 1));
        }
    }

    /// <summary>
    /// The runtime repeats the single field in place, so copying a Position copies its cards too; a
    /// normal array would be shared between copies.
    /// </summary>
    [InlineArray(Columns * LongestColumn)]
    private struct Tableau
    {
        private Card first;
    }

    [InlineArray(LongestTalon)]
    private struct TalonRow
    {
        private Card first;
    }

    [InlineArray(Columns)]
    private struct PerColumn
    {
        private byte first;
    }

    [InlineArray(Card.Suits)]
    private struct PerSuit
    {
        private byte first;
    }
}
