namespace Mendwell.Engine.Text;

/// <summary>A text broken into lines at the largest size at which it fits a box. A box side of 0 sets no limit.</summary>
public sealed class TextLayout
{
    private const float SmallestSize = 10;
    private const float LineSpacing = 1.22f;
    private const float ShortestLastLine = 0.25f;
    private const int EveningTries = 4;

    /// <summary>The share of its size below which a text breaks inside a Japanese phrase or a Korean word rather than shrink.</summary>
    private const float SmallestShareBeforeSplitting = 0.7f;

    private readonly List<Letter> _letters;
    private readonly bool _isJapanese;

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
        CodePoints = [.. _letters.Select(letter => letter.CodePoint)];
        _isJapanese = language == "ja" || LineBreaks.HasKana(CodePoints);

        // A phrase of a script without spaces that outgrows its line may be split, but only once shrinking has not helped.
        var splits = CodePoints.Any(LineBreaks.IsUnspaced);
        var smallest = splits ? Math.Max(SmallestSize, style.Size * SmallestShareBeforeSplitting) : SmallestSize;
        if (!Fit(style, box, smallest, splits: false) && splits)
        {
            Fit(style, box, SmallestSize, splits: true);
        }
    }

    /// <summary>The font size after shrinking.</summary>
    public float FontSize { get; private set; }

    public Vector2 Extent { get; private set; }

    /// <summary>Whether the text does not fit even at the smallest size.</summary>
    public bool Overflows { get; private set; }

    public bool HasMissingGlyphs => _letters.Exists(letter => letter.Glyph.IsMissing);

    /// <summary>The characters of the text without its markup.</summary>
    public IReadOnlyList<int> CodePoints { get; }

    /// <summary>Where the text was wrapped: the place in <see cref="CodePoints"/> of each line that no line break of the text begins.</summary>
    public IEnumerable<int> Wraps =>
        Lines.Skip(1).Select(line => line.Start).Where(start => start > 0 && CodePoints[start - 1] != '\n');

    internal float Shrink { get; private set; }

    internal List<Line> Lines { get; private set; } = [];

    /// <summary>Lays the text out at the largest size down to <paramref name="smallest"/> at which it fits, and says whether it does.</summary>
    private bool Fit(TextStyle style, Vector2 box, float smallest, bool splits)
    {
        for (FontSize = style.Size; ; FontSize = Math.Max(FontSize - 1, smallest))
        {
            Shrink = FontSize / style.Size;
            Lines = Evened(Break(box.X > 0 ? box.X / Shrink : float.MaxValue, style.Size, splits), style.Size, splits);

            // The spacing above the first line and below the last may lie outside the box.
            var height = Lines.Sum(line => line.Height) * Shrink;
            Extent = new Vector2(Lines.Max(line => line.Width) * Shrink, height);
            Overflows = (box.X > 0 && Extent.X > box.X + 0.01f)
                || (box.Y > 0 && height - (FontSize * (LineSpacing - 1)) > box.Y + 0.01f);
            if (!Overflows || FontSize <= smallest)
            {
                return !Overflows;
            }
        }
    }

    private bool CanBreakBefore(int index) => LineBreaks.CanBreakBefore(CodePoints, index, _isJapanese);

    private bool CanSplitBefore(int index) => LineBreaks.CanSplitBefore(CodePoints, index);

    /// <summary>Spreads a paragraph evenly over the same number of lines, if it would otherwise end in a lone stub.</summary>
    private List<Line> Evened(List<Line> lines, float plainSize, bool splits)
    {
        var widest = lines.Max(line => line.Width);
        if (lines[^1].Width >= widest * ShortestLastLine || _letters.Exists(letter => letter.CodePoint == '\n'))
        {
            return lines;
        }

        var mean = lines.Average(line => line.Width);
        return Enumerable.Range(1, EveningTries)
            .Select(step => Break(float.Lerp(mean, widest, step / (EveningTries + 1f)), plainSize, splits))
            .FirstOrDefault(even => even.Count == lines.Count, lines);
    }

    private List<Line> Break(float limit, float plainSize, bool splits)
    {
        var lines = new List<Line>();
        var (start, lastBreak, lastSplit, width) = (0, 0, 0, 0f);
        for (var i = 0; i < _letters.Count; i++)
        {
            if (_letters[i].CodePoint == '\n')
            {
                Close(i);
                start = i + 1;
                continue;
            }

            lastBreak = i > start && CanBreakBefore(i) ? i : lastBreak;
            lastSplit = splits && i > start && CanSplitBefore(i) ? i : lastSplit;
            width += _letters[i].Width;
            var end = lastBreak > start ? lastBreak : lastSplit;
            if (width > limit && end > start && _letters[i].CodePoint != ' ')
            {
                Close(end);
                (start, i) = (end, end - 1);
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
            lines.Add(new Line(letters, letters.Sum(letter => letter.Width), size, start));
            width = 0;
        }
    }

    internal readonly record struct Letter(int CodePoint, Glyph Glyph, float Size, Color? Color)
    {
        public float Width => Glyph.Advance * Size;
    }

    internal sealed record Line(List<Letter> Letters, float Width, float Size, int Start)
    {
        public float Height => Size * LineSpacing;
    }
}
