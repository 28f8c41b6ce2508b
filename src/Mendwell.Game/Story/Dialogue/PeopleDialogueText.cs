namespace Mendwell.Game.Story;

/// <summary>What the characters of a scene say when they are tapped.</summary>
public static class PeopleDialogueText
{
    private static readonly TextTable Table = new("people");

    /// <inheritdoc cref="TextTable.Get"/>
    public static string GetStringCfgOfKey(int key, int countryNum = 0) => Table.Get(key, countryNum);
}
