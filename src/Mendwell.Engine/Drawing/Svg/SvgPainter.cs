/*
 * Walks a tree of elements and turns it into canvas calls, keeping no state between them. Draw
 * applies what elements have in common (opacity, style, transform, clip) and goes on to
 * DrawContent, directly or by way of a layer in DrawLayer. DrawContent comes back to Draw for
 * children and for the target of a use, and paints anything else from its SvgShapes outline. The
 * home sheet travels along, because a reference must be resolved in the sheet it was read from.
 */
using System.Xml.Linq;
using SkiaSharp;

namespace Mendwell.Engine.Drawing;

/// <summary>
/// Draws the elements of sheets straight from their XML. It knows the part of SVG that content/README.md lists, and throws
/// <see cref="InvalidDataException"/> at any other element.
/// </summary>
internal static class SvgPainter
{
    /// <summary>
    /// Recording bounds for content whose extent is not known until it is drawn.
    /// </summary>
    private static readonly SKRect Everywhere = new(-1e5f, -1e5f, 1e5f, 1e5f);

    /// <summary>
    /// Skipped when children are walked, but not by Draw itself, so a symbol still appears where a
    /// use refers to it.
    /// </summary>
    private static readonly HashSet<string> Definitions =
        ["defs", "symbol", "linearGradient", "radialGradient", "pattern", "clipPath", "mask", "filter", "title", "desc"];

    /// <summary>A recording whose bounds are trimmed to what was drawn.</summary>
    public static SKPicture Record(SKRect bounds, Action<SKCanvas> draw)
    {
        using var recorder = new SKPictureRecorder();
        // The R-tree is what trims the bounds; without it, the layer in DrawLayer would be as
        // large as Everywhere.
        draw(recorder.BeginRecording(bounds, useRTree: true));
        return recorder.EndRecording();
    }

    /// <summary>Draws an element. One that is annotated with a sheet has its references read from there.</summary>
    public static void Draw(SKCanvas canvas, XElement element, Sheet home, SvgStyle style, float opacity = 1)
    {
        opacity *= element.Number("opacity", 1);
        // Nothing inside a hidden element is resolved or drawn, so unknown elements there do not
        // throw.
        if (opacity <= 0 || element.Text("display") == SvgStyle.None)
        {
            return;
        }

        home = element.Annotation<Sheet>() ?? home;
        style = style.With(element, home);
        var saved = canvas.Save();
        canvas.Concat(SvgText.Transform(element.Text("transform")).ToSkia());
        // The pattern fails on null, so an element without a clip skips this. The clip comes after
        // the transform, and so is in the element's own coordinates.
        if (Linked(element, "clip-path", home) is var (sheet, clip))
        {
            using var area = SvgShapes.Area(clip, sheet, SvgStyle.Initial);
            canvas.ClipPath(area, antialias: true);
        }

        // A layer is slow, so opacity goes into the paint wherever nothing can overlap.
        var overlaps = element.HasElements
            ? element.Elements().Skip(1).Any()
            : element.Name.LocalName != "use" && style.Fill.Value != SvgStyle.None && style.Stroke.Value != SvgStyle.None;
        // At opacity 0.5, a group of two children or a shape with both fill and stroke needs a
        // layer, or the lower paint would show through the upper. A group of one child, or a use,
        // passes 0.5 down, and the next Draw decides again.
        if ((opacity < 1 && overlaps) || element.Attribute("filter") is not null || element.Attribute("mask") is not null)
        {
            DrawLayer(canvas, element, home, style, opacity);
        }
        else
        {
            DrawContent(canvas, element, home, style, opacity);
        }

        // Also closes the layers that DrawLayer leaves open, the innermost first: the mask cuts
        // the content, then the content lands on the canvas.
        canvas.RestoreToCount(saved);
    }

    public static void DrawChildren(SKCanvas canvas, XElement parent, Sheet home, SvgStyle style, float opacity = 1)
    {
        foreach (var child in parent.Elements().Where(each => !Definitions.Contains(each.Name.LocalName)))
        {
            Draw(canvas, child, home, style, opacity);
        }
    }

