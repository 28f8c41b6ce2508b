/*
 * Tests how dates, stored moments and captioned figures are written in the player's language. Each
 * test first sets the language on User, which Dates and GameText then go by, since no language is
 * passed to them. Dates.DayOfMonth formats a real date, while Dates.Moment rearranges saved text
 * and hands back what it cannot read.
 */
using Mendwell.Game.Framework;
using Mendwell.Tests.Player;
using static Mendwell.Game.Framework.DataConstant;

namespace Mendwell.Tests.Framework;

public sealed class DatesTests : SaveFixture
{
    private const string Stored = "2027/01/09 18:42:07";

    [Theory]
    [InlineData(VQCountryNum.kVQCountryNum_En, "Jan 15", "Sep 3", "Jul 1", Stored, "Total:9")]
    [InlineData(VQCountryNum.kVQCountryNum_Ja, "1月15日", "9月3日", "7月1日", Stored, "合計：9")]
    [InlineData(VQCountryNum.kVQCountryNum_De, "15.\u00A0Jan.", "3.\u00A0Sept.", "1.\u00A0Juli", "09.01.2027 18:42:07", "Gesamt: 9")]
    [InlineData(VQCountryNum.kVQCountryNum_Pl, "15\u00A0sty", "3\u00A0wrz", "1\u00A0lip", "09.01.2027 18:42:07", "Razem: 9")]
    [InlineData(VQCountryNum.kVQCountryNum_Pt, "15\u00A0de\u00A0jan.", "3\u00A0de\u00A0set.", "1º\u00A0de\u00A0jul.", "09/01/2027 18:42:07", "Total: 9")]
    [InlineData(VQCountryNum.kVQCountryNum_Fr, "15\u00A0janv.", "3\u00A0sept.", "1er\u00A0juil.", "09/01/2027 18:42:07", "Total\u00A0: 9")]
    [InlineData(VQCountryNum.kVQCountryNum_It, "15\u00A0gen", "3\u00A0set", "1º\u00A0lug", "09/01/2027 18:42:07", "Totale: 9")]
    [InlineData(VQCountryNum.kVQCountryNum_Ko, "1월\u00A015일", "9월\u00A03일", "7월\u00A01일", "2027.\u00A001.\u00A009. 18:42:07", "합계: 9")]
    public void Dates_and_captioned_figures_read_as_the_players_language_writes_them(
        VQCountryNum language, string january, string september, string july, string moment, string total)
    {
        User.SetVQCountryNum(language);

        Assert.Equal(
            [january, september, july, moment, total],
            [
                Dates.DayOfMonth(new DateTime(2027, 1, 15)),
                Dates.DayOfMonth(new DateTime(2027, 9, 3)),
                Dates.DayOfMonth(new DateTime(2027, 7, 1)),
                Dates.Moment(Stored),
                GameText.Format(Texts.CaptionAndFigure, GameText.GetStringCfgOfKey(Texts.ChallengeTotal), "9"),
            ]);
    }

    /// <summary>
    /// Separators may differ from the stored ones, as in 2027-01-09 18.42.07, but the digits may
    /// not: 2027/1/9 lacks its leading zeros and comes back as it was. English returns even a
    /// readable moment untouched, dots included.
    /// </summary>
    [Theory]
    [InlineData(VQCountryNum.kVQCountryNum_En, "2027.01.09 18.42.07", "2027.01.09 18.42.07")]
    [InlineData(VQCountryNum.kVQCountryNum_De, "2027-01-09 18.42.07", "09.01.2027 18:42:07")]
    [InlineData(VQCountryNum.kVQCountryNum_De, "yesterday", "yesterday")]
    [InlineData(VQCountryNum.kVQCountryNum_De, "2027/1/9 18:42:07", "2027/1/9 18:42:07")]
    [InlineData(VQCountryNum.kVQCountryNum_De, "", "")]
    public void A_stored_moment_keeps_its_text_unless_it_is_in_the_stored_form_and_the_language_orders_it_otherwise(
        VQCountryNum language, string stored, string shown)
    {
        User.SetVQCountryNum(language);

        Assert.Equal(shown, Dates.Moment(stored));
    }
}
