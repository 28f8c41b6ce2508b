/*
 * Keeps the challenge calendar in the local store, one text per month, and converts it to and from
 * a single cloud record. Wins and restored days are both written by SetAllChallengeDayInfoDic, and
 * DaysOf reads them back for the calendar's queries and the cloud text. The list of years is the
 * index to the months: DaysOf treats a month as empty while its year is not listed, whatever its
 * key holds. Parsers answer null for a bad entry, which loading drops and IsIntact reports.
 */
namespace Mendwell.Game.Solitaire;

// The save holds the years that have records ("2023-2024-") and, under "2024-3", a month's days with their codes ("5-7,6-4,").
// The cloud record is "1|1|;2024_3,5-7,6-4_4,1-1;2025_1,2-7": two flags and the calendar, then any unpaid cups.
public sealed partial class ChallengeManager
{
    private const int MonthsInYear = 12;
    private const int FlagFields = 2;

    /// <summary>
    /// Years that DateOf rejects are dropped on reading, since MonthsOf would throw on a year
    /// outside 1 to 9999.
    /// </summary>
    private readonly StoredRecord<int[]> m_pAllChallengeYearList = new(
        "ChallengeYearDic",
        text => [.. StoredText.Numbers(text, '-').Where(year => DateOf(year, 1, 1) is not null).Distinct()],
        years => StoredText.Terminated(years, '-'));

    /// <summary>
    /// A queue: CompleteLevel appends a cup and PayOwedCup takes the first, so cups are paid in the
    /// order they were won.
    /// </summary>
    private readonly StoredRecord<ChallengeCup[]> _owedCups = new(
        "ChallengeOwedCups",
        text => [.. Pieces(text, ',').Select(ParseCup).OfType<ChallengeCup>()],
        cups => string.Join(',', cups.Select(cup => $"{cup.Month.Year}-{cup.Month.Month}-{cup.Index}")));

    private int[] Years => m_pAllChallengeYearList.Value;

    /// <summary>Whether all of a cloud record can be read.</summary>
    public static bool IsIntact(string savedData) =>
        CloudLayout.BeginsWithNumbers(savedData, FlagFields)
        && savedData.Split('|') is [_, _, var calendar, ..]
        && ParseCalendar(calendar).All(day => day is not null);

    public string GetAllChallengeData()
    {
        // A listed year without days still leaves its ";2024", which reads back as no days at all.
        var calendar = string.Concat(Years.Select(year => $";{year}{string.Concat(MonthsOf(year).Select(CloudTextOf))}"));
        var owed = IsNeedShowCupRewardAnim() ? "|" + _owedCups.Text : "";
        return $"{(HasFirstOpenToday() ? 1 : 0)}|{(HasFirstOpen() ? 1 : 0)}|{calendar}{owed}";
    }

    /// <summary>Replaces the whole calendar with that of a cloud record, skipping what cannot be read.</summary>
    public void SetAllChallengeData(string? savedData)
    {
        // A blank record leaves the present calendar, flags and cups as they are.
        if (string.IsNullOrWhiteSpace(savedData))
        {
            return;
        }

        var fields = savedData.Split('|');
        var cursor = 0;
        var reader = VqUtilityClass.Instance;
        // The reads share one cursor, so they must stay in the order in which GetAllChallengeData
        // writes the fields.
        m_nIsTodayFirstOpen.Value = reader.ParseSafeIntToBool(fields, ref cursor);
        m_nIsFirstOpen.Value = reader.ParseSafeIntToBool(fields, ref cursor);
        var days = ParseCalendar(reader.ParseSafeStr(fields, ref cursor)).OfType<ChallengeDayInfo>().ToList();
        _owedCups.Text = reader.ParseSafeStr(fields, ref cursor);

        // Covers the incoming years as well as the listed ones. Text left under an unlisted year
        // is ignored now, but would count again once a restored day lists that year.
        foreach (var month in Years.Union(days.Select(day => day.m_pDate.Year)).SelectMany(MonthsOf))
        {
            Run.Current.Store.DeleteKey(KeyOf(month));
            Run.Current.Store.DeleteKey(OldKeyOf(month));
        }

        // Cleared only after the loop, which needs the old list to find the keys to delete. Each
        // restored day then lists its own year again.
        m_pAllChallengeYearList.Value = [];
        days.ForEach(SetAllChallengeDayInfoDic);
    }

    private static DateTime MonthOf(DateTime day) => new(day.Year, day.Month, 1);

    private static IEnumerable<DateTime> MonthsOf(int year) =>
        Enumerable.Range(1, MonthsInYear).Select(month => new DateTime(year, month, 1));

    private static string KeyOf(DateTime month) => $"{month.Year}-{month.Month}";

    private static string OldKeyOf(DateTime month) => $"{month.Year}{month.Month}";

