/*
 * Stages the digging event from its guide to the end of the last round. At loads a digger profile
 * for a round, opens the dig and hands over to the given steps, which tap stones or use the
 * Pilot's digging helpers. Waits after a tap select the moment of the swing, the shatter or the
 * prize.
 */
namespace Mendwell.Piloting;

public sealed class DigRoom() : GalleryRoom("dig")
{
    public override IEnumerable<Exhibit> Exhibits =>
    [
        new("guide", game => Guide(game).Wait(1)) { Profile = Profiles.NewDigger },
        At(1, "first-round", game => game.Wait(1)),
        At(2, "swing", game => game.Tap("Stone6").Wait(0.44f)) with { HasText = false },
        At(2, "shatter", game => game.Tap("Stone6").Wait(0.72f)) with { HasText = false },
        At(6, "found", game => game.DigOut(1).Wait(1.6f)) with { HasText = false },
        At(3, "gold-box", game => game.DigOut(6).Wait(2.2f)) with { HasText = false },
        At(10, "last-round", game => Scatter(game.DigOut(2).DigOut(5))),
        At(1, "prize-gold", game => game.DigRound().WaitUntil(() => game.CanTap("Video"), "a video").Wait(3)),
        At(5, "prize-wand", game => game.DigRound().Wait(3)),
        At(10, "event-over", game => game.DigOutAll().Wait(5.6f)),
        new("no-hammers", game => game.OpenDig().Tap("Stone1").Wait(1.5f)) { Profile = Profiles.Digger(4, hammers: 0) },
    ];

    /// <summary>
    /// The dig is open before play runs, so the steps can tap stones at once. Callers adjust the
    /// result with a with expression.
    /// </summary>
    private static Exhibit At(int round, string name, Action<Pilot> play) =>
        new(name, game => play(game.OpenDig())) { Profile = Profiles.Digger(round) };

    /// <summary>
    /// Walks the three layers in the order the event shows them, and so does not use OpenDig.
    /// </summary>
    private static Pilot Guide(Pilot game) => game
        .WaitFor("NewActivityLayer").Tap("Start")
        .WaitFor("DigTreasureHelpLayer").Tap("Ok")
        .WaitFor("DigTreasureGuideLayer");

    private static void Scatter(Pilot game)
    {
        // Covers every third stone from 3 to 42, which spreads the holes over the board.
        foreach (var stone in Enumerable.Range(1, 14).Select(each => $"Stone{3 * each}"))
        {
            // The previous dig must finish before the check, and stones that cannot be tapped are
            // passed over.
            if (game.WaitForDig().CanTap(stone))
            {
                game.Tap(stone);
            }
        }

        game.WaitForDig().Wait(2);
    }
}
