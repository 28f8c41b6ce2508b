namespace Mendwell.Game.Solitaire;

/// <summary>
/// A kind of flight. Each takes a fixed number of steps however far it goes, so that none of its moments can be missed.
/// </summary>
internal sealed class Flight(int steps, int scoreStep = 16)
{
    public static readonly Flight Move = new(22) { Leans = true, Collects = true, MayEndInDeadEnd = true };
    public static readonly Flight Quick = new(22) { Leans = true, Collects = true };
    public static readonly Flight AutoWin = new(18, scoreStep: 7);
    public static readonly Flight MoveBack = new(16) { Leans = true, MayEndInDeadEnd = true };

    /// <summary>From the stock to the waste, or back with the whole waste.</summary>
    public static readonly Flight DeckMove = new(14) { MayEndInDeadEnd = true };
    public static readonly Flight Undo = new(18, scoreStep: 7);
    public static readonly Flight Wand = new(22) { MayEndInDeadEnd = true };
    public static readonly Flight WandUndo = new(22, scoreStep: 7);

    /// <summary>At 1 a card would keep one speed. Less makes it leave briskly and settle softly.</summary>
    private const float Evenness = 0.42f;

    public int Steps => steps;

    public int ScoreStep => scoreStep;

    public bool Leans { get; private init; }

    /// <summary>On its way to a foundation it lets quick collection take another card.</summary>
    public bool Collects { get; private init; }

    /// <summary>Whether the table is searched for moves afterwards.</summary>
    public bool MayEndInDeadEnd { get; private init; }

    /// <summary>The share of the remaining way that a step covers. The last covers all, wherever the target has gone.</summary>
    public float ShareOfStep(int step) => 1 / (1 + (Evenness * (steps - 1 - step)));
}
