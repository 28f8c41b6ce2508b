using Mendwell.Engine.Drawing;
using Mendwell.Engine.Scene;
using Mendwell.Engine.Text;
using Mendwell.Engine.Ui;

namespace Mendwell.Tests.Engine;

public sealed class LineBreakTests : BareRun
{
    private static readonly TextStyle Japanese = new(40, Color.White) { Language = "ja" };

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
        var text = phrases.Replace("|", "", StringComparison.Ordinal).EnumerateRunes().Select(rune => rune.Value).ToList();
        var isJapanese = language == "ja";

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
        var ends = lengths.Select((_, index) => lengths.Take(index + 1).Sum()).ToHashSet();

        var character = new Label("あ", Japanese).Layout.Extent.X;
        var longest = lengths.Max();
        for (var width = (longest * 3 / 4) + 1; width <= text.Length; width++)
        {
            var layout = new Label(text, Japanese).Sized((character * width) + 1, 0).Layout;

            Assert.All(layout.Wraps, wrap => Assert.True(ends.Contains(wrap), $"{width} wide: {string.Join('／', LinesOf(layout))}"));
        }
    }

    [Fact]
    public void A_Japanese_line_ends_at_a_full_stop_rather_than_run_on_to_one_more_phrase()
    {
        var character = new Label("あ", Japanese).Layout.Extent.X;

        var layout = new Label("イベントは終了しました！次回もお楽しみに！", Japanese).Sized(character * 15.5f, 0).Layout;

        Assert.Equal(["イベントは終了しました！", "次回もお楽しみに！"], LinesOf(layout));
    }

    [Fact]
    public void Japanese_wraps_between_phrases_and_evens_its_lines()
    {
        var character = new Label("あ", Japanese).Layout.Extent.X;

        var layout = new Label("石の下の宝物を見つけよう", Japanese).Sized(character * 7.5f, 0).Layout;

        Assert.Equal(["石の下の宝物を", "見つけよう"], LinesOf(layout));
        Assert.Equal(40, layout.FontSize);
    }

    [Fact]
    public void A_phrase_wider_than_its_box_shrinks_and_then_splits_but_stays_inside()
    {
        var character = new Label("あ", Japanese).Layout.Extent.X;

        var layout = new Label("ハンマーを獲得", Japanese).Sized(character * 3.2f, 0).Layout;

        Assert.False(layout.Overflows);
        Assert.Equal(40, layout.FontSize);
        Assert.Equal(["ハン", "マーを", "獲得"], LinesOf(layout));
        Assert.Contains(layout.Wraps, wrap => !LineBreaks.CanBreakBefore(layout.CodePoints, wrap, isJapanese: true));
    }

    private static List<string> LinesOf(TextLayout layout) =>
        [.. layout.Lines.Select(line => string.Concat(line.Letters.Select(letter => char.ConvertFromUtf32(letter.CodePoint))))];
}
