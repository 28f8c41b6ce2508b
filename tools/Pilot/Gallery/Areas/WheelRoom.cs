/*
 * Pictures the wheel from its rules to its prizes. The profile sets the spins already made and the
 * tokens held, and the scripts open the wheel from there. Spun also taps Spin and then hands over
 * to a continuation, which waits a fixed time to catch the motion or waits for the wheel's screen
 * to claim the prize.
 */
namespace Mendwell.Piloting;

public sealed class WheelRoom() : GalleryRoom("wheel")
{
    private const string Wheel = "CumulativeTurntableLayer";

    public override IEnumerable<Exhibit> Exhibits =>
    [
        new("rules", game => game.WaitFor("CumulativeTurntableHelpLayer").Wait(1)) { Profile = Profiles.Wheel },
        new("home", game => game.Settle()) { Profile = Profiles.WheelAfter(spins: 2, tokens: 3), HasText = false },
        new("ready", game => Open(game)) { Profile = Profiles.WheelAfter(spins: 2, tokens: 4) },
        new("one-more", game => Open(game)) { Profile = Profiles.WheelAfter(spins: 1, tokens: 2) },
        new("many-more", game => Open(game)) { Profile = Profiles.WheelAfter(spins: 8, tokens: 0) },
        Spun("spinning", game => game.Wait(2.1f)) with { HasText = false },
        Spun("stopped", game => game.Wait(6.3f)) with { HasText = false },
        Spun("prize", game => game.WaitFor(Wheel).WaitUntil(() => game.CanTap("Video"), "a video")),
        Spun("doubled", game => game.WaitFor(Wheel).WatchVideo("Video").Wait(0.8f)) with { HasText = false },
        Spun("claimed", game => game.WaitFor(Wheel).Tap("Claim").Wait(0.6f)) with { HasText = false },
        Spun("bonus-gold", Bonus, spins: 4),
        Spun("bonus-wand", Bonus, spins: 9) with { HasText = false },
    ];

    private static Pilot Open(Pilot game) => game.Open(LayerType.KCumulativeTurntableLayer).Wait(0.3f);

    /// <summary>
    /// Eight tokens are in the store before the tap on Spin. The number of earlier spins decides
    /// which bonus Bonus meets: gold after 4, a wand after 9.
    /// </summary>
    private static Exhibit Spun(string name, Action<Pilot> then, int spins = 2) =>
        new(name, game => then(Open(game).Tap("Spin"))) { Profile = Profiles.WheelAfter(spins, tokens: 8) };

    /// <summary>
    /// The bonus has a screen of its own, which is awaited only after the ordinary prize is
    /// claimed.
    /// </summary>
    private static void Bonus(Pilot game) =>
        game.WaitFor(Wheel).Tap("Claim").WaitFor("CumulativeTurntableRewardLayer").Wait(0.3f);
}
