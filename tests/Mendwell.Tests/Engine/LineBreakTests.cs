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
