namespace Mendwell.Engine.Text;

/// <summary>A text broken into lines at the largest size at which it fits a box. A box side of 0 sets no limit.</summary>
public sealed partial class TextLayout
{
    private const float SmallestSize = 10;
    private const float LineSpacing = 1.22f;

    /// <summary>How full a Japanese line must be at a comma or full stop to end there rather than at a later phrase.</summary>
    private const float FullEnoughAtAClause = 0.4f;

    /// <summary>The share of its size below which a text breaks inside a Japanese phrase or a Korean word rather than shrink.</summary>
    private const float SmallestShareBeforeSplitting = 0.7f;

    private readonly List<Letter> _letters;
    private readonly bool _isJapanese;
    private readonly WordList? _wordList;
    private readonly WordPlaces? _words;
    private readonly float _plainSize;
    private readonly bool _splits;

    internal TextLayout(string text, TextStyle style, Vector2 box)
    {
        var language = style.Language ?? "";
        _plainSize = style.Size;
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
        _wordList = style.Words;
        _words = _wordList?.Find(CodePoints);

        // A phrase of a script without spaces that outgrows its line may be split, but only once shrinking has not helped.
        var maySplit = CodePoints.Any(LineBreaks.IsUnspaced);
        var smallest = maySplit ? Math.Max(SmallestSize, style.Size * SmallestShareBeforeSplitting) : SmallestSize;
        if (!Fit(style, box, smallest) && maySplit)
        {
            _splits = true;
            Fit(style, box, SmallestSize);
        }

        if (box.X > 0)
        {
            Balance(box.X / Shrink);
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

    /// <summary>
    /// Where the lines leave a word apart from those that it is read with, by the place in <see cref="CodePoints"/> of the
    /// line that holds it alone or of the line after the one that ends in it; balancing has not found a way around these.
    /// </summary>
    public IReadOnlyList<(int At, Strand Kind)> Strands { get; private set; } = [];

    /// <summary>Whether a line may begin at a place of <see cref="CodePoints"/>, by the rules of its script and its word list.</summary>
    public bool MayBreakBefore(int index) => index > 0 && index < CodePoints.Count && CanBreakBefore(index);

    /// <summary>Where the text's listed words stand, for a language that has a list.</summary>
    public WordPlaces? Words => _words;

    /// <summary>Lays the text out at the largest size down to <paramref name="smallest"/> at which it fits, and says whether it does.</summary>
    private bool Fit(TextStyle style, Vector2 box, float smallest)
    {
        for (FontSize = style.Size; ; FontSize = Math.Max(FontSize - 1, smallest))
        {
            Shrink = FontSize / style.Size;
            Lines = Break(box.X > 0 ? box.X / Shrink : float.MaxValue);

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

    private bool CanBreakBefore(int index) =>
        LineBreaks.CanBreakBefore(CodePoints, index, _isJapanese) && _words?.Binds(index) != true;

    private bool CanSplitBefore(int index) => LineBreaks.CanSplitBefore(CodePoints, index);

    /// <summary>Fills each line as far as it goes: the fewest lines, from which a balanced layout starts.</summary>
    private List<Line> Break(float limit)
    {
        var splits = _splits;
        var lines = new List<Line>();
        var (start, lastBreak, lastSplit, lastClause, width, widthAtClause) = (0, 0, 0, 0, 0f, 0f);
        for (var i = 0; i < _letters.Count; i++)
        {
            if (_letters[i].CodePoint == '\n')
            {
                Close(i);
                start = i + 1;
                continue;
            }

            if (i > start && CanBreakBefore(i))
            {
                lastBreak = i;
                (lastClause, widthAtClause) = _isJapanese && LineBreaks.BeginsClause(CodePoints, i) ? (i, width) : (lastClause, widthAtClause);
            }

            lastSplit = splits && i > start && CanSplitBefore(i) ? i : lastSplit;
            width += _letters[i].Width;

            // Japanese reads best with a line that ends at a comma or a full stop, where one is not too early.
            var end = lastClause > start && widthAtClause >= limit * FullEnoughAtAClause ? lastClause
                : lastBreak > start ? lastBreak : lastSplit;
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
            lines.Add(LineOf(start, end));
            width = 0;
        }
    }

    private Line LineOf(int start, int end)
    {
        while (end > start && _letters[end - 1].CodePoint == ' ')
        {
            end--;
        }

        var letters = _letters[start..end];
        var size = letters.Count > 0 ? letters.Max(letter => letter.Size) : _plainSize;
        return new Line(letters, letters.Sum(letter => letter.Width), size, start);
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
