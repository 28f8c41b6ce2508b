using System.Xml.Linq;
using SkiaSharp;

namespace Mendwell.Engine.Drawing;

/// <summary>
/// A treatment of a whole sprite or part: <c>data-wash="#A0A8D0"</c> drains its colours and tints what is left, and
/// <c>data-blur="8"</c> blurs it.
/// </summary>
internal sealed record Finish(SKColor? Wash, float Blur)
{
    private const float KeptSaturation = 0.4f;

    private static readonly float[] Luminance = [0.3f, 0.59f, 0.11f];

    public static Finish? Of(XElement element)
    {
        var (wash, blur) = ((string?)element.Attribute("data-wash"), (float?)element.Attribute("data-blur"));
        return wash is null && blur is null ? null : new Finish(wash is null ? null : SKColor.Parse(wash), blur ?? 0);
    }

    /// <summary>Opens a layer that gets the treatment when it is restored.</summary>
    public void Begin(SKCanvas canvas, SKRect bounds)
    {
        using var colours = Wash is { } wash ? Washing((SKColorF)wash) : null;
        using var blur = Blur > 0 ? SKImageFilter.CreateBlur(Blur, Blur, SKShaderTileMode.Mirror, null, bounds) : null;
        using var paint = new SKPaint { ColorFilter = colours, ImageFilter = blur };
        canvas.SaveLayer(bounds, paint);
    }

    private static SKColorFilter Washing(SKColorF tint)
    {
        static float[] Row(int channel, float gain) =>
            [.. Luminance.Select((weight, i) => gain * float.Lerp(weight, i == channel ? 1 : 0, KeptSaturation)), 0, 0];

        return SKColorFilter.CreateColorMatrix([.. Row(0, tint.Red), .. Row(1, tint.Green), .. Row(2, tint.Blue), 0, 0, 0, 1, 0]);
    }
}
