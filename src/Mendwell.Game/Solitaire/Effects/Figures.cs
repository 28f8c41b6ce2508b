/*
 * Computes the paths of the win figures as arrays of points. Round figures sample a formula
 * through Curve, while angular ones list their corners and have Straight fill in the edges.
 * Mirrored completes a symmetrical figure from its right half. A property computes a new array
 * whenever it is read.
 */
using static System.MathF;

namespace Mendwell.Game.Solitaire;

/// <summary>
/// The figures that the cards trace after a win: points around the origin, y up, close enough to draw a curve through.
/// </summary>
internal static class Figures
{
    /// <summary>
    /// Curve returns one point more than this, 61, so that a closed figure ends where it began.
    /// </summary>
    private const int CurveSteps = 60;
    private const int EdgeSteps = 4;

    public static Vector2[] Circle => Curve(angle => Polar(280, angle));

    /// <summary>
    /// The 40 shifts the figure up: the notch at angle 0 lies at y 135, the tip at half a turn at y
    /// -283.
    /// </summary>
    public static Vector2[] Heart => Curve(angle => new Vector2(
        300 * Pow(Sin(angle), 3),
        40 + (247 * Cos(angle)) - (95 * Cos(2 * angle)) - (38 * Cos(3 * angle)) - (19 * Cos(4 * angle))));

    /// <summary>
    /// Eleven corners 36 degrees apart, with radii 320 and 135 in turn; the last repeats the first
    /// and closes the outline. Straight makes 10 × 4 + 1 = 41 points of them.
    /// </summary>
    public static Vector2[] Star => Straight([.. Enumerable.Range(0, 11).Select(i => Polar(i % 2 == 0 ? 320 : 135, i * PI / 5))]);

    public static Vector2[] Eight => Curve(angle => new Vector2(310 * Sin(angle), 170 * Sin(2 * angle)));

    /// <summary>
    /// An open path: the radius grows from 40 to 320 over one and three quarter turns.
    /// </summary>
    public static Vector2[] Spiral => Curve(angle => Polar(40 + (280 * angle / Tau), 1.75f * angle));

    /// <summary>
    /// Abs gives four petals and keeps Pow from returning NaN for a negative base with a broken
    /// exponent.
    /// </summary>
    public static Vector2[] Flower => Curve(angle => Polar(150 + (170 * Pow(Abs(Cos(2 * angle)), 0.7f)), angle));

    public static Vector2[] Gem => Straight(Mirrored(new(0, 220), new(170, 220), new(300, 70), new(0, -300)));

    public static Vector2[] Butterfly => Mirrored(
        new(0, 70), new(110, 220), new(260, 280), new(310, 170), new(250, 40),
        new(140, -20), new(240, -120), new(210, -250), new(90, -220), new(0, -90));

    public static Vector2[] Crown => Straight(Mirrored(new(0, 280), new(130, 10), new(300, 190), new(230, -220), new(0, -220)));

    // Angles run clockwise from the top.
    private static Vector2 Polar(float radius, float angle) => radius * new Vector2(Sin(angle), Cos(angle));

    private static Vector2[] Curve(Func<float, Vector2> pointAt) =>
        [.. Enumerable.Range(0, CurveSteps + 1).Select(step => pointAt(Tau * step / CurveSteps))];

    /// <summary>
    /// The half must start and end on x = 0. Its last point is not repeated but its first is, which
    /// closes the figure: the gem's 4 points become 7.
    /// </summary>
    private static Vector2[] Mirrored(params Vector2[] rightHalf) =>
        [.. rightHalf, .. rightHalf.SkipLast(1).Reverse().Select(point => point with { X = -point.X })];

    // Points along each edge keep a curve through them from bulging.
    private static Vector2[] Straight(Vector2[] corners) =>
    [
        .. corners.Zip(corners.Skip(1)).SelectMany(edge =>
            Enumerable.Range(0, EdgeSteps).Select(step => Vector2.Lerp(edge.First, edge.Second, (float)step / EdgeSteps))),
        corners[^1],
    ];
}
