using System.Globalization;
using Mendwell.Game.Solitaire;

namespace Mendwell.Dealer;

/// <summary>One step of a solution: <c>d</c>, <c>2_13&gt;4</c> or <c>2_1&gt;f</c>.</summary>
/// <param name="Card">The card to move, with any on top of it; null to press the stock.</param>
/// <param name="Column">The column that it goes to, 0 to 6; null for its foundation.</param>
public readonly record struct SolutionStep(CardCode? Card, int? Column)
{
    public static SolutionStep Parse(string text) => text.Split('>') switch
    {
        ["d"] => new(null, null),
        [var card, "f"] => new(CardCode.Parse(card), null),
        [var card, var column] => new(CardCode.Parse(card), int.Parse(column, CultureInfo.InvariantCulture)),
        _ => throw new FormatException($"'{text}' is not a step of a solution."),
    };
}
