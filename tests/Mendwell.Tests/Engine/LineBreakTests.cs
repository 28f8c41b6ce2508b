/*
 * Checks where lines of text may break and where the layout chooses to break them. The tests work
 * at two levels: some ask LineBreaks directly about a position in a list of code points, the
 * others lay out a Label in a box of a given width and read the wraps, lines, size and strands of
 * its Layout. Bars in the test data mark breaks and are taken out before the text is used. ListOf
 * supplies the word list of a language, and LinesOf turns a layout back into strings to compare.
 */
using Mendwell.Engine.Drawing;
using Mendwell.Engine.Scene;
using Mendwell.Engine.Text;
using Mendwell.Engine.Ui;
using Mendwell.Game.Framework;

namespace Mendwell.Tests.Engine;

public sealed class LineBreakTests : BareRun
{
    private static readonly TextStyle Japanese = new(40, Color.White) { Language = "ja" };

    /// <summary>
    /// Styles for the layout tests, keyed by the language code in their data. The French, Russian
    /// and German entries share Language "en" and differ only in Words, so their word lists alone
    /// account for different breaks. In the Chinese list a leading "-" marks a particle that may
    /// not begin a line, and 從A到K is written without spaces though the text under test has them.
    /// </summary>
    private static readonly Dictionary<string, TextStyle> Styles = new()
    {
        ["ko"] = new(40, Color.White) { Language = "ko" },
        ["fr"] = new(40, Color.White) { Language = "en", Words = ListOf("fr") },
        ["ru"] = new(40, Color.White) { Language = "en", Words = ListOf("ru") },
        ["de"] = new(40, Color.White) { Language = "en", Words = ListOf("de") },
        ["zh-tw"] = new(40, Color.White)
        {
            Language = "zh-tw",
            Words = WordList.Parse("# The game's words\n-的 -了\n遊戲 電腦 資料夾 這台 存放 從A到K 收牌區 花色"),
        },
    };

    /// <summary>Texts of the game with a bar wherever a line may begin.</summary>
    [Theory]
    [InlineData("ja", "いじわるな|火がおうちを|燃やしちゃった…|どうしよう？")]
    [InlineData("ja", "ゲームに|勝って|ハンマーを|獲得")]
    [InlineData("ja", "石の|下の|宝物を|見つけよう")]
    [InlineData("ja", "うん、|教わったとおり|外へ|逃げたよ。|でも、|おうちが…")]
    [InlineData("ja", "おじいちゃん？|ここだよ！|ドアが|開くようになったの！")]
    [InlineData("ja", "報酬を|受け取る")]
    [InlineData("ja", "ストーリーを|ご覧ください")]
    [InlineData("ja", "ご褒美の|カードを|3枚めくる")]
    [InlineData("ja", "「魔法の|杖」を|使う")]
    [InlineData("ja", "OKを|押して|(ヒント)")]
    [InlineData("ja", "新しい|魔法を|使って|数か月")]
    [InlineData("ja", "最後のひと針、|間に|合ったわ。")]
    [InlineData("ja", "やり直す")]
    [InlineData("ja", "がおー！|しま模様の|トラ")]
    [InlineData("ja", "上の|リーグほど|報酬が|豪華に")]
    [InlineData("ja", "ビンゴへようこそ！|このボールが|今回の|数字です。")]
    [InlineData("ja", "特別報酬を|手に入れる|最後の|チャンスです！")]
    [InlineData("ja", "場札に|残しても|役に立ちません。")]
    [InlineData("ja", "後でもう一度|お試しください。")]
    [InlineData("ja", "指定した|フォルダーにのみ|保存されます。")]
    [InlineData("ko", "호박을 |모아 |보세요！")]
    [InlineData("zh-tw", "收|集|南|瓜！|「魔|法|棒」")]
    [InlineData("en", "Tap |to |con-|tinue |(now)")]
    public void A_line_begins_only_where_its_language_allows(string language, string phrases)
    {
        // Code points rather than chars, because CanBreakBefore takes its index in code points.
        var text = phrases.Replace("|", "", StringComparison.Ordinal).EnumerateRunes().Select(rune => rune.Value).ToList();
        var isJapanese = language == "ja";

        // Rebuilds the text with a bar before each position where a break is allowed, so one
        // comparison catches both missing and surplus breaks. Index 0 is left out, as the start of
        // the text is no break.
        var marked = string.Concat(text.Select((letter, index) =>
            (index > 0 && LineBreaks.CanBreakBefore(text, index, isJapanese) ? "|" : "") + char.ConvertFromUtf32(letter)));

        Assert.Equal(phrases, marked);
    }

