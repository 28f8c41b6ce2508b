/*
 * Guards the translated texts, from the JSON files on disk to the strings that reach the screen.
 * One group of tests reads the files directly through KeysOf and TextsOf and compares each
 * language with English; another asks GameText, Kit and Numbers for finished strings; the last
 * lays out captions and titles to see where they shrink or wrap. The language is either passed as
 * a number or set on the fixture's User, in which case later lookups without a language follow it.
 */
using System.Globalization;
using System.Reflection;
using System.Text.Json;
using System.Text.RegularExpressions;
using Mendwell.Engine.Assets;
using Mendwell.Engine.Scene;
using Mendwell.Engine.Text;
using Mendwell.Engine.Ui;
using Mendwell.Game.Framework;
using Mendwell.Game.Look;
using Mendwell.Tests.Player;
using static Mendwell.Game.Framework.DataConstant;

namespace Mendwell.Tests.Framework;

public sealed partial class TextTests : SaveFixture
{
    private const int English = (int)VQCountryNum.kVQCountryNum_En;

    /// <summary>
    /// Single keys and inclusive runs in ascending order, separated by spaces or line breaks. The
    /// order counts, because the test compares it with the order of the entries in the English
    /// file.
    /// </summary>
    private const string CoreKeys = """
        11-13 17 53 66-72 74-76 90-91 106 114 116 119 122 124 127-130 132-133 138-151 155-158 160 166 255-263 271-317 399
        401-406 411-421 431-435 441-448 451-454 461-464 471-479 501-505 520-523 551-552 561-563 571-592 601-605 611-613 621-623
        631-632 636-638 641-642 651-653 661-672 680-685 690-692 694-698 700-702 711-714 716 718-730 751-756 761-776 778-788
        790-815 850-875 880-884 886-898 900 910 915-916 920-961 970-996 1001 1011-1013 1021-1023 1031-1033 1041-1043 1051-1053
        1060 1070 1080 1090-1099 1200-1215
        """;

    private static readonly string TextRoot = Path.Combine(Content.Root, "text");

    /// <summary>
    /// The texts that a language may write as English does, because its players say them so: loanwords, words spelt
    /// alike, month abbreviations and league tiers. The speakers' names are kept in every language.
    /// </summary>
    private static readonly Dictionary<string, string> AsInEnglish = new()
    {
        ["ja"] = "OK",
        ["de"] = @"OK|Bingo!?|Top \d+|Start|Pause|Shop|Support|Version|Vibration|Bravo!|(Bronze|Gold) [ⅠⅡⅢ]"
            + @"|Jan|Feb|Apr|Jun|Jul|Aug|Sep|Nov",
        ["pl"] = @"OK|Bingo!?|Top \d+|Start!?|Mar",
        ["pt"] = @"OK|Bingo!?|Top \d+|Regular|Total:|Bravo!|Bronze [ⅠⅡⅢ]|Jan|Mar|Jun|Jul|Nov|Zzz\.\.\.",
        ["fr"] = @"OK|Bingo|Top \d+|Score|Pause|Version|Bronze [ⅠⅡⅢ]|Zzz\.\.\.",
        ["es"] = @"Bingo|Top \d+|Regular|Total:|No|No\.\.\.|Feb|Mar|May|Jun|Jul|Sep|Oct|Nov|Zzz\.\.\.",
        ["it"] = @"OK|Bingo!?|Top \d+|Home|Download|Round \{0\}|No|No\.\.\.|Feb|Mar|Apr|Nov|Zzz\.\.\.",
    };

    private static readonly string Speakers = "plot";

    public static TheoryData<string> Folders => [.. FolderNames];

    /// <summary>
    /// A folder counts as a text folder if it holds an en.json, at any depth; its name is the path
    /// relative to the text root.
    /// </summary>
    private static IEnumerable<string> FolderNames =>
        Directory.EnumerateFiles(TextRoot, "en.json", SearchOption.AllDirectories)
            .Select(file => Path.GetRelativePath(TextRoot, Path.GetDirectoryName(file)!));

    [Theory]
    [MemberData(nameof(Folders))]
    public void Every_language_has_every_text_with_the_same_placeholders_and_tags(string folder)
    {
        // A table is named by the first part of the path, so a nested folder is looked up through
        // the table of its topmost folder.
        var table = new TextTable(folder.Split(Path.DirectorySeparatorChar)[0]);
        var keys = KeysOf(folder, "en");

        // The position of a code in the list is also its distance from the English language
        // number, so reordering the codes would make the lookups read another language.
        foreach (var (index, code) in TextTable.LanguageCodes.Index())
        {
            // English is sorted here but the other side is not, so each file must list its keys in
            // ascending order, English included.
            Assert.Equal(keys.Order(), KeysOf(folder, code));
            Assert.All(keys, key =>
            {
                var text = table.Get(key, English + index);
                Assert.False(string.IsNullOrWhiteSpace(text), $"{code} {key} is empty");
                // The markup is sorted on both sides: a translation may move a placeholder within
                // the sentence but may not drop, add or repeat one.
                Assert.True(MarkupOf(table.Get(key, English)).SequenceEqual(MarkupOf(text)), $"{code} {key} has other markup");
            });
        }
    }