    private static (Sheet Sheet, XElement Element)? Linked(XElement element, string attribute, Sheet home) =>
        SvgText.Url(element.Text(attribute)) is { } reference ? home.Resolve(reference) : null;

    /// <summary>
    /// Records the content first, at full opacity, to learn how large the layer must be; the
    /// layer's paint then applies the opacity once to the whole.
    /// </summary>
    private static void DrawLayer(SKCanvas canvas, XElement element, Sheet home, SvgStyle style, float opacity)
    {
        using var picture = Record(Everywhere, layer => DrawContent(layer, element, home, style, opacity: 1));
        using var filter = Linked(element, "filter", home) is var (_, steps) ? SvgPaints.Filter(steps) : null;
        using var paint = new SKPaint { Color = SKColors.Black.Faded(opacity), ImageFilter = filter };
        canvas.SaveLayer(picture.CullRect, paint);
        canvas.DrawPicture(picture);
        if (Linked(element, "mask", home) is var (sheet, mask))
        {
            // Brightness becomes alpha, and DstIn keeps the content by that alpha: white keeps it,
            // black removes it, and so does any place where the mask draws nothing.
            using var luminance = SKColorFilter.CreateLumaColor();
            using var masking = new SKPaint { ColorFilter = luminance, BlendMode = SKBlendMode.DstIn };
            canvas.SaveLayer(masking);
            DrawChildren(canvas, mask, sheet, SvgStyle.Initial);
        }
    }

    private static void DrawContent(SKCanvas canvas, XElement element, Sheet home, SvgStyle style, float opacity)
    {
        switch (element.Name.LocalName)
        {
            case "g" or "symbol":
                DrawChildren(canvas, element, home, style, opacity);
                break;
            case "use":
                var (sheet, target) = home.Resolve(element.Text("href") ?? "");
                var fit = SvgText.Fit(element, target);
                // The clip is in the coordinates of the use, so it must precede the fit. For a
                // view box 40 by 20 and a use with only a width of 80, it is 80 by 20.
                if (SvgText.Numbers(target.Text("viewBox")) is [_, _, var width, var height]
                    && target.Text("overflow") != "visible")
                {
                    var room = new SKSize(element.Number("width", width), element.Number("height", height));
                    canvas.ClipRect(SKRect.Create(new SKPoint(element.Number("x"), element.Number("y")), room), antialias: true);
                }

                canvas.Concat(fit.ToSkia());
                Draw(canvas, target, sheet, style, opacity);
                break;
            default:
                using (var outline = SvgShapes.Outline(element, style))
                {
                    Paint(canvas, outline, style, opacity, isStroke: style.StrokesFirst);
                    Paint(canvas, outline, style, opacity, isStroke: !style.StrokesFirst);
                }

                break;
        }
    }

    private static void Paint(SKCanvas canvas, SKPath outline, SvgStyle style, float opacity, bool isStroke)
    {
        var (value, home) = isStroke ? style.Stroke : style.Fill;
        // Skia draws a stroke of width zero as a hairline, so it has to be stopped here.
        if (value == SvgStyle.None || (isStroke && style.StrokeWidth <= 0))
        {
            return;
        }

        using var shader = SvgText.Url(value) is { } reference
            ? SvgPaints.Shader(home!, reference, outline.TightBounds, style)
            : null;
        // Skia needs an even count of lengths. Doubling turns 5 3 2 into 5 3 2 5 3 2, and leaves
        // the look of an even list unchanged.
        using var dashes = isStroke && style.Dashes != SvgStyle.None && SvgText.Numbers(style.Dashes) is var lengths
            ? SKPathEffect.CreateDash([.. lengths, .. lengths], style.DashOffset)
            : null;
        using var paint = new SKPaint
        {
            IsAntialias = true,
            IsStroke = isStroke,
            Color = (shader is null ? style.Resolve(value) : SKColors.Black)
                .Faded(opacity * (isStroke ? style.StrokeOpacity : style.FillOpacity)),
            Shader = shader,
            PathEffect = dashes,
            StrokeWidth = style.StrokeWidth,
            StrokeCap = style.Cap,
            StrokeJoin = style.Join,
            StrokeMiter = style.MiterLimit,
        };
        canvas.DrawPath(outline, paint);
    }
}