    /// <summary>
    /// Texts of the game with a bar between their phrases, laid out in boxes from three quarters of the longest phrase wide
    /// to a whole line: a line may end at a bar and nowhere else.
    /// </summary>
    [Theory]
    [InlineData("いじわるな|火がおうちを|燃やしちゃった…|どうしよう？")]
    [InlineData("おじいちゃん？|ここだよ！|ドアが|開くようになったの！")]
    [InlineData("うん、|教わったとおり|外へ|逃げたよ。|でも、|おうちが…")]
    [InlineData("ゲームに|勝って|ハンマーを|獲得")]
    [InlineData("石の|下の|宝物を|見つけよう")]
    [InlineData("カボチャを|集めよう！")]
    [InlineData("上の|リーグほど|報酬が|豪華に")]
    [InlineData("イベントは|終了しました。|特別報酬を|手に入れる|最後の|チャンスです！")]
    [InlineData("ストーリーを|ダウンロードできませんでした。|進行状況は|失われていません。|後でもう一度|お試しください。")]
    public void A_Japanese_line_ends_only_between_phrases_in_a_box_of_any_width(string phrases)
    {
        var text = phrases.Replace("|", "", StringComparison.Ordinal);
        var lengths = phrases.Split('|').Select(phrase => phrase.Length).ToList();
        // Running totals of the phrase lengths, which are the positions where the next line may
        // begin. For 石の|下の|宝物を|見つけよう the lengths 2, 2, 3 and 5 give 2, 4, 7 and 12. Char counts
        // can be compared with the code point positions in Wraps because none of these texts holds
        // a surrogate pair.
        var ends = lengths.Select((_, index) => lengths.Take(index + 1).Sum()).ToHashSet();

        var character = new Label("あ", Japanese).Layout.Extent.X;
        var longest = lengths.Max();
        // Widths count full-width characters. With a longest phrase of 5 the first box is 5 * 3 /
        // 4 + 1 = 4 wide, too narrow for that phrase at full size, and even there it may not be
        // split.
        for (var width = (longest * 3 / 4) + 1; width <= text.Length; width++)
        {
            // The extra unit keeps rounding from pushing out a line that fits exactly.
            var layout = new Label(text, Japanese).Sized((character * width) + 1, 0).Layout;

            Assert.All(layout.Wraps, wrap => Assert.True(ends.Contains(wrap), $"{width} wide: {string.Join('／', LinesOf(layout))}"));
        }
    }

    [Fact]
    public void A_Japanese_line_ends_at_a_full_stop_rather_than_run_on_to_one_more_phrase()
    {
        var character = new Label("あ", Japanese).Layout.Extent.X;

        // The first sentence has 12 characters, and 次回も would bring the line to 15, which still
        // fits in 15.5. Filling the line would therefore run past the full stop, and the expected
        // break shows that the sentence's end wins.
        var layout = new Label("イベントは終了しました！次回もお楽しみに！", Japanese).Sized(character * 15.5f, 0).Layout;

        Assert.Equal(["イベントは終了しました！", "次回もお楽しみに！"], LinesOf(layout));
    }

    [Fact]
    public void Japanese_wraps_between_phrases_and_evens_its_lines()
    {
        var character = new Label("あ", Japanese).Layout.Extent.X;

        // Room for the 7 characters of the first line but not for all 12, so exactly one wrap is
        // needed and the size can stay at 40.
        var layout = new Label("石の下の宝物を見つけよう", Japanese).Sized(character * 7.5f, 0).Layout;

        Assert.Equal(["石の下の宝物を", "見つけよう"], LinesOf(layout));
        Assert.Equal(40, layout.FontSize);
    }

    [Fact]
    public void A_phrase_wider_than_its_box_shrinks_and_then_splits_but_stays_inside()
    {
        var character = new Label("あ", Japanese).Layout.Extent.X;

        // ハンマーを has 5 characters, so fitting it whole into 3.2 would need a size of about 40 * 3.2
        // / 5 = 25.6. The layout is expected to keep 40 and split the phrase instead. The height
        // of 0 sets no limit, since three lines do not count as overflow.
        var layout = new Label("ハンマーを獲得", Japanese).Sized(character * 3.2f, 0).Layout;

        Assert.False(layout.Overflows);
        Assert.Equal(40, layout.FontSize);
        Assert.Equal(["ハン", "マーを", "獲得"], LinesOf(layout));
        // Shows that a phrase really was split: the wrap at 2, inside ハンマーを, is one that the
        // language rules refuse, while the wrap at 5 falls between phrases.
        Assert.Contains(layout.Wraps, wrap => !LineBreaks.CanBreakBefore(layout.CodePoints, wrap, isJapanese: true));
    }

