/*
 * Pictures the screens of the timed events: announcements, help, ways to earn more, endings,
 * leftovers and season rewards. The Events table drives the first two groups and also tells Show
 * which slot an event belongs to. The helpers pass the start-up before they open a screen, and
 * they set the slot's state while the game is running. Ended only marks an event as over, and its
 * callers then open the closing screen or wait for the game to bring it up.
 */
using Mendwell.Game.Events;
using static Mendwell.Game.Framework.DataConstant.ActivityType;
using static Mendwell.Game.Framework.DataConstant.LayerType;
using static Mendwell.Game.Framework.DataConstant.RewardType;

namespace Mendwell.Piloting;

public sealed class SlotsRoom() : GalleryRoom("slots")
{
    /// <summary>Long enough for the confetti to fall and for the rules to pop in.</summary>
    private const float Rest = 3;

    private static readonly Action TeaParty = Profiles.RegularWith(_ => ActivityData.Instance.SetMergeNum(2));

    /// <summary>
    /// Indexed by the Slot of a row in Events, so the order matters: bingo, in slot 1, is announced
    /// by KNewActivity2Layer.
    /// </summary>
    private static readonly LayerType[] Announcements =
        [KNewActivityLayer, KNewActivity2Layer, KNewActivity3Layer, KNewActivity4Layer];

    /// <summary>
    /// Slot indexes both Announcements and EventSlot.All. A null Help leaves out the help picture,
    /// so these ten rows give ten announcements and eight help pictures. Show looks rows up by Type
    /// and takes the first match, so a type should appear only once.
    /// </summary>
    private static readonly (string Name, int Slot, ActivityType Type, LayerType? Help)[] Events =
    [
        ("dig", 0, KActivityType_DigTreasure, KDigTreasureHelpLayer),
        ("ball", 0, KActivityType_Merge, null),
        ("garden", 0, kActivityType_Garden, KDigTreasureHelpLayer),
        ("boardgame", 1, KActivityType_Monoply, null),
        ("bingo", 1, KActivityType_Bingo, KBingoHelpLayer),
        ("fruit", 1, KActivityType_FruitFusion, KFruitFusionHelpLayer),
        ("pass", 2, KActivityType_StoryPass, KStoryPassHelpLayer),
        ("summer", 2, KActivityType_PassSummerDay, KStoryPassHelpLayer),
        ("halloween", 2, KActivityType_PassHalloween, KStoryPassHelpLayer),
        ("rank", 3, kActivityType_Rank, kActivityHelpLayer),
    ];

    public override IEnumerable<Exhibit> Exhibits =>
    [
        .. Events.Select(each => new Exhibit($"new-{each.Name}", game => Show(game, each.Type, Announcements[each.Slot]))),
        new("new-tea", game => Show(game, KActivityType_Merge, KNewActivityLayer)) { Profile = TeaParty },
        .. from each in Events
           where each.Help is not null
           select new Exhibit($"help-{each.Name}", game => Show(game, each.Type, each.Help!.Value)),
        new("earn-ball", game => Show(game, KActivityType_Merge, KMergeCinderellaEarnMoreLayer, waitsForVideo: true)),
        new("earn-tea-spent", game => Show(game, KActivityType_Merge, KMergeCinderellaEarnMoreLayer))
        {
            // Adding delegates runs them in order: TeaParty fills the store first, and then the
            // count is set to 0.
            Profile = TeaParty + (() => ActivityData.Instance.SetCanAdNum(0)),
        },
        new("earn-bingo", game => Show(game, KActivityType_Bingo, KBingoActivityEarnMoreLayer, waitsForVideo: true)),
        new("earn-garden-loading", game => Show(game, kActivityType_Garden, KGardenEarnMoreLayer)),
        new("end-dig", game => Ended(game, ActivityData.Instance, KActivityType_DigTreasure).Open(KActivityEndLayer).Wait(1)),
        new("end-fruit", game => FruitEnd(game, isCleared: false)),
        new("end-fruit-cleared", game => FruitEnd(game, isCleared: true)),
        new("leftovers-garden", game => Leftovers(game, kActivityType_Garden, new(120, 2, 1))),
        new("leftovers-ball", game => Leftovers(game, KActivityType_Merge, new(0, 3, 0))),
        new("season-free", game => game.Open(KActivityReward2Layer, list: [new(KRewardType_Gold, 260)]).Wait(Rest)),
        new("season-paid", game => Season(game).Wait(Rest)),
        new("season-flying", game => Season(game).Wait(1).Tap("Continue").Wait(1.4f)) { HasText = false },
    ];

    private static void Show(Pilot game, ActivityType type, LayerType screen, bool waitsForVideo = false)
    {
        game.PassStartUp();
        // First throws if the type has no row in Events, so a new event needs a row before Show
        // can start it.
        EventSlot.All[Events.First(each => each.Type == type).Slot].Start(type);
        game.Open(screen, (int)type).Wait(Rest);
        // Without waitsForVideo the condition holds at once. With it, the picture waits until the
        // Video button can be tapped.
        game.WaitUntil(() => !waitsForVideo || game.CanTap("Video"), "a video");
    }

    private static Pilot Ended(Pilot game, EventSlot slot, ActivityType type)
    {
        game.PassStartUp();
        slot.SetEndActivityType(type);
        return game;
    }

    private static void FruitEnd(Pilot game, bool isCleared)
    {
        // Set before Ended passes the start-up, so the flag is in place when the closing screen
        // opens.
        Activity2Data.Instance.SetCustomsClearance(isCleared);
        Ended(game, Activity2Data.Instance, KActivityType_FruitFusion).Open(KFruitFusionEndLayer).Wait(1);
    }

    private static void Leftovers(Pilot game, ActivityType type, Leftovers left)
    {
        var slot = ActivityData.Instance;
        slot.SetEndGoldNum(left.Gold);
        slot.SetEndStarNum(left.Stars);
        slot.SetEndMagicNum(left.Magic);
        // No screen is opened here: the game itself has to bring up the reward layer once the
        // start-up is passed, so the amounts must be set before.
        Ended(game, slot, type).WaitFor("ActivityRewardLayer").Wait(1);
    }

    private static Pilot Season(Pilot game)
    {
        List<IntVector2> prizes =
        [
            new(KRewardType_Gold, 1800), new(KRewardType_Magic, 6), new(KRewardType_Star, 5),
            new(KRewardType_GameBg, 3002), new(KRewardType_CardFace, 3002), new(KRewardType_CardBack, 3002),
        ];
        game.PassStartUp();
        // The same prizes are queued as pending and handed to the screen, so the two agree when
        // Continue is tapped.
        prizes.ForEach(Game.Home.PendingRewards.Add);
        return game.Open(KActivityReward2Layer, list: prizes);
    }
}
