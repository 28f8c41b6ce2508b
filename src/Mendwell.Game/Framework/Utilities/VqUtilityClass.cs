using System.Globalization;

namespace Mendwell.Game.Framework;

/// <summary>Readers for the fields of stored records, countdown texts, random picks and flight curves.</summary>
public sealed partial class VqUtilityClass
{
    private const int FewestDaysShownAsDays = 2;

    public static VqUtilityClass Instance => Run.Singleton<VqUtilityClass>();

    /// <summary>
    /// Reads the field at the cursor. Like every reader here, it steps over a damaged field, so that the fields behind it
    /// keep their places, and answers the default for a damaged or missing one.
    /// </summary>
    public int ParseSafeInt(string[]? arr, ref int i, int defaultValue = 0) =>
        int.TryParse(NextField(arr, ref i), NumberStyles.Integer, CultureInfo.InvariantCulture, out var value)
            ? value
            : defaultValue;

    public float ParseSafeFloat(string[]? arr, ref int i, int defaultValue = 0) =>
        float.TryParse(NextField(arr, ref i), NumberStyles.Any, CultureInfo.InvariantCulture, out var value)
            ? value
            : defaultValue;

    public string ParseSafeStr(string[]? arr, ref int i, string defaultValue = "") => NextField(arr, ref i) ?? defaultValue;

    public bool ParseSafeIntToBool(string[]? arr, ref int i, int defaultValue = 0) => ParseSafeInt(arr, ref i, defaultValue) == 1;

    /// <summary>
    /// A countdown: from two days up the days and hours in the player's language, "2d 5h" in English, and below that the
    /// total hours, as in "30:00:00".
    /// </summary>
    public string FormatTime(double totalSeconds)
    {
        var time = TimeSpan.FromSeconds((int)Math.Round(totalSeconds, MidpointRounding.ToEven));
        if (time.Days < FewestDaysShownAsDays)
        {
            return FormattableString.Invariant($"{(int)time.TotalHours:D2}:{time.Minutes:D2}:{time.Seconds:D2}");
        }

        return time.Hours > 0
            ? GameText.Format(Texts.CountdownDaysAndHours, time.Days, time.Hours)
            : GameText.Format(Texts.CountdownDays, time.Days);
    }

    public string ToDayTimeStr(double seconds) => FormatTime(seconds);

    /// <summary>Minutes and seconds; the minutes go past 59.</summary>
    public string ToShortTimeStr(double seconds)
    {
        var (minutes, rest) = Math.DivRem((int)seconds, 60);
        return FormattableString.Invariant($"{minutes:D2}:{rest:D2}");
    }

    /// <summary>Points along a quadratic curve, without its start and ending exactly at its end.</summary>
    public Vector3[] Bezier2Path(Vector3 startPos, Vector3 controlPos, Vector3 endPos, int pointCount)
    {
        var path = new Vector3[pointCount];
        for (var k = 1; k <= pointCount; k++)
        {
            var t = (float)k / pointCount;
            path[k - 1] = ((1 - t) * (1 - t) * startPos) + (2 * t * (1 - t) * controlPos) + (t * t * endPos);
        }

        return path;
    }

    /// <inheritdoc cref="Bezier2Path(Vector3, Vector3, Vector3, int)"/>
    public Vector2[] Bezier2Path(Vector2 startPos, Vector2 controlPos, Vector2 endPos, int pointCount) => Array.ConvertAll(
        Bezier2Path(new Vector3(startPos, 0), new Vector3(controlPos, 0), new Vector3(endPos, 0), pointCount),
        point => new Vector2(point.X, point.Y));

    private static string? NextField(string[]? arr, ref int i) => arr is not null && i < arr.Length ? arr[i++] : null;
}