    /// <summary>
    /// Lines of the game's texts, a bar where one ends, and how that strands a word by the rules and word lists of each
    /// language; a word that ends a clause, or the particle of a German verb before "und", leaves nothing stranded.
    /// </summary>
    [Theory]
    [InlineData("ru", "Звёзды, говоришь? А я-то шестьдесят|лет молотком стучу!", Strand.LeadingWord)]
    [InlineData("ru", "Объединяйте предметы, чтобы найти ключи от|следующего этапа", Strand.LeadingWord)]
    [InlineData("ru", "Можно ли игре записывать, как вы|играете и какие советы видите?", Strand.LeadingWord)]
    [InlineData("ru", "Звёзды, говоришь?|А я-то шестьдесят лет", null)]
    [InlineData("fr", "Débloquez des|récompenses !", Strand.LeadingWord)]
    [InlineData("fr", "Gagnez encore 3|fois pour aider !", Strand.Number)]
    [InlineData("fr", "Gagnez des parties|pour obtenir des piles", null)]
    [InlineData("es", "Combina objetos para conseguir las llaves de la|siguiente etapa", Strand.LeadingWord)]
    [InlineData("it", "Completa tutte le|tappe per vincere il premio finale", Strand.LeadingWord)]
    [InlineData("it", "E io che uso il martello da|sessant’anni!", Strand.LeadingWord)]
    [InlineData("pt", "Combine itens para ganhar as|chaves da próxima fase", Strand.LeadingWord)]
    [InlineData("pl", "A ja od sześćdziesięciu|lat macham młotkiem!", Strand.LeadingWord)]
    [InlineData("pl", "Połącz dwa takie|same przedmioty", Strand.LeadingWord)]
    [InlineData("de", "Ich sah den Rauch vom|Obstgarten aus", Strand.LeadingWord)]
    [InlineData("de", "Ein Cloud-|Spielstand landet nur im Ordner.", Strand.Hyphen)]
    [InlineData("de", "gib „DELETE“ ein|und klicke auf Bestätigen", null)]
    [InlineData("de", "Gewinne Spiele|und sammle Batterien", null)]
    [InlineData("en", "The mean fire burnt up my|house...", null)]
    [InlineData("en", "Keep all four|foundations level.", Strand.LeadingWord)]
    [InlineData("en", "The last piece of|the puzzle", Strand.LeadingWord)]
    [InlineData("it", "Vinci ancora 3|e potrai aiutare!", null)]
    [InlineData("ko", "최근 진행 상황이 다음|위치에 저장되지 않았어요", Strand.LeadingWord)]
    [InlineData("zh-hant", "贏得牌局獲得|活動物品", Strand.LeadingWord)]
    [InlineData("zh-hant", "贏得牌局|獲得活動物品", null)]
    public void A_line_that_ends_in_a_word_read_with_the_next_strands_it(string language, string text, Strand? strand)
    {
        var words = ListOf(language);
        var end = text.IndexOf('|', StringComparison.Ordinal);
        // After a hyphen, and in Chinese, the two lines join with nothing between them; elsewhere
        // the bar stands for a space. The bar must have a character before it.
        var isJoined = text[end - 1] == '-' || language == "zh-hant";
        var line = text.Replace("|", isJoined ? "" : " ", StringComparison.Ordinal);

        // The position passed is where the next line begins, so a space at the break is stepped
        // over. "Gagnez encore 3|fois" has its bar at 15 and passes 16, while "Ein
        // Cloud-|Spielstand" has it at 10 and passes 10. A null result means that nothing is
        // stranded.
        Assert.Equal(strand, LineBreaks.StrandAtEnd([.. line.EnumerateRunes().Select(rune => rune.Value)], isJoined ? end : end + 1, words));
    }

