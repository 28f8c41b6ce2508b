namespace Mendwell.Game.Solitaire;

/// <summary>How a ranked deal ended for the player.</summary>
public enum RankResult
{
    NotSure,
    Victory,

    /// <summary>The opponent finished first.</summary>
    Defeat,
    TimeOut,

    /// <summary>The player gave up.</summary>
    Escape,
}
