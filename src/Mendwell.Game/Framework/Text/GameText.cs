namespace Mendwell.Game.Framework;

/// <summary>Every text of the interface, by the keys that <see cref="Texts"/> names. See content/text/README.md.</summary>
public static class GameText
{
    private static readonly TextTable Table = new("game");

    /// <inheritdoc cref="TextTable.Get"/>
    public static string GetStringCfgOfKey(int key, int countryNum = 0) => Table.Get(key, countryNum);

    /// <summary>The text of a key in the player's language, with a value, written as that language writes it, for its {0}.</summary>
    public static string Format(int key, object value) => string.Format(Numbers.Format, Table.Get(key), value);

    /// <inheritdoc cref="Format(int, object)"/>
    public static string Format(int key, object first, object second) =>
        string.Format(Numbers.Format, Table.Get(key), first, second);
}