    /// <summary>
    /// Texts of the game in a box as wide as the widest of the lines that filling them one after another gives, the first
    /// form, or of the lines expected: a line ends at a sentence's end where both sentences fit, and otherwise the lines are balanced, none holds a
    /// short word alone and none ends in one that leads into the next.
    /// </summary>
    [Theory]
    [InlineData("ko", "이벤트가 끝났어요. 특별|보상을 받을 마지막 기회예요!", "이벤트가 끝났어요.|특별 보상을 받을 마지막 기회예요!")]
    [InlineData("ko", "디스크 여유 공간과 폴더 쓰기 권한을 확인해|주세요.", "디스크 여유 공간과 폴더|쓰기 권한을 확인해 주세요.")]
    [InlineData("ko", "활성화하면 이번 스토리 패스가 끝날|때까지 모든 광고가 사라져요!", "활성화하면 이번 스토리 패스가|끝날 때까지 모든 광고가 사라져요!")]
    [InlineData("ko", "이벤트가 끝났어요! 다음|이벤트도 기대해 주세요!", "이벤트가 끝났어요!|다음 이벤트도 기대해 주세요!")]
    [InlineData("fr", "Papi ? Par ici ! La porte s'ouvre|de nouveau !", "Papi ? Par ici !|La porte s'ouvre de nouveau !")]
    [InlineData("fr", "J'ai vu la fumée|depuis le verger et j'ai|couru. Tu n'as rien ?", "J'ai vu la fumée depuis|le verger et j'ai couru.|Tu n'as rien ?")]
    [InlineData("ru", "Дедушка? Я здесь! Дверь|снова открывается!", "Дедушка? Я здесь!|Дверь снова открывается!")]
    [InlineData("ru", "Произошла ошибка, и игра будет|закрыта.", "Произошла ошибка,|и игра будет закрыта.")]
    [InlineData("fr", "Gagnez encore 3|fois pour aider !", "Gagnez encore|3 fois pour aider !")]
    [InlineData("fr", "Débloquez des|récompenses !", "Débloquez|des récompenses !")]
    [InlineData("ru", "Объединяйте предметы, чтобы найти ключи от|следующего этапа", "Объединяйте предметы,|чтобы найти ключи от следующего этапа")]
    [InlineData("ru", "Звёзды, говоришь? А я-то шестьдесят|лет молотком стучу!", "Звёзды, говоришь? А я-то|шестьдесят лет молотком стучу!")]
    [InlineData("de", "Ich sah den Rauch vom|Obstgarten aus und bin gleich losgerannt.", "Ich sah den Rauch vom Obstgarten aus|und bin gleich losgerannt.")]
    [InlineData("de", "Ein Cloud-|Spielstand landet nur im dafür gewählten Ordner.", "Ein Cloud-Spielstand landet|nur im dafür gewählten Ordner.")]
    [InlineData("zh-tw", "你的進度和遊玩紀錄都存放在這台電|腦的遊戲資料夾中。", "你的進度和遊玩紀錄都存放在|這台電腦的遊戲資料夾中。")]
    public void Lines_are_balanced_within_as_many_lines_at_the_same_size(string language, string filled, string balanced)
    {
        var style = Styles[language];
        // Wide enough for the lines of both forms, so the layout has room for either and its
        // choice comes from the rules, not from lack of space. The half unit absorbs rounding.
        var width = filled.Split('|').Concat(balanced.Split('|')).Max(line => new Label(line, style).Layout.Extent.X) + 0.5f;

        // The hyphen case must be replaced first, or the general replacement would turn
        // "Cloud-|Spielstand" into two words with a space between them.
        var layout = new Label(filled.Replace("-|", "-", StringComparison.Ordinal).Replace("|", language == "zh-tw" ? "" : " ", StringComparison.Ordinal), style).Sized(width, 0).Layout;

        // The expected lines hold no space at a break, so a layout that kept one in its letters
        // would fail here.
        Assert.Equal(balanced, string.Join("|", LinesOf(layout)));
        Assert.Equal((40, false), (layout.FontSize, layout.Overflows));
    }

