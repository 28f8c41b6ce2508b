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
            var letters = line.Letters;
            for (var start = 0; start < letters.Count;)
            {
                var (first, end) = (letters[start], RunEnd(letters, start, isFace));
                if (isFace)
                {
                    paint.Color = (first.Color ?? Style.Color).ToSkia();
                    paint.Shader = first.Color is null ? gradient : null;
                }

                x = PaintRun(canvas, paint, letters, start, end, x, baseline);
                start = end;
            }

            top += line.Height;
        }
    }

    /// <summary>
    /// Where the run of letters that begins at a letter ends. Letters in one typeface, size and colour are drawn in one go,
    /// each where it would be drawn alone, which spares a call into the library for every letter.
    /// </summary>
    private static int RunEnd(List<TextLayout.Letter> letters, int start, bool isFace)
    {
        var (first, end) = (letters[start], start + 1);
        while (end < letters.Count && letters[end] is var next && next.Glyph.Typeface == first.Glyph.Typeface
            && next.Size == first.Size && (!isFace || next.Color == first.Color))
        {
            end++;
        }

        return end;
    }

    private static float PaintRun(
        SKCanvas canvas, SKPaint paint, List<TextLayout.Letter> letters, int start, int end, float x, float baseline)
    {
        using var font = Font.Sized(letters[start].Glyph.Typeface, letters[start].Size);
        using var builder = new SKTextBlobBuilder();
        var run = builder.AllocateHorizontalRun(font, end - start, baseline);
        var glyphs = run.Glyphs;
        var places = run.Positions;
        for (var i = start; i < end; i++)
        {
            glyphs[i - start] = letters[i].Glyph.Id;
            places[i - start] = x;
            x += letters[i].Width;
        }

        using var blob = builder.Build();
        if (blob is not null)
        {
            canvas.DrawText(blob, 0, 0, paint);
        }

        return x;
    }

    private SKShader? Gradient(float baseline, float size) => Style.GradientBottom is { } bottom
        ? SKShader.CreateLinearGradient(
            new SKPoint(0, baseline - (size * CapHeight)),
            new SKPoint(0, baseline),
            [Style.Color.ToSkia(), bottom.ToSkia()],
            SKShaderTileMode.Clamp)
        : null;
}
