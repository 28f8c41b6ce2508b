/*
 * Turns SVG attribute text into numbers, colours, references and matrices, without keeping state.
 * The element extensions fetch the text and pass it to the parsers, which treat a missing
 * attribute as null and throw on text that they cannot read. Matrices follow the row-vector order
 * of Matrix3x2, where the left factor acts first; ToSkia converts them for drawing.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using System.Xml.Linq;
using SkiaSharp;

namespace Mendwell.Engine.Drawing;

/// <summary>Reads the values of SVG attributes.</summary>
internal static partial class SvgText
{
    /// <summary>A number, or a percentage as a fraction.</summary>
    public static float? Number(string? text) => text switch
    {
        null => null,
        [.. var percent, '%'] => Number(percent) / 100,
        _ => float.Parse(text, CultureInfo.InvariantCulture),
    };

    /// <summary>
    /// Null gives an empty array, so callers can match on the count; "10,20 30%" gives 10, 20 and
    /// 0.3.
    /// </summary>
    public static float[] Numbers(string? text) =>
        Array.ConvertAll(text?.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries) ?? [], each => Number(each)!.Value);

    /// <summary>
    /// FromName does not fail on an unknown name, hence the check of IsKnownColor. ToArgb has the
    /// same alpha, red, green, blue order as SKColor's number.
    /// </summary>
    public static SKColor Color(string text) =>
        SKColor.TryParse(text, out var color) ? color
        : System.Drawing.Color.FromName(text) is { IsKnownColor: true } named ? new SKColor((uint)named.ToArgb())
        : throw new InvalidDataException($"'{text}' is not a colour.");

    /// <summary>What <c>url(...)</c> points at; null for any other value.</summary>
    public static string? Url(string? text) => text is ['u', 'r', 'l', '(', .. var reference, ')'] ? reference : null;

    /// <summary>
    /// Each later function goes on the left and so acts first, as SVG asks: "translate(10)
    /// scale(2)" takes x = 3 to 6, then to 16.
    /// </summary>
    public static Matrix3x2 Transform(string? text) => text is null
        ? Matrix3x2.Identity
        : Function().Matches(text).Aggregate(Matrix3x2.Identity, (outer, function) => Step(function) * outer);

    /// <summary>
    /// From the coordinates of what a <c>use</c> refers to, to its own. Unlike in SVG, a symbol that is used without a size
    /// keeps its natural one.
    /// </summary>
    public static Matrix3x2 Fit(XElement use, XElement target)
    {
        var corner = new Vector2(use.Number("x"), use.Number("y"));
        // Without exactly four numbers there is nothing to scale by, so only the offset of the use
        // remains.
        if (Numbers(target.Text("viewBox")) is not [var x, var y, var width, var height])
        {
            return Matrix3x2.CreateTranslation(corner);
        }

        var room = new Vector2(use.Number("width", width), use.Number("height", height));
        var stretch = room / new Vector2(width, height);
        // The smaller ratio keeps the shape within the room: a view box of 100 by 50 in 200 by 200
        // stretches by 2 and 4, so both become 2.
        var scale = target.Text("preserveAspectRatio") == "none" ? stretch : new Vector2(Math.Min(stretch.X, stretch.Y));
        // Scales about the view box's centre, then moves that to the room's centre. In the same
        // example the top left corner goes to (-50, -25), (-100, -50) and then (0, 50) from the
        // corner of the use.
        return Matrix3x2.CreateTranslation(-x - (width / 2), -y - (height / 2))
            * Matrix3x2.CreateScale(scale)
            * Matrix3x2.CreateTranslation(corner + (room / 2));
    }

    /// <summary>
    /// Skia's constructor goes row by row with the translation last in each, so M21 comes before
    /// M12.
    /// </summary>
    public static SKMatrix ToSkia(this Matrix3x2 m) => new(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1);

    public static string? Text(this XElement element, string attribute) => element.Attribute(attribute)?.Value;

    /// <summary>
    /// The fallback stands in for a missing attribute only; malformed text still throws.
    /// </summary>
    public static float Number(this XElement element, string attribute, float fallback = 0) =>
        Number(element.Text(attribute)) ?? fallback;

    /// <summary>
    /// Name and argument count must both match, or it throws. The six numbers of "matrix" are
    /// already in Matrix3x2's order.
    /// </summary>
    private static Matrix3x2 Step(Match function) => (function.Groups[1].Value, Numbers(function.Groups[2].Value)) switch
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

    [GeneratedRegex(@"(\w+)\s*\(([^)]*)\)")]
    private static partial Regex Function();
}