    /// <summary>
    /// Texts laid out in boxes from as wide as their longest word to as wide as the whole: they keep the size and the
    /// number of lines that filling the lines one after another takes, and strand no word once a line can hold two or more.
    /// </summary>
    [Theory]
    [InlineData("ko", "에이스와 2는 바로 완성 칸으로 올리세요. 열에 두어도 도움이 안 돼요.")]
    [InlineData("ko", "다음 위치에 진행 상황을 저장할 수 없어요. 디스크 여유 공간과 폴더 쓰기 권한을 확인해 주세요.")]
    [InlineData("fr", "Non. Je suis vite sortie, comme tu me l'as appris. Mais notre maison…")]
    [InlineData("ru", "Не удалось открыть сохранение, а исправной копии нет, поэтому игра начнётся заново.")]
    public void A_balanced_layout_takes_no_more_lines_and_no_smaller_size_than_filling_them(string language, string text)
    {
        var style = Styles[language];
        var words = text.Split(' ').Select(word => new Label(word, style).Layout.Extent.X).ToList();
        // The width of a space between letters, found by taking two single letters from the width
        // of "a a".
        var space = new Label("a a", style).Layout.Extent.X - (2 * new Label("a", style).Layout.Extent.X);

        // Starts just above the longest word, so no word has to shrink or split. The limit of 40
        // past the full width is more than one stride of 23, so at least one box also holds the
        // whole text on a single line.
        for (var width = words.Max() + 1; width < new Label(text, style).Layout.Extent.X + 40; width += 23)
        {
            var layout = new Label(text, style).Sized(width, 0).Layout;

            // FilledLines gives the expected count independently of the layout, so balancing may
            // move words between lines but may not add a line or reduce the size.
            Assert.Equal((40, FilledLines(words, space, width)), (layout.FontSize, layout.Lines.Count));
            Assert.True(layout.Extent.X <= width + 0.01f, $"{width} wide: {string.Join('／', LinesOf(layout))}");
            // Only above twice the longest word is there room for any two words with some to
            // spare; in narrower boxes a word alone on its line can be unavoidable. Strands of
            // other kinds are not checked here.
            if (width > 2 * words.Max())
            {
                Assert.True(!layout.Strands.Any(strand => strand.Kind == Strand.LoneWord), $"{width} wide: {string.Join("／", LinesOf(layout))}");
            }
        }
    }

    /// <summary>
    /// Chinese breaks between any two characters but inside a listed word, which holds whatever spaces stand in it, and
    /// no line begins with a particle.
    /// </summary>
    [Theory]
    [InlineData("你的進度和遊玩紀錄都存放在這台電腦的遊戲資料夾中。", "存放", "這台", "電腦", "遊戲", "資料夾")]
    [InlineData("目標是把所有牌依花色，從 A 到 K 依序收到收牌區。", "從 A 到 K", "收牌區", "花色")]
    public void A_Chinese_line_splits_no_listed_word_and_begins_with_no_particle(string text, params string[] words)
    {
        var style = Styles["zh-tw"];
        var character = new Label("字", style).Layout.Extent.X;
        var codePoints = text.EnumerateRunes().Select(rune => rune.Value).ToList();
        // Positions where a wrap would cut a listed word: each one after its first character. 從 A
        // 到 K starts at 11 and is 7 long with its spaces, which gives 12 to 17. Only the first
        // occurrence of a word is found, which is enough for these texts.
        var inside = words.SelectMany(word => Enumerable.Range(text.IndexOf(word, StringComparison.Ordinal) + 1, word.Length - 1)).ToHashSet();

        for (var width = 3; width < codePoints.Count; width++)
        {
            var layout = new Label(text, style).Sized((character * width) + 1, 0).Layout;

            Assert.All(layout.Wraps, wrap =>
            {
                Assert.DoesNotContain(wrap, inside);
                // A wrap is the index of the character that begins the next line, so this looks at
                // the first character of each wrapped line.
                Assert.NotEqual((int)'的', codePoints[wrap]);
            });
        }
    }

    /// <summary>How many lines filling them one after another takes: the fewest in which the words fit.</summary>
    private static int FilledLines(List<float> words, float space, float width)
    {
        var (lines, filled) = (1, words[0]);
        foreach (var word in words.Skip(1))
        {
            (lines, filled) = filled + space + word <= width ? (lines, filled + space + word) : (lines + 1, word);
        }

        return lines;
    }

    /// <summary>
    /// Finds the list by adding the position of the code in LanguageCodes to the English enum
    /// value, so the codes must stand in the same order as the enum, from English on. An unknown
    /// code gives an index of -1 and thus the value before English, not an error.
    /// </summary>
    private static WordList? ListOf(string language) =>
        WordLists.Of(DataConstant.VQCountryNum.kVQCountryNum_En + TextTable.LanguageCodes.ToList().IndexOf(language));

    private static List<string> LinesOf(TextLayout layout) =>
        [.. layout.Lines.Select(line => string.Concat(line.Letters.Select(letter => char.ConvertFromUtf32(letter.CodePoint))))];
}
