namespace Mendwell.Engine.Text;

/// <summary>A text broken into lines at the largest size at which it fits a box. A box side of 0 sets no limit.</summary>
public sealed class TextLayout
{
    private const float SmallestSize = 10;
    private const float LineSpacing = 1.22f;
    private const float ShortestLastLine = 0.25f;
    private const int EveningTries = 4;
    private const string NeverFirst = "、。，．・：；？！）」』】〉》ー〜…ぁぃぅぇぉっゃゅょァィゥェォッャュョ々,.:;?!)";
    private const string NeverLast = "（「『【〈《(";

    private readonly List<Letter> _letters;

    internal TextLayout(string text, TextStyle style, Vector2 box)
    {
        var language = style.Language ?? "";
        _letters =
        [
            .. RichText.Read(text, style.Size).Select(each =>
                new Letter(
                    each.CodePoint,
                    style.Font.GlyphOf(each.CodePoint == '\n' ? ' ' : each.CodePoint, language),
                    each.Size,
                    each.Color)),
        ];
        for (FontSize = style.Size; ; FontSize = Math.Max(FontSize - 1, SmallestSize))
        {
            Shrink = FontSize / style.Size;
            Lines = Evened(Break(box.X > 0 ? box.X / Shrink : float.MaxValue, style.Size), style.Size);

            // The spacing above the first line and below the last may lie outside the box.
            var height = Lines.Sum(line => line.Height) * Shrink;
            Extent = new Vector2(Lines.Max(line => line.Width) * Shrink, height);
            Overflows = (box.X > 0 && Extent.X > box.X + 0.01f)
                || (box.Y > 0 && height - (FontSize * (LineSpacing - 1)) > box.Y + 0.01f);
            if (!Overflows || FontSize <= SmallestSize)
            {
                break;
            }
        }
    }

    /// <summary>The font size after shrinking.</summary>
    public float FontSize { get; }

    public Vector2 Extent { get; }

    /// <summary>Whether the text does not fit even at the smallest size.</summary>
    public bool Overflows { get; }

    public bool HasMissingGlyphs => _letters.Exists(letter => letter.Glyph.IsMissing);

    internal float Shrink { get; }

    internal List<Line> Lines { get; }

    private static bool IsIdeographic(int codePoint) => codePoint is (>= 0x3000 and <= 0x9FFF) or (>= 0xFF00 and <= 0xFFEF);

    private bool CanBreakBefore(int index)
    {
        var (before, after) = (_letters[index - 1].CodePoint, _letters[index].CodePoint);
        return after != ' ' && !NeverFirst.Contains((char)after) && !NeverLast.Contains((char)before)
            && (before is ' ' or '-' || IsIdeographic(before) || IsIdeographic(after));
    }

    /// <summary>Spreads a paragraph evenly over the same number of lines, if it would otherwise end in a lone stub.</summary>
    private List<Line> Evened(List<Line> lines, float plainSize)
    {
        var widest = lines.Max(line => line.Width);
        if (lines[^1].Width >= widest * ShortestLastLine || _letters.Exists(letter => letter.CodePoint == '\n'))
        {
            return lines;
        }

        var mean = lines.Average(line => line.Width);
        return Enumerable.Range(1, EveningTries)
            .Select(step => Break(float.Lerp(mean, widest, step / (EveningTries + 1f)), plainSize))
            .FirstOrDefault(even => even.Count == lines.Count, lines);
    }

    private List<Line> Break(float limit, float plainSize)
    {
        var lines = new List<Line>();
        var (start, lastBreak, width) = (0, 0, 0f);
        for (var i = 0; i < _letters.Count; i++)
        {
            if (_letters[i].CodePoint == '\n')
            {
                Close(i);
                start = i + 1;
                continue;
            }

            lastBreak = i > start && CanBreakBefore(i) ? i : lastBreak;
            width += _letters[i].Width;
            if (width > limit && lastBreak > start && _letters[i].CodePoint != ' ')
            {
                Close(lastBreak);
                (start, i) = (lastBreak, lastBreak - 1);
            }
        }

        Close(_letters.Count);
        return lines;

        void Close(int end)
        {
            while (end > start && _letters[end - 1].CodePoint == ' ')
            {
                end--;
            }

            var letters = _letters[start..end];
            var size = letters.Count > 0 ? letters.Max(letter => letter.Size) : plainSize;
            lines.Add(new Line(letters, letters.Sum(letter => letter.Width), size));
            width = 0;
        }
    }

    internal readonly record struct Letter(int CodePoint, Glyph Glyph, float Size, Color? Color)
    {
        public float Width => Glyph.Advance * Size;
    }

    internal sealed record Line(List<Letter> Letters, float Width, float Size)
    {
        public float Height => Size * LineSpacing;
    }
}
