namespace Mendwell.Game.Player;

/// <summary>The layout of one cloud record: numbers, then lists, joined by "|". One table both writes and reads it.</summary>
internal sealed class CloudLayout(string blankWarning, CloudLayout.Number[] numbers, CloudLayout.IdList[] lists)
{
    public static Number Flag(Func<bool> get, Action<bool> set, bool fallback = false) =>
        new(() => get() ? 1 : 0, value => set(value == 1), fallback ? 1 : 0);

    /// <summary>Whether a record has at least one field, and only numbers in its first <paramref name="count"/>.</summary>
    public static bool BeginsWithNumbers(string text, int count) =>
        text.TrimEnd('|').Split('|').Take(count).All(field => StoredText.ToInt(field) is not null);

    public string Write() =>
        string.Join('|', numbers.Select(number => StoredText.Of(number.Get())).Concat(lists.Select(list => list.Get())));

    /// <summary>Whether every field that is there can be read. Older versions wrote fewer fields.</summary>
    public bool IsIntact(string text) =>
        BeginsWithNumbers(text, numbers.Length)
        && text.Split('|').Skip(numbers.Length).Take(lists.Length).All(IsIdList);

    /// <summary>Applies the fields in order. One that is missing or unreadable gets its default.</summary>
    public void Apply(string? text)
    {
        if (string.IsNullOrWhiteSpace(text))
        {
            Log.Warn(blankWarning);
            return;
        }

        var fields = text.Split('|');
        var cursor = 0;
        foreach (var number in numbers)
        {
            number.Set(VqUtilityClass.Instance.ParseSafeInt(fields, ref cursor, number.Fallback));
        }

        foreach (var list in lists)
        {
            list.Set(VqUtilityClass.Instance.ParseSafeStr(fields, ref cursor, list.Fallback));
        }
    }

    private static bool IsIdList(string field) => field.All(letter => char.IsAsciiDigit(letter) || letter is '-' or '_');

    public readonly record struct Number(Func<int> Get, Action<int> Set, int Fallback = 0);

    public readonly record struct IdList(Func<string> Get, Action<string> Set, string Fallback = "");
}
