/*
 * Stages the story pass in every skin, plus its guide, a loading video and the animations of
 * claiming and unlocking. Profiles.PassAt sets the level, progress, claims and purchase, and the
 * scripts open the pass and tap within it. Exhibits of the still screens open the layer directly,
 * while Moment enters from the home screen to catch what plays on the way in.
 */
using Mendwell.Game.Events;
using Mendwell.Game.Pass;
using static Mendwell.Game.Framework.DataConstant.ActivityType;
using static Mendwell.Game.Framework.DataConstant.LayerType;

namespace Mendwell.Piloting;

public sealed class PassRoom() : GalleryRoom("pass")
{
    private const string Screen = nameof(StoryPassLayer);

    /// <summary>
    /// The first-open flag is set after PassAt has prepared the pass, so it is the last word on
    /// whether the guide runs.
    /// </summary>
    private static readonly Action Newcomer = Profiles.PassAt(1) + (() => StoryPassData.Instance.SetStoryPassFirstOpen(true));

    public override IEnumerable<Exhibit> Exhibits =>
    [
        .. PassSkin.All.SelectMany(ExhibitsOf),
        new("guide-claim", game => game.Open(KStoryPassLayer).Wait(1.5f)) { Profile = Newcomer },
        new("guide-offer", game => game.Open(KStoryPassLayer).Wait(1).Tap("Free/Get").WaitFor(Screen).Wait(1))
        {
            Profile = Newcomer,
        },
        new("video-loading", game => game.Open(KStoryPassLayer).Wait(1)) { Profile = Profiles.PassAt(1, progress: 1) },
        Moment("pouring", Profiles.PassAt(4, keys: 20, progress: 3, claimed: 4), game => game.Wait(1.4f)),
        Moment("unlocking", Profiles.PassAt(4, keys: 20, progress: 3, claimed: 4, isBought: true), game => game.Wait(3.7f)),
        Moment("grand-prize-flying", Profiles.PassAt(31, claimed: 30, isBought: true),
            game => game.WaitFor(Screen).Tap("Last/Get").Wait(1.4f)),
        Moment("card-back-flying", Profiles.PassAt(3, isBought: true, type: KActivityType_PassSummerDay),
            game => game.WaitFor(Screen).Tap("Level3/Paid/Get").Wait(0.6f)),
    ];

    /// <summary>
    /// Runs once for each entry in PassSkin.All, so a new skin gains a track, a grand prize, an
    /// offer and a last chance without an edit here. Names begin with the skin's name to keep them
    /// apart.
    /// </summary>
    private static IEnumerable<Exhibit> ExhibitsOf(PassSkin skin) =>
    [
        new($"{skin.Name}-track", game => game.Open(KStoryPassLayer).WaitUntil(() => game.CanTap("Video"), "a video"))
        {
            Profile = Profiles.PassAt(3, progress: 5, claimed: 2, type: skin.Type),
        },
        new($"{skin.Name}-grand-prize", game => game.Open(KStoryPassLayer).Wait(1))
        {
            Profile = Profiles.PassAt(30, progress: 40, claimed: 29, isBought: true, type: skin.Type),
        },
        new($"{skin.Name}-offer", game => game.Open(KStoryPassLayer).Wait(1).Tap("Activate").Wait(1.5f))
        {
            Profile = Profiles.PassAt(3, type: skin.Type),
        },
        new($"{skin.Name}-last-chance", game => game.WaitFor(nameof(StoryPassLastBuyLayer)).Wait(1))
        {
            // The pass is prepared first and the event ended afterwards, so it ends with those
            // levels reached. The script opens nothing and just waits for the last-buy layer to
            // come up. Halloween stands at level 31 and the other skins at 12.
            Profile = Profiles.PassAt(skin.Type == KActivityType_PassHalloween ? 31 : 12, type: skin.Type)
                + (() => Activity3Data.Instance.ActivityEnd()),
        },
    ];

    /// <summary>
    /// The waits in pouring and unlocking count from the tap on the home screen, so they include
    /// the pass opening. The flying exhibits wait for the screen first and count from their own
    /// tap.
    /// </summary>
    private static Exhibit Moment(string name, Action profile, Action<Pilot> play) =>
        new(name, game => play(game.Settle().Tap("StoryPass"))) { Profile = profile, HasText = false };
}
