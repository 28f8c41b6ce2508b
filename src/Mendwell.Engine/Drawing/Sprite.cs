using System.Xml.Linq;
using SkiaSharp;

namespace Mendwell.Engine.Drawing;

/// <summary>One vector drawing of a <see cref="Drawing.Sheet"/>. Immutable, and safe to use from any thread.</summary>
public sealed class Sprite : IRasterSource
{
    internal Sprite(Sheet sheet, string name, XElement source, Vector2 origin, Vector2 size)
    {
        (Sheet, Name, Source, Origin, Size) = (sheet, name, source, origin, size);
        Border = SvgText.Numbers(source.Text("data-slice")) is [var left, var top, var right, var bottom]
            ? new Insets(left, top, right, bottom)
            : default;
    }

    public Sheet Sheet { get; }

    public string Name { get; }

    /// <summary>The natural size in canvas units.</summary>
    public Vector2 Size { get; }

    /// <summary>The nine-slice border, from <c>data-slice="left top right bottom"</c>; zero for a plain sprite.</summary>
    public Insets Border { get; }

    internal XElement Source { get; }

    /// <summary>The top left corner of the view box.</summary>
    public Vector2 Origin { get; }

    public void Paint(SKCanvas canvas) => Paint(canvas, Source, Finish.Of(Source));

    public override string ToString() => $"{Path.GetFileNameWithoutExtension(Sheet.File)}#{Name}";

    /// <summary>Draws shapes as they would appear in this sprite's view box.</summary>
    internal void Paint(SKCanvas canvas, XElement shapes, Finish? finish)
    {
        var saved = canvas.Save();
        finish?.Begin(canvas, SKRect.Create(Size.X, Size.Y));
        canvas.Translate(-Origin.X, -Origin.Y);
        try
        {
            SvgPainter.Draw(canvas, shapes, Sheet, SvgStyle.Initial);
        }
        catch (Exception failure) when (failure is InvalidDataException or FormatException or ArgumentException)
        {
            throw new InvalidDataException($"{this}: {failure.Message}", failure);
        }

        canvas.RestoreToCount(saved);
    }
}
