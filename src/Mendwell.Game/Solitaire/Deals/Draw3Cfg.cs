namespace Mendwell.Game.Solitaire;

/// <summary>The three-card deals: 10001 to 10760.</summary>
public static class Draw3Cfg
{
    /// <summary>The deal string of an id, or null when the table has no such id.</summary>
    public static string? GetLevelCfgOfId(int levelId) => DealTable.Draw3.Find(levelId);
}
