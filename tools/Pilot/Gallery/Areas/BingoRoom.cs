/*
 * Lists the pictures of the bingo event, from its guide to its end screens and gift bags. Each
 * profile prepares the store before the game is launched, and the script then opens the board
 * through Board, or waits for a screen that comes unasked. Where a profile is a sum of two
 * actions, they run from left to right, so BingoRound has started the event before the second one
 * changes it.
 */
using Mendwell.Game.Events;
using static Mendwell.Game.Framework.DataConstant.LayerType;

namespace Mendwell.Piloting;

public sealed class BingoRoom() : GalleryRoom("bingo")
{
    /// <summary>
    /// Round 4 with 7 balls, and then the marked cells, of which 4 to 7 make the line. Nothing has
    /// counted it when the board opens, so "line" and "banner" can show two moments of the same
    /// discovery.
    /// </summary>
    private static readonly Action WithALine = Profiles.BingoRound(4, 7, 4, 5, 6, 7, 2, 13);

    public override IEnumerable<Exhibit> Exhibits =>
    [
        new("guide-caller", game => Board(game).Wait(1.5f)) { Profile = Profiles.Bingo },
        new("guide-cell", game => Board(game).Wait(1.5f).Tap("Continue").Wait(1.5f)) { Profile = Profiles.Bingo },
        new("small", game => Board(game).Wait(5.3f)) { Profile = Profiles.BingoRound(2, 3, 1, 6) },
        new("large", game => Board(game).Tap("Gift").Wait(1))
        {
            Profile = Profiles.BingoRound(13, 24, 0, 6, 12, 18, 24, 10, 11, 13, 14, 3, 21, 9)
                + (() => BingoData.Instance.CheckBingo()),
        },
        new("throw", game => Board(game).Tap("Caller").Wait(0.25f))
        {
            Profile = Profiles.BingoRound(3, 7, 2, 9),
            HasText = false,
        },
        new("line", game => Board(game).Wait(0.25f)) { Profile = WithALine, HasText = false },
        new("banner", game => Board(game).Wait(1.5f)) { Profile = WithALine },
        new("no-balls", game => Board(game)) { Profile = Profiles.BingoRound(5, 0, 3, 7, 16) },
        new("next-round", game => Board(game).Open(KBingoNextLayer).Wait(1.1f)) { Profile = Profiles.BingoRound(2, 3) },
        new("final-round", game => Board(game).Open(KBingoNextLayer).Wait(1.1f)) { Profile = Profiles.BingoRound(13, 3) },
        Ended("end-time-up", round: 13),
        Ended("end-all-done", round: 14),
        new("gift-bag", game => game.Settle().Tap("BingoGiftBag").Wait(1)) { Profile = Profiles.Bingo },
        new("gift-bag-second", game => game.Settle().Tap("BingoGiftBag").Wait(1))
        {
            Profile = Profiles.BingoRound(1, 3) + (() => Activity2Data.Instance.SetGiftBagCurIndex(1)),
        },
    ];

    /// <summary>
    /// The waits in the exhibits count from the moment when the board takes input.
    /// </summary>
    private static Pilot Board(Pilot game) => game.Settle().Tap("Bingo").WaitFor(nameof(BingoLayer));

    /// <summary>
    /// Taps nothing, since the end screen comes by itself once the profile has ended the event.
    /// </summary>
    private static Exhibit Ended(string name, int round) => new(name, game => game.WaitFor(nameof(BingoEndLayer)).Wait(1))
    {
        Profile = Profiles.BingoRound(round, 9) + (() => Activity2Data.Instance.ActivityEnd()),
    };
}
