namespace Mendwell.Dealer;

internal partial struct Position
{
    /// <summary>Lists the moves that a player sees now. Nothing here looks at a face-down card or into the stock.</summary>
    public readonly void ListVisibleMoves(List<Move> moves)
    {
        moves.Clear();
        AddColumnMoves(moves);
        if (wasteCount > 0)
        {
            AddTalonMoves(moves, wasteCount - 1);
        }
    }

    /// <summary>Lists the moves worth trying, with any number of presses of the stock before them.</summary>
    public readonly void ListAllMoves(List<Move> moves)
    {
        moves.Clear();
        for (var column = 0; column < Columns; column++)
        {
            if (heights[column] > 0 && IsDue(Top(column)) && IsSafeToCollect(Top(column)))
            {
                moves.Add(Collecting(column));
                return;
            }
        }

        AddColumnMoves(moves);
        for (var index = 0; index < talonCount; index++)
        {
            if (CanSurface(index))
            {
                AddTalonMoves(moves, index);
            }
        }

        for (var suit = 0; suit < Card.Suits; suit++)
        {
            var top = new Card(suit, foundations[suit]);
            if (top.Rank > 0 && !IsSafeToCollect(top))
            {
                AddPlacements(moves, top, Move.Foundation, suit);
            }
        }
    }

    /// <summary>Whether presses of the stock bring this talon card to the top of the waste, in this pass or the next.</summary>
    private readonly bool CanSurface(int index)
    {
        var turned = index + 1;
        return turned == talonCount
            || turned % rules.Draw == 0
            || (turned >= wasteCount && (turned - wasteCount) % rules.Draw == 0);
    }

    /// <summary>Whether every card that could want to lie on this one can go to a foundation instead.</summary>
    private readonly bool IsSafeToCollect(Card card) =>
        card.Rank <= Math.Min(foundations[card.Suit ^ 1], foundations[card.Suit ^ 3]) + 2
        && card.Rank <= foundations[card.Suit ^ 2] + 3;

    private readonly void AddColumnMoves(List<Move> moves)
    {
        var hasEmptyColumn = ((ReadOnlySpan<byte>)heights).Contains((byte)0);
        for (var column = 0; column < Columns; column++)
        {
            if (heights[column] == 0)
            {
                continue;
            }

            if (IsDue(Top(column)))
            {
                moves.Add(Collecting(column));
            }

            int foot = faceDown[column];
            if (foot > 0 || !hasEmptyColumn)
            {
                AddPlacements(moves, At(column, foot), column, foot);
            }

            // Splitting a run gains nothing unless the card that it frees is collected.
            for (var index = foot + 1; index < heights[column]; index++)
            {
                if (IsDue(At(column, index - 1)))
                {
                    AddPlacements(moves, At(column, index), column, index);
                }
            }
        }
    }

    private readonly void AddTalonMoves(List<Move> moves, int index)
    {
        if (IsDue(talon[index]))
        {
            moves.Add(new Move(Move.Talon, index, Move.Foundation));
        }

        AddPlacements(moves, talon[index], Move.Talon, index);
    }

    private readonly void AddPlacements(List<Move> moves, Card card, int from, int index)
    {
        for (var column = 0; column < Columns; column++)
        {
            if (heights[column] == 0 ? card.Rank == Card.King : card.FitsOn(Top(column)))
            {
                moves.Add(new Move(from, index, column));
                if (card.Rank == Card.King)
                {
                    return; // One empty column is as good as another.
                }
            }
        }
    }
}
