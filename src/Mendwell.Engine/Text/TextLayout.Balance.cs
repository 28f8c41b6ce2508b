namespace Mendwell.Engine.Text;

/// <summary>
/// Balancing: each paragraph is laid out again over no more lines than filling them took, none wider than the box, so
/// that a line ends at a sentence's end where the sentences on either side fit, and otherwise the lines are as even as
/// they can be and none strands a short word alone. The size, the number of lines and the height stay as filling left them.
/// </summary>
public sealed partial class TextLayout
{
    /// <summary>The share of its box below which a line that holds one word alone looks stranded: 확인해 ／주세요.</summary>
    private const float LoneWordShare = 0.3f;

    /// <summary>
    /// What a layout is weighed by, beside the squares of its lines' slack as shares of the box: a phrase split to fit is
    /// worst, then a word stranded on a line of its own; a line that ends a sentence, or else a clause or a phrase, reads better.
    /// </summary>
    private const float SplitCost = 20;

    private const float LoneWordCost = 10;
    private const float PartedPhraseCost = 1.5f;
    private const float ShortWordAtEndCost = 0.3f;
    private const float StrandCost = 5;
    private const float SentenceGain = 2;
    private const float ClauseGain = 0.3f;
    private const float ConjunctionGain = 0.15f;

    private void Balance(float limit)
    {
        var filled = Lines;
        var paragraphs = Paragraphs().ToList();
        var balanced = paragraphs
            .SelectMany(paragraph => Spread(paragraph, CountIn(filled, paragraph), limit) ?? Starts(filled, paragraph))
            .ToList();
        var lines = balanced.Select((start, index) => LineOf(start, EndOf(balanced, index))).ToList();
        if (lines.Count <= filled.Count && lines.Sum(line => line.Height) <= filled.Sum(line => line.Height) + 0.01f
            && lines.Max(line => line.Width) <= Math.Max(limit, filled.Max(line => line.Width)) + 0.01f)
        {
            Lines = lines;
            Extent = new Vector2(lines.Max(line => line.Width), lines.Sum(line => line.Height)) * Shrink;
        }

        Strands = _splits ? [] : [.. paragraphs.SelectMany(paragraph => StrandsIn(paragraph, limit))];
    }

    /// <summary>What the lines of a paragraph leave stranded; a compound split at its hyphen counts where its line could have ended elsewhere.</summary>
    private IEnumerable<(int At, Strand Kind)> StrandsIn((int From, int To) paragraph, float limit)
    {
        var lines = Lines.Where(line => IsIn(line.Start, paragraph)).ToList();
        foreach (var line in lines)
        {
            if (IsLone(paragraph, line, limit))
            {
                yield return (line.Start, Strand.LoneWord);
            }

            var next = NextStart(line);
            if (line != lines[^1] && LineBreaks.StrandAtEnd(CodePoints, next, _wordList) is { } kind
                && (kind != Strand.Hyphen || Enumerable.Range(line.Start + 1, Math.Max(next - line.Start - 2, 0)).Any(CanBreakBefore)))
            {
                yield return (next, kind);
            }
        }
    }

    /// <summary>
    /// The starts of the lines of the cheapest layout of a paragraph in at most <paramref name="most"/> lines, or null when
    /// there is none.
    /// </summary>
    private List<int>? Spread((int From, int To) paragraph, int most, float limit)
    {
        var (from, to) = paragraph;
        if (to <= from || most <= 1)
        {
            return [from];
        }

        List<int> places =
        [
            from,
            .. Enumerable.Range(from + 1, to - from - 1).Where(at => CanBreakBefore(at) || (_splits && CanSplitBefore(at))),
            to,
        ];

        // cheapest[j, k]: the cost of the paragraph up to places[j] in k lines, and where the last of them began.
        var count = places.Count;
        var cheapest = new float[count, most + 1];
        var previous = new int[count, most + 1];
        for (var j = 0; j < count; j++)
        {
            for (var k = 0; k <= most; k++)
            {
                cheapest[j, k] = float.PositiveInfinity;
            }
        }

        cheapest[0, 0] = 0;
        for (var j = 1; j < count; j++)
        {
            var ending = j < count - 1 ? EndCost(places[j]) : 0;
            for (var i = j - 1; i >= 0; i--)
            {
                var (start, end) = (places[i], places[j]);
                var width = WidthOf(start, end);
                if (width > limit + 0.01f && j - i > 1)
                {
                    break;
                }

                var slack = Math.Max(limit - width, 0) / limit;
                var isWhole = i == 0 && j == count - 1;
                var cost = (slack * slack) + ending + (!isWhole && IsLone(paragraph, start, end, width, limit) ? LoneWordCost : 0);
                for (var k = 1; k <= most; k++)
                {
                    if (cheapest[i, k - 1] + cost < cheapest[j, k])
                    {
                        (cheapest[j, k], previous[j, k]) = (cheapest[i, k - 1] + cost, i);
                    }
                }
            }
        }

        var lines = Enumerable.Range(1, most).MinBy(k => cheapest[count - 1, k]);
        if (float.IsPositiveInfinity(cheapest[count - 1, lines]))
        {
            return null;
        }

        var starts = new List<int>();
        for (var (j, k) = (count - 1, lines); k > 0; (j, k) = (previous[j, k], k - 1))
        {
            starts.Add(places[previous[j, k]]);
        }

        starts.Reverse();
        return starts;
    }

