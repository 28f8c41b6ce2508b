/*
 * Carries the inherited look of an SVG element down the tree as an immutable value. Starting from
 * Initial, each call of With takes the style so far and returns a copy in which the element's own
 * attributes replace what it inherits, so siblings can share one parent style. Paints stay as raw
 * text beside their sheet, and Resolve turns a plain colour into pixels' terms through SvgText.
 */
using System.Xml.Linq;
using SkiaSharp;

namespace Mendwell.Engine.Drawing;

/// <summary>The presentation attributes that an element inherits. A paint remembers the sheet that named it.</summary>
internal readonly record struct SvgStyle(
    (string Value, Sheet? Home) Fill,
    (string Value, Sheet? Home) Stroke,
    SKColor Color,
    float FillOpacity = 1,
    float StrokeOpacity = 1,
    float StrokeWidth = 1,
    float MiterLimit = 4,
    SKStrokeCap Cap = SKStrokeCap.Butt,
    SKStrokeJoin Join = SKStrokeJoin.Miter,
    string Dashes = SvgStyle.None,
    float DashOffset = 0,
    bool IsEvenOdd = false,
    bool StrokesFirst = false)
{
    public const string None = "none";

    public static readonly SvgStyle Initial = new(("#000", null), (None, null), SKColors.Black);

    /// <summary>
    /// Takes plain colours only: "none" or a url(...) makes SvgText.Color throw, so handle those
    /// first.
    /// </summary>
    public SKColor Resolve(string color) => color == "currentColor" ? Color : SvgText.Color(color);

    public SvgStyle With(XElement element, Sheet home)
    {
        var style = this;
        for (var attribute = element.FirstAttribute; attribute is not null; attribute = attribute.NextAttribute)
        {
            var value = attribute.Value;
            // Prefixes are ignored, as only the local name counts. Resolve runs on the inherited
            // style, not the copy, so color="currentColor" keeps the parent's colour. The float
            // casts read invariant numbers and throw on "50%".
            style = attribute.Name.LocalName switch
            {
                "fill" => style with { Fill = (value, home) },
                "stroke" => style with { Stroke = (value, home) },
                "color" => style with { Color = Resolve(value) },
                "fill-opacity" => style with { FillOpacity = (float)attribute },
                "stroke-opacity" => style with { StrokeOpacity = (float)attribute },
                "stroke-width" => style with { StrokeWidth = (float)attribute },
                "stroke-miterlimit" => style with { MiterLimit = (float)attribute },
                "stroke-linecap" => style with { Cap = Enum.Parse<SKStrokeCap>(value, ignoreCase: true) },
                "stroke-linejoin" => style with { Join = Enum.Parse<SKStrokeJoin>(value, ignoreCase: true) },
                "stroke-dasharray" => style with { Dashes = value },
                "stroke-dashoffset" => style with { DashOffset = (float)attribute },
                "fill-rule" or "clip-rule" => style with { IsEvenOdd = value == "evenodd" },
                "paint-order" => style with { StrokesFirst = value.StartsWith("stroke", StringComparison.Ordinal) },
                _ => style,
            };
        }

        return style;
    }
}