    private static string EntryOf(ChallengeDayInfo day) => $"{day.m_pDate.Day}-{day.Code}";

    private static string[] Pieces(string text, params char[] separators) =>
        text.Split(separators, StringSplitOptions.RemoveEmptyEntries);

    private static int?[] NumbersOf(string entry) => [.. entry.Split('-').Select(StoredText.ToInt)];

    /// <summary>
    /// The ranges are tested first because DaysInMonth and the DateTime constructor throw outside
    /// them. For example, 29 February 2023 gives null.
    /// </summary>
    private static DateTime? DateOf(int? year, int? month, int day) =>
        year is >= 1 and <= 9999 && month is >= 1 and <= MonthsInYear
        && day >= 1 && day <= DateTime.DaysInMonth(year.Value, month.Value)
            ? new DateTime(year.Value, month.Value, day)
            : null;

    /// <summary>Reads "day-code", or the "day-1-0-1" of old saves. Null for an entry that names no day of the month.</summary>
    private static ChallengeDayInfo? ParseDay(int? year, int? month, string entry) => NumbersOf(entry) switch
    {
        [int day, int code] when DateOf(year, month, day) is { } date => new(date, code & ChallengeDayInfo.CrownedCode),
        [int day, int first, int second, int third] when DateOf(year, month, day) is { } date =>
            new(date, (first == 1 ? 0b100 : 0) | (second == 1 ? 0b010 : 0) | (third == 1 ? 0b001 : 0)),
        _ => null,
    };

    /// <summary>
    /// The index needs no lower bound, since the entry is split at every minus sign. A null year or
    /// month is turned away by DateOf.
    /// </summary>
    private static ChallengeCup? ParseCup(string entry) =>
        NumbersOf(entry) is [var year, var month, int index]
        && index < pRewardGoldNum.Length
        && DateOf(year, month, 1) is { } date
            ? new ChallengeCup(date, index)
            : null;

    /// <summary>The days of a cloud record's calendar, with null for each that cannot be read.</summary>
    private static IEnumerable<ChallengeDayInfo?> ParseCalendar(string calendar)
    {
        // ";2024_3,5-7,6-4_4,1-1" yields 5 March with code 7, 6 March with code 4 and 1 April with
        // code 1.
        foreach (var yearPieces in Pieces(calendar, ';').Select(text => text.Split('_')))
        {
            var year = StoredText.ToInt(yearPieces[0]);
            if (year is null)
            {
                // Reports the bad year even when it has no entries, so that IsIntact cannot miss
                // it.
                yield return null;
            }

            foreach (var monthPieces in yearPieces.Skip(1).Select(text => Pieces(text, ',')))
            {
                foreach (var entry in monthPieces.Skip(1))
                {
                    // The month is read only here, where an entry exists, because an empty month
                    // text has no first piece.
                    yield return ParseDay(year, StoredText.ToInt(monthPieces[0]), entry);
                }
            }
        }
    }

    /// <summary>
    /// Reversing makes DistinctBy keep the last entry of each date: "5-4" followed by "5-6" leaves
    /// code 6.
    /// </summary>
    private static ChallengeDayInfo[] LastOfEachDay(IEnumerable<ChallengeDayInfo> days) =>
        [.. days.Reverse().DistinctBy(day => day.m_pDate).OrderBy(day => day.m_pDate)];

    private ChallengeDayInfo[] DaysOf(DateTime month)
    {
        if (!Years.Contains(month.Year))
        {
            return [];
        }

        var text = Run.Current.Store.GetString(KeyOf(month));
        // Falls back to the key without a dash, such as "20243". The next write of the month goes
        // to the new key, which is then read first.
        if (string.IsNullOrWhiteSpace(text))
        {
            text = Run.Current.Store.GetString(OldKeyOf(month));
        }

        return LastOfEachDay(
            Pieces(text, ',', '[', ']').Select(entry => ParseDay(month.Year, month.Month, entry)).OfType<ChallengeDayInfo>());
    }

    private string CloudTextOf(DateTime month) =>
        DaysOf(month) is [_, ..] days ? $"_{month.Month},{string.Join(',', days.Select(EntryOf))}" : "";

    private void SetAllChallengeDayInfoDic(ChallengeDayInfo day)
    {
        var month = MonthOf(day.m_pDate);
        // The year must be listed before DaysOf runs, or the month would read as empty and its
        // stored days would be overwritten.
        m_pAllChallengeYearList.Value = [.. Years.Union([month.Year])];
        // Replaces the day's code and does not merge it, so a caller passes all the levels won, as
        // CompleteLevel does.
        var days = LastOfEachDay(DaysOf(month).Append(day));
        Run.Current.Store.SetString(KeyOf(month), string.Concat(days.Select(each => EntryOf(each) + ",")));
    }
}
