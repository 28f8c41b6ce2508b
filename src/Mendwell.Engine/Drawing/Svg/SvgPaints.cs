/*
 * Builds the Skia shaders, filters and faded colours that SvgPainter paints with; the caller
 * disposes of the shaders and filters. Shader first merges a chain of references into one set of
 * attributes, then hands it to Pattern or Gradient, which map it onto the shape's bounds. Pattern
 * calls back into SvgPainter to record its tile, so the two classes recurse into each other when a
 * tile's shapes use patterns themselves.
 */
using System.Xml.Linq;
using SkiaSharp;

namespace Mendwell.Engine.Drawing;

/// <summary>Gradients, patterns and filters.</summary>
internal static class SvgPaints
{
    private const string UserSpace = "userSpaceOnUse";

    /// <summary>The shader of a gradient or a pattern, for a shape with the given bounds.</summary>
    public static SKShader Shader(Sheet home, string reference, SKRect bounds, SvgStyle style)
    {
        // One may take what it does not say itself from another.
        List<(Sheet Sheet, XElement Element)> chain = [home.Resolve(reference)];
        // Each link is resolved in the sheet of the element that holds it, which may differ from
        // the first one.
        while (chain[^1].Element.Text("href") is { } href)
        {
            chain.Add(chain[^1].Sheet.Resolve(href));
        }

        // Children come from the nearest element that has some, along with the sheet in which
        // their own references are resolved.
        var (sheet, content) = chain.FirstOrDefault(each => each.Element.HasElements, chain[0]);
        // The nearest value of an attribute wins: if the first has x1 and the second x1 and x2,
        // the result has the first's x1 and the second's x2. XElement would throw on a repeated
        // name.
        var settings = new XElement(
            chain[0].Element.Name, chain.SelectMany(each => each.Element.Attributes()).DistinctBy(each => each.Name));
        return settings.Name.LocalName == "pattern"
            ? Pattern(settings, content, sheet, bounds)
            : Gradient(settings, content, bounds, style);
    }

    /// <summary>
    /// Each step takes the result of the one before it. The first gets null, which Skia reads as
    /// the layer itself, and a filter without steps stays null.
    /// </summary>
    public static SKImageFilter? Filter(XElement filter) => filter.Elements().Aggregate((SKImageFilter?)null, (input, step) =>
    {
        // One number serves both directions, as the first and the last are then the same; "3 1"
        // blurs by 3 across and 1 down.
        var spread = SvgText.Numbers(step.Text("stdDeviation") ?? "2");
        return step.Name.LocalName switch
        {
            "feGaussianBlur" => SKImageFilter.CreateBlur(spread[0], spread[^1], input),
            "feDropShadow" => SKImageFilter.CreateDropShadow(
                step.Number("dx", 2),
                step.Number("dy", 2),
                spread[0],
                spread[^1],
                SvgText.Color(step.Text("flood-color") ?? "#000").Faded(step.Number("flood-opacity", 1)),
                input),
            var other => throw new InvalidDataException($"Filters cannot hold <{other}>."),
        };
    });

    /// <summary>
    /// An alpha of 255 at opacity 0.25 is 63.75, which rounds to 64. Opacities outside 0 to 1 are
    /// clamped, so the cast cannot overflow.
    /// </summary>
    public static SKColor Faded(this SKColor color, float opacity) =>
        color.WithAlpha((byte)MathF.Round(color.Alpha * Math.Clamp(opacity, 0, 1)));

    private static SKShader Gradient(XElement settings, XElement stops, SKRect bounds, SvgStyle style)
    {
        var colors = stops.Elements()
            .Select(stop => style.Resolve(stop.Text("stop-color") ?? "#000").Faded(stop.Number("stop-opacity", 1)))
            .ToArray();
        var offsets = stops.Elements().Select(stop => stop.Number("offset")).ToArray();
        var matrix = SvgText.Transform(settings.Text("gradientTransform"));
        if (settings.Text("gradientUnits") != UserSpace)
        {
            // Applied after the gradient's own transform, this maps the unit square onto the
            // bounds: in a box 40 by 20 at (10, 5), the point (1, 0.5) lands on (50, 15). The
            // floor of 0.01 keeps the matrix invertible for a flat shape, such as a level line.
            matrix *= new Matrix3x2(Math.Max(bounds.Width, 0.01f), 0, 0, Math.Max(bounds.Height, 0.01f), bounds.Left, bounds.Top);
        }

        var spread = settings.Text("spreadMethod") switch
        {
            "reflect" => SKShaderTileMode.Mirror,
            "repeat" => SKShaderTileMode.Repeat,
            _ => SKShaderTileMode.Clamp,
        };
        if (settings.Name.LocalName == "linearGradient")
        {
            var (from, to) = (
                new SKPoint(settings.Number("x1"), settings.Number("y1")),
                new SKPoint(settings.Number("x2", 1), settings.Number("y2")));
            return SKShader.CreateLinearGradient(from, to, colors, offsets, spread, matrix.ToSkia());
        }

        var center = new SKPoint(settings.Number("cx", 0.5f), settings.Number("cy", 0.5f));
        var focus = new SKPoint(settings.Number("fx", center.X), settings.Number("fy", center.Y));
        return SKShader.CreateTwoPointConicalGradient(
            focus, 0, center, settings.Number("r", 0.5f), colors, offsets, spread, matrix.ToSkia());
    }

    private static SKShader Pattern(XElement settings, XElement content, Sheet home, SKRect bounds)
    {
        // In user space the unit is 1 by 1 at zero, which leaves the numbers as they are.
        // Otherwise they are shares of the bounds: a width of 0.25 on a shape 40 wide gives a tile
        // 10 wide.
        var unit = settings.Text("patternUnits") == UserSpace ? SKRect.Create(1, 1) : bounds;
        var tile = SKRect.Create(settings.Number("width") * unit.Width, settings.Number("height") * unit.Height);
        var corner = Matrix3x2.CreateTranslation(
            unit.Left + (settings.Number("x") * unit.Width), unit.Top + (settings.Number("y") * unit.Height));
        // The tile's shapes inherit from the element that holds them, not from the shape being
        // painted.
        using var picture = SvgPainter.Record(
            tile, canvas => SvgPainter.DrawChildren(canvas, content, home, SvgStyle.Initial.With(content, home)));
        var matrix = corner * SvgText.Transform(settings.Text("patternTransform"));
        // The tile is passed explicitly because the recording's bounds are trimmed, which would
        // lose any empty margin between repeats.
        return picture.ToShader(SKShaderTileMode.Repeat, SKShaderTileMode.Repeat, SKFilterMode.Linear, matrix.ToSkia(), tile);
    }
}
