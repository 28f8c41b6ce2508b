/*
 * Stages the fruit merging event: its guide, the bowl in several states, bubbles, the bomb, the
 * reward track and the screens for a player who has run out. Most profiles come from
 * Profiles.FruitBowl, which takes a list of fruit with levels and positions plus a step that sets
 * the slot's progress. Bowl then enters from the home screen, and the scripts wait either a fixed
 * time or for something to appear, since moving fruit does not keep exact time. Profiles are
 * delegates joined with +, and they run from left to right, so a later part overrides an earlier
 * one.
 */
using Mendwell.Game.Events;
using static Mendwell.Game.Framework.DataConstant.LayerType;

namespace Mendwell.Piloting;

public sealed class FruitRoom() : GalleryRoom("fruit")
{
    /// <summary>
    /// Has each level from 1 to 10 once, so no two fruits match until another is added. The highest
    /// agrees with the maximum level set in Progress.
    /// </summary>
    private static readonly WatermelonBallData[] Pile =
    [
        new(10, new(-170, -340)), new(8, new(60, -370)), new(6, new(230, -330)), new(9, new(180, -150)), new(7, new(-30, -190)),
        new(5, new(-270, -170)), new(4, new(-160, -150)), new(3, new(-90, -70)), new(2, new(30, -70)), new(1, new(-220, -80)),
    ];

    /// <summary>
    /// Adds the two levels above the pile's highest, and a small fruit higher up than the rest.
    /// </summary>
    private static readonly WatermelonBallData[] Heap =
        [.. Pile, new(11, new(-170, 120)), new(12, new(170, 140)), new(2, new(-300, 300))];

    /// <summary>Far more small fruit than play leaves in the bowl, as the worst case for the frame time.</summary>
    private static readonly WatermelonBallData[] Crowd =
    [
        .. from row in Enumerable.Range(0, 12)
           from column in Enumerable.Range(0, 6)
           select new WatermelonBallData(1 + ((column + (2 * row)) % 5), new((110 * column) - 275, (110 * row) - 330)),
    ];

    /// <summary>
    /// Must stay below Pile: static fields are initialised in textual order, and further up it
    /// would be built from a null array.
    /// </summary>
    private static readonly Action Midway = Profiles.FruitBowl(Pile, Progress);

    /// <summary>
    /// The combo exhibit sets two fruits of level 4 and two of level 3 one above the other, so that
    /// merges follow closely, and then waits for the x2 label instead of a guessed time.
    /// </summary>
    public override IEnumerable<Exhibit> Exhibits =>
    [
        new("guide", game => Bowl(game).Wait(1)) { Profile = Profiles.Fruit },
        new("guide-merge", game => Bowl(game).Tap("Bowl").Wait(1.5f)) { Profile = Profiles.Fruit },
        new("bowl", game => Bowl(game).Wait(2)) { Profile = Midway },
        Still("full", Heap, game => game.Wait(5)),
        Still("crowded", Crowd, game => game.Wait(0.6f)),
        Still("combo", [.. Pile, new(4, new(-160, 60)), new(4, new(-160, 170)), new(3, new(60, 60)), new(3, new(60, 155))],
            game => game.WaitUntil(() => game.Shows("x2"), "a combo").Wait(0.2f)),
        new("bubble", game => Bowl(game).Wait(12).Tap("FruitBubble").Wait(3)) { Profile = WithBubble(4) },
        new("bubble-gold", game => Bowl(game).Wait(2).Tap("FruitBubble").Wait(1)) { Profile = WithBubble(9) },
        Bomb("bomb-waiting", game => game),
        Bomb("bomb-beams", game => Beams(game).Wait(0.9f)),
        Bomb("bomb-blast", game => Beams(game).Wait(1.45f)),
        Still("cut", [new(12, new(-170, -300)), new(11, new(170, -300)), new(11, new(170, 300))],
            game => game.WaitUntil(() => game.FindAll("Slices").Any(), "the cut").Wait(0.55f)),
        new("track", game => Bowl(game).Tap("Rewards").Wait(1)) { Profile = Midway },
        new("track-end", game => Bowl(game).Tap("Rewards").Wait(1).Wheel("Levels", 80).Wait(2)) { Profile = Midway },
        new("chest", game => Chest(game).Wait(0.8f)) { Profile = Midway },
        new("chest-open", game => Chest(game).Tap("Continue").Wait(1.8f)) { Profile = Midway },
        new("gift-bag", game => Bowl(game).Tap("Bowl").Wait(1.5f)) { Profile = Spent(_ => { }) },
        new("energy", game => Bowl(game).Tap("Bowl").WaitUntil(() => game.CanTap("Video"), "a video"))
        {
            // This flag is what separates the energy exhibit from gift-bag: the bowl and the empty
            // purse are the same, and so is the first tap.
            Profile = Spent(slot => slot.SetEnergyNotEnoughDate(true)),
        },
        new("energy-no-videos", game => Bowl(game).Tap("Bowl").Wait(1))
        {
            Profile = Spent(slot => slot.SetEnergyNotEnoughDate(true)) + (() => Activity2Data.Instance.SetCanAdNum(0)),
        },
    ];

    private static void Progress(Activity2Data slot)
    {
        slot.SetCurLevel(4);
        slot.SetExp(320);
        slot.SetMaxFruitLevel(10);
        slot.SetPreDropBallLevel(5);
    }

    /// <summary>
    /// The pile has one extra fruit at the upper left, marked as a bubble by bubbleTimes. The level
    /// is the caller's: 4 for bubble, 9 for bubble-gold.
    /// </summary>
    private static Action WithBubble(int level) =>
        Profiles.FruitBowl([.. Pile, new(level, new(-200, 80), bubbleTimes: 30)], Progress);

    /// <summary>
    /// The amount is set to zero after change has run, so a change cannot leave the player with
    /// anything to spend. The gift-bag exhibit passes a change that does nothing.
    /// </summary>
    private static Action Spent(Action<Activity2Data> change) =>
        Profiles.FruitBowl(Pile, change + (slot => slot.SetActivityMonetaryNum(0)));

    private static Pilot Bowl(Pilot game) => game.Settle().Tap("FruitFusion").WaitFor(nameof(FruitFusionLayer));

    /// <summary>
    /// Opens the reward layer on top of the bowl, so the bowl is what lies behind the chest.
    /// </summary>
    private static Pilot Chest(Pilot game) => Bowl(game).Open(KFruitFusionRewardLayer, 5).WaitFor(nameof(FruitFusionRewardLayer));

    /// <summary>
    /// Returns when the first beam is visible, so the callers' waits of 0.9 and 1.45 seconds count
    /// from the beams and not from the tap.
    /// </summary>
    private static Pilot Beams(Pilot game) =>
        game.Tap("Bowl").WaitUntil(() => game.Visible.OfType<WatermelonBoomLine>().Any(), "the beams");

    private static Exhibit Still(string name, WatermelonBallData[] bowl, Action<Pilot> show) =>
        new(name, game => show(Bowl(game))) { Profile = Profiles.FruitBowl(bowl, Progress), HasText = false };

    private static Exhibit Bomb(string name, Func<Pilot, Pilot> show) => new(name, game => show(Bowl(game).Wait(2)))
    {
        // Comes after Midway because Progress sets the next ball to level 5; in the other order
        // the bomb would be replaced by an ordinary fruit.
        Profile = Midway + (() => Activity2Data.Instance.SetPreDropBallLevel(WatermelonBoom.Level)),
        HasText = false,
    };
}
