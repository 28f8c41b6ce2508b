using System.Collections.Frozen;
using System.Globalization;
using static Mendwell.Game.Framework.DataConstant.VQCountryNum;

namespace Mendwell.Game.Framework;

/// <summary>
/// Numbers as the player reads them in the language on screen: its digit groups, its decimal mark and its way of writing
/// a percentage. The marks are the game's own, so they do not depend on the machine's culture. What is stored, logged or
/// used as a name never comes through here: it stays in the invariant culture.
/// </summary>
public static class Numbers
{
    private const string NoBreakSpace = "\u00A0";
    private const string NarrowNoBreakSpace = "\u202F";

    private static readonly Marks English = new(",", ".", "0%");

    private static readonly FrozenDictionary<VQCountryNum, Marks> MarksOf = new Dictionary<VQCountryNum, Marks>
    {
        [kVQCountryNum_En] = English,
        [kVQCountryNum_Ja] = English,
        [kVQCountryNum_Ko] = English,
        [kVQCountryNum_Zht] = English,
        [kVQCountryNum_De] = new(".", ",", "0" + NoBreakSpace + "%"),
        [kVQCountryNum_Ru] = new(NoBreakSpace, ",", "0" + NoBreakSpace + "%"),
        [kVQCountryNum_Pl] = new(NoBreakSpace, ",", "0%") { GroupsFourDigits = false },
        [kVQCountryNum_Pt] = new(".", ",", "0%"),
        [kVQCountryNum_Fr] = new(NarrowNoBreakSpace, ",", "0" + NarrowNoBreakSpace + "%"),
        [kVQCountryNum_Sp] = new(".", ",", "0" + NoBreakSpace + "%") { GroupsFourDigits = false },
        [kVQCountryNum_It] = new(".", ",", "0%"),
    }.ToFrozenDictionary();

    /// <summary>The number format of the language on screen, to fill in a text's figures.</summary>
    public static NumberFormatInfo Format => Current.Format;

    private static Marks Current => MarksOf.GetValueOrDefault(FontManager.Language, English);

    /// <summary>
    /// A whole number in groups of three digits: 12,000 in English, 12.000 in German, 12 000 in French. Spanish and Polish
    /// group only numbers of five digits or more: 5150, but 12.000 and 12 000.
    /// </summary>
    public static string Grouped(long value) =>
        value.ToString(Current.GroupsFourDigits || value is <= -10_000 or >= 10_000 ? "N0" : "D", Current.Format);

    /// <summary>A number with so many decimals, with the language's decimal mark: 37.5 in English, 37,5 in German.</summary>
    public static string Fixed(double value, int decimals) =>
        value.ToString("F" + decimals.ToString(CultureInfo.InvariantCulture), Current.Format);

    /// <summary>A percentage of 0 to 100, written as the language writes one: 66.0% in English, 66,0 % in German.</summary>
    public static string Percent(double value, int decimals) => Current.Percent.Replace("0", Fixed(value, decimals));

    /// <param name="Percent">Where the figure stands, as 0, beside the sign.</param>
    private sealed record Marks(string Group, string Decimal, string Percent)
    {
        /// <summary>Whether a number of four digits is grouped too, as 5,150.</summary>
        public bool GroupsFourDigits { get; init; } = true;

        public NumberFormatInfo Format { get; } = NumberFormatInfo.ReadOnly(new NumberFormatInfo
        {
            NumberGroupSeparator = Group,
            NumberDecimalSeparator = Decimal,
            NegativeSign = "-",
        });
    }
}
