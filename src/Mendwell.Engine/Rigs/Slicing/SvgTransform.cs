/*
 * Reads the functions of a transform from left to right and multiplies each new matrix in front of
 * the result so far, so the rightmost acts on a point first: "translate(10 0) scale(2)" takes (1,
 * 0) to (2, 0) and then (12, 0). Missing text gives the identity.
 */
using System.Text.RegularExpressions;

namespace Mendwell.Engine.Rigs;

internal static partial class SvgTransform
{
    /// <summary>The matrix of a <c>transform</c> attribute.</summary>
    public static Matrix3x2 Parse(string? text) =>
        Function().Matches(text ?? "").Aggregate(Matrix3x2.Identity, (outer, function) => Step(function) * outer);

    /// <summary>
    /// The count of numbers picks the case as much as the name does, so "rotate(90 5)" throws just
    /// like an unknown name.
    /// </summary>
    private static Matrix3x2 Step(Match function) =>
        (function.Groups[1].Value, Numbers(function.Groups[2].Value)) switch
        {
            ("translate", [var x]) => Matrix3x2.CreateTranslation(x, 0),
            ("translate", [var x, var y]) => Matrix3x2.CreateTranslation(x, y),
            ("scale", [var factor]) => Matrix3x2.CreateScale(factor),
            ("scale", [var x, var y]) => Matrix3x2.CreateScale(x, y),
            ("rotate", [var angle]) => Matrix3x2.CreateRotation(float.DegreesToRadians(angle)),
            ("rotate", [var angle, var x, var y]) => Matrix3x2.CreateRotation(float.DegreesToRadians(angle), new Vector2(x, y)),
            ("skewX", [var angle]) => Matrix3x2.CreateSkew(float.DegreesToRadians(angle), 0),
            ("skewY", [var angle]) => Matrix3x2.CreateSkew(0, float.DegreesToRadians(angle)),
            ("matrix", [var a, var b, var c, var d, var e, var f]) => new Matrix3x2(a, b, c, d, e, f),
            _ => throw new InvalidDataException($"'{function.Value}' is not a transformation."),
        };

    private static float[] Numbers(string text) => [.. Number().Matches(text).Select(each => Curve.Number(each.Value))];

    [GeneratedRegex(@"(\w+)\s*\(([^)]*)\)")]
    private static partial Regex Function();

    /// <summary>
    /// A minus sign or a second point starts a new number: "10-5" gives 10 and -5.
    /// </summary>
    [GeneratedRegex(@"-?(\d+\.?\d*|\.\d+)")]
    private static partial Regex Number();
}