    [Fact]
    public void No_text_is_left_in_English()
    {
        // English itself is skipped as the first code. A language without an entry gets the
        // pattern "(?!)", which matches nothing, so none of its texts are excused. Texts without a
        // letter, such as bare figures, may be the same everywhere.
        var untranslated =
            from folder in FolderNames
            where folder != Speakers
            let english = TextsOf(folder, "en")
            from code in TextTable.LanguageCodes.Skip(1)
            let kept = new Regex($"^(?:{AsInEnglish.GetValueOrDefault(code, "(?!)")})$")
            from entry in TextsOf(folder, code)
            where english[entry.Key] == entry.Value && entry.Value.Any(char.IsLetter) && !kept.IsMatch(entry.Value)
            select $"{folder} {code} {entry.Key}: {entry.Value}";

        Assert.Empty(untranslated);
    }

    [Fact]
    public void The_core_table_has_exactly_its_keys_and_every_name_has_a_text()
    {
        // A run such as "11-13" gives the ends 11 and 13 and so three keys; a single "17" is both
        // its own first and last end and gives one.
        var expected = CoreKeys.Split([' ', '\n'])
            .Select(run => run.Split('-').Select(Number).ToArray())
            .SelectMany(ends => Enumerable.Range(ends[0], ends[^1] - ends[0] + 1));

        Assert.Equal(expected, KeysOf("game", "en"));
        // The unboxing cast accepts nothing but an int, so a public constant of another type in
        // Texts would make this test throw.
        Assert.All(
            typeof(Texts).GetFields(BindingFlags.Public | BindingFlags.Static).Where(field => field.IsLiteral),
            field => Assert.NotEmpty(GameText.GetStringCfgOfKey((int)field.GetRawConstantValue()!)));
    }

    /// <summary>
    /// The names must come in the order of the language numbers, eleven in a row from English.
    /// </summary>
    [Fact]
    public void Each_language_number_finds_its_own_file() =>
        Assert.Equal(
            ["English", "日本語", "Deutsch", "Русский", "Polski", "Português", "Français", "Español", "Italiano", "한국어", "繁體中文"],
            Enumerable.Range(English, 11).Select(language => GameText.GetStringCfgOfKey(Texts.LanguageName, language)));

    /// <summary>
    /// The keys 10 and 14 lie on either side of the run 11-13, and 1216 just past the last key,
    /// 1215.
    /// </summary>
    [Theory]
    [InlineData(10, English)]
    [InlineData(14, English)]
    [InlineData(1216, English)]
    [InlineData(Texts.Settings, 1)]
    [InlineData(Texts.Settings, 13)]
    [InlineData(Texts.Settings, -1)]
    public void An_unknown_key_or_language_gives_the_empty_string(int key, int language) =>
        Assert.Equal("", GameText.GetStringCfgOfKey(key, language));

    [Fact]
    public void Texts_follow_the_language_that_the_player_chooses()
    {
        // The fixture starts in English, which the first lookup relies on.
        Assert.Equal("Day 3", GameText.Format(Texts.DayNumber, 3));

        User.SetVQCountryNum(VQCountryNum.kVQCountryNum_Ru);

        Assert.Equal("Настройки", GameText.GetStringCfgOfKey(Texts.Settings));
    }

    /// <summary>
    /// The gaps are no-break spaces, U+00A0 or the narrow U+202F, so that a figure is not torn
    /// apart at the end of a line. They look like plain spaces in a failure message.
    /// </summary>
    [Theory]
    [InlineData(VQCountryNum.kVQCountryNum_En, "12,000", "66.0%", "37.5")]
    [InlineData(VQCountryNum.kVQCountryNum_Ja, "12,000", "66.0%", "37.5")]
    [InlineData(VQCountryNum.kVQCountryNum_De, "12.000", "66,0\u00A0%", "37,5")]
    [InlineData(VQCountryNum.kVQCountryNum_Fr, "12\u202F000", "66,0\u202F%", "37,5")]
    [InlineData(VQCountryNum.kVQCountryNum_Ru, "12\u00A0000", "66,0\u00A0%", "37,5")]
    [InlineData(VQCountryNum.kVQCountryNum_Pl, "12\u00A0000", "66,0%", "37,5")]
    [InlineData(VQCountryNum.kVQCountryNum_Sp, "12.000", "66,0\u00A0%", "37,5")]
    public void Numbers_are_written_with_the_marks_of_the_players_language(
        VQCountryNum language, string large, string percent, string fraction)
    {
        User.SetVQCountryNum(language);

        Assert.Equal([large, percent], [Kit.Amount(12_000), Numbers.Percent(66, 1)]);
        Assert.Contains(fraction, GameText.Format(Texts.DayNumber, 37.5), StringComparison.Ordinal);
        // The special spaces need glyphs as well, or the figures would show a gap in the font.
        Assert.True(Font.ExtraBold.CanShow(large + percent, "en"), $"{large} {percent} lacks a glyph");
    }

