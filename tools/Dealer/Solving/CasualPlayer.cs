/*
 * Plays a deal many times with chance in its choices and reports the share of wins. WinRate reads
 * the deal once, and Wins plays a copy of it to the end, asking Choose for a move and pressing the
 * stock when there is none. The random source and the move list are shared by all tries, so the
 * tries must run one after another.
 */
namespace Mendwell.Dealer;

/// <summary>The yardstick of difficulty: sees only face-up cards, never plans or undoes, and overlooks moves.</summary>
internal sealed class CasualPlayer(int seed)
{
    private const double OverlookChance = 0.15;
    /// <summary>
    /// With 24 talon cards and three drawn, a pass is 8 + 1 = 9 presses, so 27 presses in a row
    /// without a move are allowed.
    /// </summary>
    private const int FruitlessPassesBeforeGivingUp = 3;

    /// <summary>How far chance can lift a move's appeal: enough to prefer a worse kind of move now and then.</summary>
    private const double Whim = 4;

    private readonly Random random = new(seed);
    private readonly List<Move> moves = [];

    public double WinRate(string deal, Rules rules, int tries)
    {
        var start = new Position(deal, rules);
        return Enumerable.Range(0, tries).Count(_ => Wins(start)) / (double)tries;
    }

    /// <summary>
    /// Turning a face-down card ranks highest, even when the card that leaves goes to a foundation.
    /// Index 0 is excluded because nothing lies beneath it.
    /// </summary>
    private static double Appeal(in Position position, Move move) => move switch
    {
        { From: < Position.Columns, Index: > 0 } when move.Index == position.FaceDownIn(move.From) => 4,
        { To: Move.Foundation } => 3,
        { From: Move.Talon } => 2,
        _ => 1,
    };

    private bool Wins(Position position)
    {
        var fruitlessPresses = 0;
        while (!position.CompletesItself)
        {
            if (Choose(position) is { } move)
            {
                position.Play(move);
                fruitlessPresses = 0;
            }
            else if (++fruitlessPresses > FruitlessPassesBeforeGivingUp * position.PressesPerPass)
            {
                return false;
            }
            else
            {
                position.PressStock();
            }
        }

        return true;
    }

    private Move? Choose(in Position position)
    {
        position.ListVisibleMoves(moves);
        Move? choice = null;
        // An overlooked move scores 0 and cannot beat this start, so the result is null when all
        // moves are overlooked.
        var best = 0.0;
        foreach (var move in moves)
        {
            var appeal = random.NextDouble() < OverlookChance ? 0 : Appeal(position, move) + (Whim * random.NextDouble());
            if (appeal > best)
            {
                (choice, best) = (move, appeal);
            }
        }

        return choice;
    }
}
