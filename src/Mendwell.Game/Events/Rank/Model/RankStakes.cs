namespace Mendwell.Game.Events;

/// <summary>The league points that a match is played for, which rise with the level.</summary>
/// <param name="Band">What analytics calls these levels.</param>
/// <param name="Fee">Taken when a match starts and given back when it is settled; it is also what giving up costs.</param>
public sealed record RankStakes(string Band, int FromLevel, int Win, int Loss, int Fee)
{
    private static readonly RankStakes[] Bands =
    [
        new("LowLevel", FromLevel: int.MinValue, Win: 3, Loss: 1, Fee: 0),
        new("MiddleLevel", FromLevel: 11, Win: 5, Loss: -1, Fee: 1),
        new("HighLevel", FromLevel: 17, Win: 7, Loss: -2, Fee: 2),
    ];

    public static RankStakes At(int level) => Bands.Last(band => level >= band.FromLevel);
}