    /// <summary>
    /// Spanish and Polish leave four digits together although they group the five of 12,000 above.
    /// The minus sign must not count as a digit, so -5150 is grouped just as 5150 is.
    /// </summary>
    [Theory]
    [InlineData(VQCountryNum.kVQCountryNum_En, "5,150")]
    [InlineData(VQCountryNum.kVQCountryNum_De, "5.150")]
    [InlineData(VQCountryNum.kVQCountryNum_Fr, "5\u202F150")]
    [InlineData(VQCountryNum.kVQCountryNum_Ru, "5\u00A0150")]
    [InlineData(VQCountryNum.kVQCountryNum_Sp, "5150")]
    [InlineData(VQCountryNum.kVQCountryNum_Pl, "5150")]
    public void Four_digits_are_grouped_where_the_language_groups_them(VQCountryNum language, string figure)
    {
        User.SetVQCountryNum(language);

        Assert.Equal([figure, "-" + figure], [Kit.Amount(5150), Kit.Amount(-5150)]);
    }

    /// <summary>
    /// All three captions get the same button. The text may shrink from 40 down to 22 to stay on
    /// one line, and wraps only when that is not enough, as the Spanish caption does.
    /// </summary>
    [Theory]
    [InlineData("Trotzdem beenden", 1)]
    [InlineData("Salir de todos modos", 2)]
    [InlineData("Lädt...", 1)]
    public void A_short_caption_keeps_to_one_line_while_it_reads_at_that_size(string caption, int lines)
    {
        var button = Kit.Button(caption, Tone.Red).Sized(258, 104);

        Assert.Equal(lines, button.Caption.Layout.Lines.Count);
        Assert.InRange(button.Caption.Layout.FontSize, 22, 40);
    }

    [Theory]
    [InlineData("Безумное чаепитие", 500, 1)]
    [InlineData("Un titre bien trop long pour une ligne", 500, 2)]
    public void A_title_shrinks_on_one_line_before_it_wraps(string title, float width, int lines)
    {
        var ribbon = Kit.Ribbon(new TextEx(title, Lettering.On(Tone.Green, 40)), Tone.Green, width);

        Assert.Equal(lines, ribbon.Children.OfType<Label>().Single().Layout.Lines.Count);
    }

    [Fact]
    public void A_lookup_allocates_nothing()
    {
        // This first lookup takes any one-time loading upon itself, so that it is not counted
        // against the measured one.
        GameText.GetStringCfgOfKey(Texts.Settings);

        Allocations.AssertNone(() => GameText.GetStringCfgOfKey(Texts.Play));
    }

    /// <summary>
    /// Returns the keys in file order and keeps a name that occurs twice, which a dictionary would
    /// hide.
    /// </summary>
    private static int[] KeysOf(string folder, string languageCode)
    {
        using var document = JsonDocument.Parse(File.ReadAllBytes(Path.Combine(TextRoot, folder, languageCode + ".json")));
        return [.. document.RootElement.EnumerateObject().Select(entry => Number(entry.Name))];
    }

    private static Dictionary<int, string> TextsOf(string folder, string languageCode) =>
        JsonSerializer
            .Deserialize<Dictionary<string, string>>(File.ReadAllBytes(Path.Combine(TextRoot, folder, languageCode + ".json")))!
            .ToDictionary(entry => Number(entry.Key), entry => entry.Value);

    /// <summary>
    /// Parsed with the invariant culture, so the result does not depend on the culture of the
    /// machine.
    /// </summary>
    private static int Number(string digits) => int.Parse(digits, CultureInfo.InvariantCulture);

    /// <summary>
    /// For "&lt;b&gt;{0}&lt;/b&gt;" this gives the three pieces "&lt;b&gt;", "{0}" and "&lt;/b&gt;"
    /// in sorted order.
    /// </summary>
    private static IEnumerable<string> MarkupOf(string text) => Markup().Matches(text).Select(match => match.Value).Order();

    [GeneratedRegex(@"<[^>]*>|\{[^}]*\}")]
    private static partial Regex Markup();
}
