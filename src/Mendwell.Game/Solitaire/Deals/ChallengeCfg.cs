namespace Mendwell.Game.Solitaire;

/// <summary>The daily-challenge deals: 371 for each level, from 20001, 40001 and 60001 on.</summary>
public static class ChallengeCfg
{
    /// <summary>The deal string of an id, or null when the table has no such id.</summary>
    public static string? GetLevelCfgOfId(int levelId) => DealTable.Challenge.Find(levelId);
}