    /// <summary>
    /// What a line that ends before <paramref name="next"/> adds to a layout: less at a pause or before a word such as
    /// "and", which begins a phrase, more inside a phrase or after a short word, and far more where it strands a word
    /// that leads into the next, a number or half a word joined by a hyphen.
    /// </summary>
    private float EndCost(int next) =>
        !CanBreakBefore(next) ? SplitCost
        : LineBreaks.PauseBefore(CodePoints, next) switch
        {
            Pause.Sentence => -SentenceGain,
            Pause.Clause => -ClauseGain,
            _ when LineBreaks.BeginsWithConjunction(CodePoints, next) => -ConjunctionGain,
            _ => (LineBreaks.PartsKoreanPhrase(CodePoints, next) ? PartedPhraseCost : 0)
                + (LineBreaks.EndsInShortWord(CodePoints, next) ? ShortWordAtEndCost : 0)
                + (LineBreaks.StrandAtEnd(CodePoints, next, _wordList) is not null ? StrandCost : 0),
        };

    /// <summary>
    /// Whether a line holds one short word alone, which is not a sentence of its own: a line begins inside it nowhere.
    /// </summary>
    private bool IsLone((int From, int To) paragraph, int start, int end, float width, float limit)
    {
        if (width >= limit * LoneWordShare)
        {
            return false;
        }

        var trimmed = end;
        while (trimmed > start && _letters[trimmed - 1].CodePoint == ' ')
        {
            trimmed--;
        }

        var isSentence = (start == paragraph.From || LineBreaks.PauseBefore(CodePoints, start) == Pause.Sentence)
            && (end >= paragraph.To || LineBreaks.PauseBefore(CodePoints, end) == Pause.Sentence);
        return !isSentence && !Enumerable.Range(start + 1, Math.Max(trimmed - start - 1, 0)).Any(CanBreakBefore);
    }

    private bool IsLone((int From, int To) paragraph, Line line, float limit) =>
        (line.Start > paragraph.From || line.Start + line.Letters.Count < paragraph.To)
        && IsLone(paragraph, line.Start, NextStart(line), line.Width, limit);

    /// <summary>Where the line after this one begins, past the spaces at which it was broken.</summary>
    private int NextStart(Line line)
    {
        var end = line.Start + line.Letters.Count;
        while (end < _letters.Count && _letters[end].CodePoint == ' ')
        {
            end++;
        }

        return end;
    }

    private float WidthOf(int start, int end)
    {
        while (end > start && _letters[end - 1].CodePoint == ' ')
        {
            end--;
        }

        var width = 0f;
        for (var at = start; at < end; at++)
        {
            width += _letters[at].Width;
        }

        return width;
    }

    /// <summary>The paragraphs of the text: the stretches between its line breaks.</summary>
    private IEnumerable<(int From, int To)> Paragraphs()
    {
        var from = 0;
        for (var at = 0; at <= _letters.Count; at++)
        {
            if (at == _letters.Count || _letters[at].CodePoint == '\n')
            {
                yield return (from, at);
                from = at + 1;
            }
        }
    }

    private static bool IsIn(int start, (int From, int To) paragraph) =>
        start >= paragraph.From && (start < paragraph.To || start == paragraph.From);

    private static int CountIn(List<Line> lines, (int From, int To) paragraph) =>
        Math.Max(lines.Count(line => IsIn(line.Start, paragraph)), 1);

    private static IEnumerable<int> Starts(List<Line> lines, (int From, int To) paragraph) =>
        lines.Where(line => IsIn(line.Start, paragraph)).Select(line => line.Start);

    /// <summary>Where the line that begins at <c>starts[index]</c> ends: at the next line's start, or at its paragraph's end.</summary>
    private int EndOf(List<int> starts, int index)
    {
        var limit = index + 1 < starts.Count ? starts[index + 1] : _letters.Count;
        var newline = _letters.FindIndex(starts[index], limit - starts[index], letter => letter.CodePoint == '\n');
        return newline >= 0 ? newline : limit;
    }
}
