namespace Mendwell.Game.Story;

/// <summary>The lines of the plot dialogues, and the names of their speakers.</summary>
public static class PlotDialogueText
{
    private static readonly TextTable Table = new("plot");

    /// <inheritdoc cref="TextTable.Get"/>
    public static string GetStringCfgOfKey(int key, int countryNum = 0) => Table.Get(key, countryNum);
}
