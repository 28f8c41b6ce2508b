/*
 * Searches a deal for a win, taking the waiting position with the lowest cost first. Solve plays
 * each listed move from it, queues the positions whose fingerprints are new and links them to
 * their parent. When a won position comes up, Transcribe follows those links back and replays the
 * moves from the start.
 */
namespace Mendwell.Dealer;

/// <summary>A best-first search that knows every card.</summary>
internal static class Solver
{
    private const int PositionLimit = 300_000;

    /// <summary>How much more the work left counts than the steps taken. Higher finds longer solutions sooner.</summary>
    private const int Greed = 5;

    /// <returns>The verdict and, for a deal that is won, its solution.</returns>
    public static (Verdict Verdict, string Solution) Solve(string deal, Rules rules)
    {
        var start = new Position(deal, rules);
        var seen = new HashSet<ulong> { start.Fingerprint() };
        var open = new PriorityQueue<Node, (int Cost, int Age)>();
        open.Enqueue(new Node(start, null, default, 0), default);
        var moves = new List<Move>();
        while (open.TryDequeue(out var node, out _))
        {
            if (node.Position.IsWon)
            {
                return (Verdict.Won, Transcribe(start, node));
            }

            if (seen.Count > PositionLimit)
            {
                return (Verdict.Undecided, "");
            }

            node.Position.ListAllMoves(moves);
            foreach (var move in moves)
            {
                // Play must leave node.Position as it was, since every move in the list starts
                // from it.
                var next = node.Position;
                var length = node.Length + next.Play(move);
                if (seen.Add(next.Fingerprint()))
                {
                    // The lowest cost leaves the queue first: distance 9 after 8 steps costs 53
                    // and beats distance 10 after 4, at 54. Ties go to the newest, as seen only
                    // grows.
                    open.Enqueue(new Node(next, node, move, length), ((Greed * next.Distance()) + length, -seen.Count));
                }
            }
        }

        return (Verdict.Lost, "");
    }

    private static string Transcribe(Position position, Node last)
    {
        var path = new Stack<Move>();
        // The start has no parent and no move, so the walk stops there; the stack puts the path
        // into playing order.
        for (var node = last; node.Parent is not null; node = node.Parent)
        {
            path.Push(node.Move);
        }

        var steps = new List<string>();
        foreach (var move in path)
        {
            position.Play(move, steps);
        }

        return string.Join(' ', steps);
    }

    private sealed record Node(Position Position, Node? Parent, Move Move, int Length);
}
