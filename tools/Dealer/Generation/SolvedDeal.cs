namespace Mendwell.Dealer;

internal sealed record SolvedDeal(string Text, Rules Rules, string Solution)
{
    /// <summary>Null when the solver finds no way to win.</summary>
    public static SolvedDeal? Of(string text, Rules rules) =>
        Solver.Solve(text, rules) is (Verdict.Won, var solution) ? new(text, rules, solution) : null;
}
