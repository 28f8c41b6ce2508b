namespace Mendwell.Engine.Text;

/// <summary>
/// Where a line may end. Latin and Cyrillic break at spaces and after hyphens, Korean only at its spaces, Chinese between
/// any two characters, and Japanese between phrases: after the kana that end a phrase, never inside a run of katakana or
/// kanji, nor between a word and the kana that inflect it or the particles that follow it. No script starts a line with
/// closing punctuation or ends one with an opening bracket.
/// </summary>
public static class LineBreaks
{
    private const string NeverFirst =
        "、。，．・：；？！）」』】〉》〕］｝ー〜～…‥ぁぃぅぇぉっゃゅょゎゕゖァィゥェォッャュョヮヵヶㇰㇱㇲㇳㇴㇵㇶㇷㇸㇹㇺㇻㇼㇽㇾㇿ々ゝゞヽヾ"
        + ",.:;?!)]}%’”";

    private const string NeverLast = "（「『【〈《〔［｛([{‘“";

    /// <summary>Punctuation that ends a clause: a Japanese line may end after it, whatever follows.</summary>
    private const string ClauseEnds = "、。，．！？…‥・!?";

    /// <summary>Brackets that close a quotation or an aside. A particle that follows one stays with it.</summary>
    private const string Closers = "）」』】〉》〕］｝)]}";

    /// <summary>Single kana that, between two kanji, end a phrase rather than inflect a word (受け取る, but 魔法の杖).</summary>
    private const string Particles = "のをがにはともへでやかな";

    /// <summary>The honorific prefixes, which belong to the word after them.</summary>
    private const string Prefixes = "おご";

    /// <summary>Whether a line may begin at <paramref name="index"/> of the text, which is 1 or more.</summary>
    public static bool CanBreakBefore(IReadOnlyList<int> text, int index, bool isJapanese)
    {
        var (before, after) = (text[index - 1], text[index]);
        if (IsSpace(after) || Is(NeverFirst, after) || Is(NeverLast, before))
        {
            return false;
        }

        if (IsSpace(before))
        {
            return true;
        }

        if (IsHangul(before) || IsHangul(after))
        {
            return false;
        }

        return isJapanese && (IsJapanese(before) || IsJapanese(after))
            ? BetweenPhrases(text, index)
            : before == '-' || IsIdeographic(before) || IsIdeographic(after);
    }

    /// <summary>
    /// Whether a line may begin at <paramref name="index"/> only to keep a phrase inside its box: between any two characters
    /// of a script without spaces, punctuation still allowing.
    /// </summary>
    public static bool CanSplitBefore(IReadOnlyList<int> text, int index)
    {
        var (before, after) = (text[index - 1], text[index]);
        return (IsUnspaced(before) || IsUnspaced(after)) && !IsSpace(after) && !Is(NeverFirst, after) && !Is(NeverLast, before);
    }

    /// <summary>Whether a character belongs to a script whose words may have to be split to fit a line.</summary>
    public static bool IsUnspaced(int codePoint) => IsIdeographic(codePoint) || IsHangul(codePoint);

    /// <summary>Whether the text has kana, and so is Japanese even where no language says so.</summary>
    public static bool HasKana(IEnumerable<int> text) => text.Any(letter => IsHiragana(letter) || IsKatakana(letter));

    private static bool BetweenPhrases(IReadOnlyList<int> text, int index)
    {
        var (before, after) = (text[index - 1], text[index]);
        var next = index + 1 < text.Count ? text[index + 1] : 0;
        var earlier = index >= 2 ? text[index - 2] : 0;
        if (Is(ClauseEnds, before) || Is(Closers, before))
        {
            return !(Is(Closers, before) && IsHiragana(after));
        }

        if (Is(NeverLast, after))
        {
            return true;
        }

        if (IsHiragana(after))
        {
            // A prefix starts a phrase: ストーリーを｜ご覧ください.
            return Is(Prefixes, after) && IsHiragana(before) && !Is(Prefixes, before) && (IsKanji(next) || IsKatakana(next));
        }

        if (!IsHiragana(before))
        {
            // Kanji, katakana, digits and Latin letters side by side make one word: ボーナス報酬, 3枚.
            return false;
        }

        if (Is(Prefixes, before) && (IsKanji(after) || IsKatakana(after)))
        {
            return false;
        }

        // A lone kana between kanji is part of a compound unless it is a particle: 受け取る, 取り出す.
        return !(IsKanji(earlier) && IsKanji(after) && !Is(Particles, before));
    }

    private static bool Is(string set, int codePoint) => codePoint < 0x10000 && set.Contains((char)codePoint);

    private static bool IsSpace(int codePoint) => codePoint is ' ' or 0x3000;

    private static bool IsHiragana(int codePoint) => codePoint is >= 0x3041 and <= 0x309F;

    private static bool IsKatakana(int codePoint) =>
        codePoint is (>= 0x30A0 and <= 0x30FF) or (>= 0x31F0 and <= 0x31FF) or (>= 0xFF66 and <= 0xFF9F);

    private static bool IsKanji(int codePoint) =>
        codePoint is (>= 0x4E00 and <= 0x9FFF) or (>= 0x3400 and <= 0x4DBF) or (>= 0xF900 and <= 0xFAFF) or (>= 0x20000 and <= 0x3FFFF)
            or 0x3005 or 0x3006 or 0x3007;

    private static bool IsJapanese(int codePoint) =>
        IsHiragana(codePoint) || IsKatakana(codePoint) || IsKanji(codePoint) || codePoint is >= 0x3000 and <= 0x303F
        || codePoint is >= 0xFF00 and <= 0xFFEF;

    private static bool IsHangul(int codePoint) =>
        codePoint is (>= 0xAC00 and <= 0xD7AF) or (>= 0x1100 and <= 0x11FF) or (>= 0x3130 and <= 0x318F);

    private static bool IsIdeographic(int codePoint) =>
        codePoint is (>= 0x3000 and <= 0x9FFF) or (>= 0xFF00 and <= 0xFFEF) or (>= 0x20000 and <= 0x3FFFF);
}
