using System.Globalization;

namespace Mendwell.Game.Player;

/// <summary>Numbers and lists of numbers as the save spells them, whatever the player's culture.</summary>
public static class StoredText
{
    public static string Of(int number) => number.ToString(CultureInfo.InvariantCulture);

    public static int? ToInt(string text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number) ? number : null;

    /// <summary>The numbers between any of the separators, in order. Parts that are not numbers are skipped.</summary>
    public static IEnumerable<int> Numbers(string text, params char[] separators) =>
        text.Split(separators).Select(ToInt).OfType<int>();

    /// <summary>"1-2-3".</summary>
    public static string Joined(IEnumerable<int> numbers, char separator) => string.Join(separator, numbers.Select(Of));

    /// <summary>"1-2-3-".</summary>
    public static string Terminated(IEnumerable<int> numbers, char terminator) =>
        string.Concat(numbers.Select(number => Of(number) + terminator));
}
