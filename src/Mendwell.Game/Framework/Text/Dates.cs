using System.Globalization;
using System.Text.RegularExpressions;

namespace Mendwell.Game.Framework;

/// <summary>
/// Dates as the player reads them in the language on screen, in the words and order of the text table. What is stored
/// keeps its own form: only what is shown comes through here.
/// </summary>
public static partial class Dates
{
    /// <summary>The stored form of a moment, "yyyy/MM/dd HH:mm:ss" with the separators of the device that wrote it.</summary>
    private const string StoredOrder = "{0}/{1}/{2} {3}:{4}:{5}";

    /// <summary>A day of a month, as in "Jan 15", "15. Jan." or "1月15日", and "1er juil." for the first in French.</summary>
    public static string DayOfMonth(DateTime day) =>
        GameText.Format(
            Texts.JanuaryDay + day.Month - 1,
            day.Day == 1 ? GameText.GetStringCfgOfKey(Texts.FirstOfMonth) : day.Day.ToString(CultureInfo.InvariantCulture));

    /// <summary>
    /// A stored moment as the player's language writes one. A language that writes it in the stored order sees the text as
    /// it stands, separators and all, and so does a text that is not in the stored form.
    /// </summary>
    public static string Moment(string stored)
    {
        var order = GameText.GetStringCfgOfKey(Texts.DateAndTime);
        if (order == StoredOrder || StoredMoment().Match(stored) is not { Success: true } parts)
        {
            return stored;
        }

        return string.Format(CultureInfo.InvariantCulture, order, parts.Groups.Values.Skip(1).Select(object (part) => part.Value).ToArray());
    }

    /// <summary>Year, month, day, hour, minute and second, between separators of any kind.</summary>
    [GeneratedRegex(@"^\s*(\d{4})\D+(\d{2})\D+(\d{2})\D+(\d{2})\D+(\d{2})\D+(\d{2})\s*$")]
    private static partial Regex StoredMoment();
}
