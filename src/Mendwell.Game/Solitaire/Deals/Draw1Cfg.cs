namespace Mendwell.Game.Solitaire;

/// <summary>The one-card deals: 1 to 1600, the arranged 2001 to 2006, and the country entries from 50101 on.</summary>
public static class Draw1Cfg
{
    /// <summary>The deal string of an id, or null when the table has no such id.</summary>
    public static string? GetLevelCfgOfId(int levelId) => DealTable.Draw1.Find(levelId);
}
