namespace Mendwell.Piloting;

public sealed partial class Pilot
{
    /// <summary>Goes from wherever the player is to the ladder, and waits for an opponent.</summary>
    public Pilot FindOpponent() =>
        Settle().Tap("Rank").WaitFor("RankLayer").WaitUntil(() => CanTap("Start"), "an opponent").Wait(0.6f);

    /// <summary>Starts a ranked match and waits for its deal.</summary>
    public Pilot StartMatch() => FindOpponent().Tap("Start").WaitForTable();

    /// <summary>Gives the match up through its menu, as far as the question if there is one.</summary>
    public Pilot GiveUp() => Tap("Pause").WaitFor("MenuInRankLayer").Tap("GiveUp");
}
