using System.Xml.Linq;
using SkiaSharp;
using Svg.Skia;

namespace Mendwell.Engine.Drawing;

/// <summary>One vector drawing of a <see cref="Drawing.Sheet"/>. Immutable, and safe to use from any thread.</summary>
public sealed class Sprite : IRasterSource
{
    private readonly Lazy<SKPicture> _picture;

    internal Sprite(Sheet sheet, string name, XElement source, Vector2 origin, Vector2 size)
    {
        (Sheet, Name, Source, Origin, Size) = (sheet, name, source, origin, size);
        Border = Sheet.Numbers(source, "data-slice") is [var left, var top, var right, var bottom]
            ? new Insets(left, top, right, bottom)
            : default;
        _picture = new Lazy<SKPicture>(() => Record(
            new XElement(Sheet.Svg + "g", source.Attributes().Where(each => each.Name != "viewBox"), source.Elements()),
            Finish.Of(source)));
    }

    public Sheet Sheet { get; }

    public string Name { get; }

    /// <summary>The natural size in canvas units.</summary>
    public Vector2 Size { get; }

    /// <summary>The nine-slice border, from <c>data-slice="left top right bottom"</c>; zero for a plain sprite.</summary>
    public Insets Border { get; }

    /// <summary>The drawing, y down, with its top left corner at the origin. The first use parses it, which is slow.</summary>
    public SKPicture Picture => _picture.Value;

    internal XElement Source { get; }

    /// <summary>The top left corner of the view box.</summary>
    internal Vector2 Origin { get; }

    public void Paint(SKCanvas canvas) => canvas.DrawPicture(Picture);

    public override string ToString() => $"{Path.GetFileNameWithoutExtension(Sheet.File)}#{Name}";

    /// <summary>Draws shapes as they would appear in this sprite's view box.</summary>
    internal SKPicture Record(XElement group, Finish? finish)
    {
        var document = Sheet.Extract([group]);
        document.SetAttributeValue("width", Size.X);
        document.SetAttributeValue("height", Size.Y);
        document.SetAttributeValue("viewBox", FormattableString.Invariant($"{Origin.X} {Origin.Y} {Size.X} {Size.Y}"));

        using var svg = new SKSvg();
        using var recorder = new SKPictureRecorder();
        var parsed = svg.FromSvg(document.ToString(SaveOptions.DisableFormatting));
        var bounds = SKRect.Create(Size.X, Size.Y);
        var canvas = recorder.BeginRecording(bounds);
        finish?.Begin(canvas, bounds);
        canvas.DrawPicture(parsed ?? throw new InvalidDataException($"{this} is not valid SVG."));
        return recorder.EndRecording();
    }
}
