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

    private const string SentenceEnds = ".!?…‥。！？";

    private const string ClausePauses = ",;:、，；：";

    /// <summary>The most characters of a listed word that leads into the next, in a script without spaces.</summary>
    private const int LongestLead = 4;

    /// <summary>The most letters of a word that a line should not end with, in a script that sets spaces between words.</summary>
    private const int ShortWordLength = 3;

    /// <summary>The words that join two phrases, before which a line ends as well as at a comma.</summary>
    private static readonly HashSet<string> Conjunctions =
        ["and", "or", "but", "und", "oder", "aber", "et", "ou", "mais", "y", "e", "o", "ma", "i", "oraz", "lub", "ale", "и", "а", "но", "или"];

    /// <summary>The Korean nouns that cannot stand without the word before them, with the particles that may follow.</summary>
    private static readonly string[] BoundNouns = ["때", "수", "것", "데", "줄", "뿐", "만큼", "듯", "중", "적"];

    /// <summary>The Korean verbs that help the verb before them: 해 주세요, 굴려 보세요, 태워 버렸어요, 되지 않아요.</summary>
    private static readonly string[] HelpingVerbs = ["주세요", "줘", "주고", "주면", "주는", "보세요", "봐", "보고", "버렸", "버려", "버린", "않"];

    /// <summary>Brackets that close a quotation or an aside. A particle that follows one stays with it.</summary>
    private const string Closers = "）」』】〉》〕］｝)]}";

    /// <summary>The particles, after which a phrase ends even where the kana before them are one: 魔法の｜杖.</summary>
    private const string Particles = "のをがにはともへでやな";

    /// <summary>The particles of two kana or more that end in a kana which ends no other phrase: 上のリーグほど｜報酬が.</summary>
    private static readonly string[] LongParticles = ["ほど", "だけ", "より", "など", "しか", "ずつ", "ばかり", "さえ", "こそ", "とおり", "のみ"];

    /// <summary>The words that point at the word after them, and are read with it: この｜ボール reads badly.</summary>
    private static readonly string[] Pointers = ["この", "その", "あの", "どの", "こんな", "そんな", "あんな", "どんな"];

    /// <summary>Sayings of more than one phrase that a reader takes as one word: 手に入れる, 役に立つ, もう一度.</summary>
    private static readonly string[] Sayings = ["手に入", "気に入", "役に立", "もう一"];

    /// <summary>
    /// The kana that end the inflected words of a phrase of two or more kana: 新しい｜魔法, 使って｜集める, 入れる｜前. After any other
    /// the kana still belong to the word that follows: 受け取る, やり直す, しま模様.
    /// </summary>
    private const string Endings = "ていんうたばらる";

    /// <summary>The honorific prefixes, which belong to the word after them.</summary>
    private const string Prefixes = "おご";

    /// <summary>"One", as in ひと口 and ひと針, which belongs to the word after it too.</summary>
    private const string One = "ひと";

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

    /// <summary>Whether a character belongs to Japanese or Chinese, which set no space between words nor beside numbers.</summary>
    public static bool IsWrittenWithoutSpaces(int codePoint) => IsIdeographic(codePoint);

    /// <summary>Whether a character belongs to a script whose words may have to be split to fit a line.</summary>
    public static bool IsUnspaced(int codePoint) => IsIdeographic(codePoint) || IsHangul(codePoint);

    /// <summary>Whether a line that begins at <paramref name="index"/> begins a clause, after a comma, a full stop or a mark.</summary>
    public static bool BeginsClause(IReadOnlyList<int> text, int index) =>
        Is(ClauseEnds, text[index - 1]) || (Is(Closers, text[index - 1]) && index >= 2 && Is(ClauseEnds, text[index - 2]));

    /// <summary>
    /// Whether a line that begins at <paramref name="index"/> begins a sentence, or a clause after a comma or a colon,
    /// looking back past spaces and closing brackets and quotation marks.
    /// </summary>
    public static Pause PauseBefore(IReadOnlyList<int> text, int index)
    {
        var at = index - 1;
        while (at > 0 && (IsSpace(text[at]) || Is(Closers + "”’»\"'", text[at])))
        {
            at--;
        }

        return at < 0 ? Pause.None
            : Is(SentenceEnds, text[at]) ? Pause.Sentence
            : Is(ClausePauses, text[at]) ? Pause.Clause
            : Pause.None;
    }

    /// <summary>
    /// Whether a Korean line that began at <paramref name="index"/>, a space, would part words that are read as one: a
    /// bound noun from the word it follows (끝날｜때까지, 할｜수), a helping verb from its verb (확인해｜주세요,
    /// 저장되지｜않았어요), or 안 and 못 from the verb they deny. A line ends there only where no other place will do.
    /// </summary>
    public static bool PartsKoreanPhrase(IReadOnlyList<int> text, int index)
    {
        if (index < 2 || !IsSpace(text[index - 1]) || !IsHangul(text[index]))
        {
            return false;
        }

        var word = WordAt(text, index);
        var start = index - 1;
        while (start > 0 && !IsSpace(text[start - 1]))
        {
            start--;
        }

        var before = WordAt(text, start);
        return before is "안" or "못"
            || Array.Exists(BoundNouns, noun => word.StartsWith(noun, StringComparison.Ordinal) && word.Length <= noun.Length + 3)
            || Array.Exists(HelpingVerbs, verb => word.StartsWith(verb, StringComparison.Ordinal));
    }

    /// <summary>
    /// Whether a line that ends before <paramref name="index"/> ends in a short word, which belongs with the words after
    /// it: an article, a preposition or a conjunction (des ｜objets, от ｜них, Ein ｜Haus), or a Korean word of one
    /// syllable (이 ｜컴퓨터의).
    /// </summary>
    public static bool EndsInShortWord(IReadOnlyList<int> text, int index)
    {
        var end = index;
        while (end > 0 && IsSpace(text[end - 1]))
        {
            end--;
        }

        var start = end;
        while (start > 0 && IsWordLetter(text[start - 1]))
        {
            start--;
        }

        var isWord = start == 0 || IsSpace(text[start - 1]) || text[start - 1] == '\n';
        return isWord && end > start
            && (IsHangul(text[start]) ? end - start == 1 : end - start <= ShortWordLength && !IsUnspaced(text[start]));
    }

    /// <summary>
    /// How a line that ends before <paramref name="index"/> parts the word that it ends in from the next, if it does: a word
    /// that the language's list says leads into the next (des ｜récompenses, vom ｜Obstgarten, как вы ｜играете), a number
    /// that counts what follows (3 ｜fois), or a word joined by a hyphen (Cloud-｜Spielstand). A word that ends in a mark, as
    /// a comma or a full stop, leads nowhere, nor does a word or a number before "und" or "and": gib es ein ｜und, Vinci ancora 3 ｜e.
    /// </summary>
    public static Strand? StrandAtEnd(IReadOnlyList<int> text, int index, WordList? words)
    {
        if (index <= 0 || index >= text.Count || !IsWordLetter(text[index]))
        {
            return null;
        }

        if (text[index - 1] == '-')
        {
            return index >= 2 && IsWordLetter(text[index - 2]) ? Strand.Hyphen : null;
        }

        var end = index;
        while (end > 0 && IsSpace(text[end - 1]))
        {
            end--;
        }

        var start = end;
        while (start > 0 && !IsSpace(text[start - 1]) && text[start - 1] != '\n')
        {
            start--;
        }

        // Opening marks before the word do not hide it: (des, «от.
        while (start < end && !IsWordLetter(text[start]) && !IsDigit(text[start]))
        {
            start++;
        }

        if (end == start)
        {
            return null;
        }

        // Chinese sets no spaces, so a listed word leads wherever the text before the line's end ends in it: 獲得｜活動物品.
        if (end == index && IsIdeographic(text[end - 1]))
        {
            return words is not null && Enumerable.Range(1, Math.Min(LongestLead, end - start)).Any(length =>
                words.Leads(string.Concat(text.Skip(end - length).Take(length).Select(char.ConvertFromUtf32)))) ? Strand.LeadingWord : null;
        }

        if (end == index)
        {
            return null;
        }

        var word = string.Concat(text.Skip(start).Take(end - start).Select(char.ConvertFromUtf32));
        if (BeginsWithConjunction(text, index))
        {
            return null;
        }

        return word.All(letter => char.IsDigit(letter) || letter is '.' or ',' or '\u00A0' or '\u202F') && char.IsDigit(word[^1])
            ? Strand.Number
            : words?.Leads(word) == true ? Strand.LeadingWord : null;
    }

    /// <summary>Whether the word that begins at <paramref name="index"/> joins two phrases: und, and, et, и.</summary>
    public static bool BeginsWithConjunction(IReadOnlyList<int> text, int index) =>
        index > 0 && IsSpace(text[index - 1]) && Conjunctions.Contains(WordAt(text, index, IsWordLetter));

    /// <summary>Whether a character is a Chinese character, a kanji.</summary>
    public static bool IsHan(int codePoint) => IsKanji(codePoint);

    /// <summary>Whether the text has kana, and so is Japanese even where no language says so.</summary>
    public static bool HasKana(IEnumerable<int> text) => text.Any(letter => IsHiragana(letter) || IsKatakana(letter));

    private static bool BetweenPhrases(IReadOnlyList<int> text, int index)
    {
        var (before, after) = (text[index - 1], text[index]);
        var next = index + 1 < text.Count ? text[index + 1] : 0;
        if (Array.Exists(Sayings, saying => Spans(text, index, saying)))
        {
            return false;
        }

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
            // A prefix starts a phrase: ストーリーを｜ご覧ください, もう一度｜お試しください.
            return Is(Prefixes, after) && !Is(Prefixes, before)
                && (IsKanji(next) || (IsKatakana(next) && !Is(NeverFirst, next)));
        }

        if (!IsHiragana(before))
        {
            // Kanji, katakana, digits and Latin letters side by side make one word: ボーナス報酬, 3枚.
            return false;
        }

        var kana = 1;
        while (index - kana - 1 >= 0 && IsHiragana(text[index - kana - 1]))
        {
            kana++;
        }

        var run = string.Concat(text.Skip(index - kana).Take(kana).Select(char.ConvertFromUtf32));
        var endsInOne = run.Length >= 2 && run.EndsWith(One, StringComparison.Ordinal);
        var points = Array.IndexOf(Pointers, run) >= 0;
        if ((Is(Prefixes, before) || endsInOne || points) && (IsKanji(after) || IsKatakana(after)))
        {
            return false;
        }

        return !IsKanji(after) || Is(Particles, before) || (kana >= 2 && Is(Endings, before))
            || Array.Exists(LongParticles, particle => run.EndsWith(particle, StringComparison.Ordinal));
    }

    /// <summary>Whether <paramref name="saying"/> stands in the text across the place before <paramref name="index"/>.</summary>
    private static bool Spans(IReadOnlyList<int> text, int index, string saying)
    {
        for (var from = Math.Max(0, index - saying.Length + 1); from < index && from + saying.Length <= text.Count; from++)
        {
            if (Enumerable.Range(0, saying.Length).All(at => text[from + at] == saying[at]))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The word that begins at an index, up to the next space, without the marks that end it.</summary>
    private static string WordAt(IReadOnlyList<int> text, int index, Func<int, bool>? isLetter = null)
    {
        isLetter ??= IsHangul;
        var end = index;
        while (end < text.Count && !IsSpace(text[end]) && text[end] != '\n')
        {
            end++;
        }

        while (end > index && !isLetter(text[end - 1]))
        {
            end--;
        }

        return string.Concat(text.Skip(index).Take(end - index).Select(char.ConvertFromUtf32));
    }

    private static bool IsWordLetter(int codePoint) => codePoint < 0x10000 && char.IsLetter((char)codePoint);

    private static bool IsDigit(int codePoint) => codePoint is >= '0' and <= '9';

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
