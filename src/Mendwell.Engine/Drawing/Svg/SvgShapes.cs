/*
 * Turns shape elements into Skia paths, which the caller owns and disposes of. Outline gives the
 * path of one shape in its own coordinates, for filling and stroking. Area serves clips: it
 * recurses through references and children down to Outline, unites what it finds, and applies each
 * element's transform on the way back up. Bad input throws InvalidDataException, to which Sprite
 * adds its name.
 */
using System.Xml.Linq;
using SkiaSharp;

namespace Mendwell.Engine.Drawing;

internal static class SvgShapes
{
    /// <summary>The outline of a basic shape or a path.</summary>
    public static SKPath Outline(XElement shape, SvgStyle style)
    {
        // Further pairs after an M are read as lines, so a list of points is nearly path data
        // already; the Z closes the polygon.
        var path = shape.Name.LocalName switch
        {
            "path" => Parse(shape.Text("d")),
            "polyline" => Parse($"M{shape.Text("points")}"),
            "polygon" => Parse($"M{shape.Text("points")}Z"),
            _ => Basic(shape),
        };
        // Set on the path itself, because both filling and the union in Unite go by it.
        path.FillType = style.IsEvenOdd ? SKPathFillType.EvenOdd : SKPathFillType.Winding;
        return path;
    }

    /// <summary>The area of all the shapes of a <c>clipPath</c> together.</summary>
    public static SKPath Area(XElement element, Sheet home, SvgStyle style)
    {
        // Taken before the recursion, so that children inherit the fill rule of their parent.
        style = style.With(element, home);
        var matrix = SvgText.Transform(element.Text("transform"));
        SKPath area;
        if (element.Text("href") is { } href)
        {
            var (sheet, target) = home.Resolve(href);
            (area, matrix) = (Area(target, sheet, style), SvgText.Fit(element, target) * matrix);
        }
        else
        {
            // An element without children is taken for a shape, so an empty group throws in Basic.
            area = element.HasElements
                ? element.Elements().Select(child => Area(child, home, style)).Aggregate(Unite)
                : Outline(element, style);
        }

        area.Transform(matrix.ToSkia());
        return area;
    }

    /// <summary>
    /// Takes over both paths and disposes of them, so only the final union is left for the caller
    /// of Area.
    /// </summary>
    private static SKPath Unite(SKPath first, SKPath second)
    {
        using (first)
        using (second)
        {
            return first.Op(second, SKPathOp.Union) ?? throw new InvalidDataException("The shapes of a clip cannot be united.");
        }
    }

    private static SKPath Parse(string? data) =>
        SKPath.ParseSvgPathData(data ?? "") ?? throw new InvalidDataException($"'{data}' is not path data.");

    private static SKPath Basic(XElement shape)
    {
        using var builder = new SKPathBuilder();
        var radius = shape.Number("r");
        // Each radius falls back to the other, then to r: a rect with only rx 6 gets 6 and 6, a
        // circle with r 5 gets 5 and 5.
        var (rx, ry) = (shape.Number("rx", shape.Number("ry", radius)), shape.Number("ry", shape.Number("rx", radius)));
        switch (shape.Name.LocalName)
        {
            case "rect":
                var box = SKRect.Create(shape.Number("x"), shape.Number("y"), shape.Number("width"), shape.Number("height"));
                // Radii stop at half the side: an rx of 8 on a box 10 wide becomes 5.
                using (var rounded = new SKRoundRect(box, Math.Min(rx, box.Width / 2), Math.Min(ry, box.Height / 2)))
                {
                    // Dashes begin at the left end of the top edge.
                    builder.AddRoundRect(rounded, SKPathDirection.Clockwise, 0);
                }

                break;
            case "circle" or "ellipse":
                builder.AddOval(SKRect.Create(shape.Number("cx") - rx, shape.Number("cy") - ry, 2 * rx, 2 * ry));
                break;
            case "line":
                builder.MoveTo(shape.Number("x1"), shape.Number("y1"));
                builder.LineTo(shape.Number("x2"), shape.Number("y2"));
                break;
            default:
                throw new InvalidDataException($"Sheets cannot hold <{shape.Name.LocalName}>.");
        }

        return builder.Detach();
    }
}
