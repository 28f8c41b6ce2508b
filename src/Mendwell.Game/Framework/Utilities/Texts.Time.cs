namespace Mendwell.Game.Framework;

public static partial class Texts
{
    /// <summary>A countdown of whole days, as in "2d ".</summary>
    public const int CountdownDays = 2400;

    /// <summary>A countdown of days and hours, as in "2d 5h".</summary>
    public const int CountdownDaysAndHours = 2401;

    /// <summary>A day of January, as in "Jan 15"; the months are consecutive, so a month is <c>JanuaryDay + month - 1</c>.</summary>
    public const int JanuaryDay = 2410;

    /// <summary>
    /// The first day of a month as it goes into a day of a month: "1er" in French, "1º" in Italian and Portuguese, "1" where
    /// the first is written like any other day.
    /// </summary>
    public const int FirstOfMonth = 2429;

    /// <summary>
    /// A date and time from its year, month, day, hour, minute and second, each of two digits but the year, as in
    /// "2027/01/09 18:42:07".
    /// </summary>
    public const int DateAndTime = 2430;
}
