namespace Mendwell.StandIns;

/// <summary>A picture in a tip's demonstration: a card, a card's back or an empty place.</summary>
/// <param name="Sprite">What it shows; for a card that will be turned, its face.</param>
/// <param name="X">From the middle of the table.</param>
/// <param name="Y">From the middle of the table.</param>
internal sealed record TipCard(string Sprite, float X, float Y)
{
    /// <summary>The beat of the demonstration on which it moves or turns; 0 for never.</summary>
    public int Beat { get; init; }

    /// <summary>Where it moves on its beat. A card with a beat and no goal lies face down and is turned.</summary>
    public Vector2? Goal { get; init; }

    public TipCard Moving(int beat, float x, float y) => this with { Beat = beat, Goal = new Vector2(x, y) };

    public TipCard Turning(int beat) => this with { Beat = beat };
}
