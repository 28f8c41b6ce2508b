using SkiaSharp;

namespace Mendwell.Engine.Text;

/// <summary>A text as it is to be drawn. Equal blocks share their pixels.</summary>
internal sealed class TextBlock(string text, TextStyle style, Vector2 box) : IRasterSource
{
    private const float CapHeight = 0.72f;

    private readonly (string Text, TextStyle Style, Vector2 Box) _key = (text, style, box);
    private int? _hash;

    public TextLayout Layout => field ??= new TextLayout(_key.Text, Style, _key.Box);

    /// <summary>Room around the lines for the outline, the shadow and tall accents.</summary>
    public float Margin => Layout.FontSize * (Style.OutlineWidth + Style.ShadowDrop + 0.15f);

    public Vector2 Size => Layout.Extent + new Vector2(2 * Margin);

    /// <summary>0 for text on the left, a half for centred text and 1 for text on the right.</summary>
    public float Alignment => (int)Style.Align / 2f;

    private TextStyle Style => _key.Style;

    public override bool Equals(object? obj) => obj is TextBlock other && _key == other._key;

    public override int GetHashCode() => _hash ??= _key.GetHashCode();

    public void Paint(SKCanvas canvas)
    {
        canvas.Translate(Margin, Margin);
        canvas.Scale(Layout.Shrink);
        using var paint = new SKPaint { IsAntialias = true, StrokeJoin = SKStrokeJoin.Round, Color = Style.Outline.ToSkia() };
        paint.StrokeWidth = 2 * Style.OutlineWidth * Style.Size;
        paint.Style = Style.OutlineWidth > 0 ? SKPaintStyle.StrokeAndFill : SKPaintStyle.Fill;
        if (Style.ShadowDrop > 0)
        {
            PaintLetters(canvas, paint, Style.ShadowDrop * Style.Size, isFace: false);
        }

        if (Style.OutlineWidth > 0)
        {
            PaintLetters(canvas, paint, 0, isFace: false);
        }

        paint.Style = SKPaintStyle.Fill;
        PaintLetters(canvas, paint, 0, isFace: true);
    }

    private void PaintLetters(SKCanvas canvas, SKPaint paint, float top, bool isFace)
    {
        foreach (var line in Layout.Lines)
        {
            // Capitals and digits are what the eye centres, so they sit in the middle of the line.
            var baseline = top + ((line.Height + (line.Size * CapHeight)) / 2);
            var x = ((Layout.Extent.X / Layout.Shrink) - line.Width) * Alignment;
            using var gradient = isFace ? Gradient(baseline, line.Size) : null;
            foreach (var letter in line.Letters)
            {
                if (isFace)
                {
                    paint.Color = (letter.Color ?? Style.Color).ToSkia();
                    paint.Shader = letter.Color is null ? gradient : null;
                }

                using var font = Font.Sized(letter.Glyph.Typeface, letter.Size);
                canvas.DrawText(char.ConvertFromUtf32(letter.CodePoint), x, baseline, SKTextAlign.Left, font, paint);
                x += letter.Width;
            }

            top += line.Height;
        }
    }

    private SKShader? Gradient(float baseline, float size) => Style.GradientBottom is { } bottom
        ? SKShader.CreateLinearGradient(
            new SKPoint(0, baseline - (size * CapHeight)),
            new SKPoint(0, baseline),
            [Style.Color.ToSkia(), bottom.ToSkia()],
            SKShaderTileMode.Clamp)
        : null;
}
