/*
 * Connects the layer types of the shared event screens to the classes that show them and to the
 * Init calls that open them. One class often serves several layer types, told apart by the slot or
 * event type passed in. Announcement and EndNotice register a factory together with a route, since
 * their layers need a slot when constructed.
 */
using static Mendwell.Game.Framework.DataConstant.ActivityType;
using static Mendwell.Game.Framework.DataConstant.LayerType;

namespace Mendwell.Game.Events;

public sealed class EventScreensArea : Area
{
    private const int SlotOne = 1;

    protected override void Register()
    {
        Announcement(KNewActivityLayer, () => ActivityData.Instance);
        Announcement(KNewActivity2Layer, () => Activity2Data.Instance);
        Announcement(KNewActivity3Layer, () => Activity3Data.Instance);
        Announcement(KNewActivity4Layer, () => Activity4Data.Instance);

        EndNotice(KActivityEndLayer, () => ActivityData.Instance);
        EndNotice(KFruitFusionEndLayer, () => Activity2Data.Instance);
        Screen<ActivityRewardLayer>(KActivityRewardLayer, (layer, _) => layer.Init());
        Screen<ActivityReward2Layer>(KActivityReward2Layer, (layer, request) => layer.Init(request.List));

        // Here the request's first number is the event type itself, whereas the bingo and fruit
        // pages below fix theirs.
        Screen<ActivityHelpLayer>(KDigTreasureHelpLayer, (layer, request) => layer.Init((ActivityType)request.Num1));
        Screen<ActivityHelpLayer>(kActivityHelpLayer, (layer, request) => layer.Init((ActivityType)request.Num1));
        Screen<ActivityHelpLayer>(KBingoHelpLayer, (layer, _) => layer.Init(KActivityType_Bingo));
        Screen<ActivityHelpLayer>(KFruitFusionHelpLayer, (layer, _) => layer.Init(KActivityType_FruitFusion));
        // The passes share slot three, so the page follows whichever event is current there when
        // the request comes.
        Screen<ActivityHelpLayer>(KStoryPassHelpLayer, (layer, _) => layer.Init(Activity3Data.Instance.GetCurActivityType()));

        // These two have just a factory; the route below chooses between them and calls Init.
        Screen(KCinderellaEarnMoreLayer, () => new CinderellaEarnMoreLayer());
        Screen(KMergeAliceEarnMoreLayer, () => new CinderellaEarnMoreLayer());
        Route(KMergeCinderellaEarnMoreLayer, _ => ShowMergeCinderellaEarnMoreLayer());
        Screen<CinderellaEarnMoreLayer>(KGardenEarnMoreLayer, (layer, _) => layer.Init(kActivityType_Garden));
        // The first number is a slot here: 1 reads slot one, and any other value slot two. Init
        // returns false if that slot's event has no currency video, as with the dig.
        Screen<CinderellaEarnMoreLayer>(KBingoActivityEarnMoreLayer, (layer, request) => layer.Init(
            request.Num1 == SlotOne ? ActivityData.Instance.GetCurActivityType() : Activity2Data.Instance.GetCurActivityType()));
    }

    /// <summary>
    /// The slot comes as a function, so it is looked up when the layer is made and not at
    /// registration.
    /// </summary>
    private static void Announcement(LayerType type, Func<EventSlot> slot)
    {
        Screen(type, () => new NewActivityLayer(slot()));
        Route(type, _ => Router.Open<NewActivityLayer>(type, layer => layer.Init()));
    }

    private static void EndNotice(LayerType type, Func<EventSlot> slot)
    {
        Screen(type, () => new ActivityEndLayer(slot()));
        Route(type, _ => Router.Open<ActivityEndLayer>(type, layer => layer.Init()));
    }

    /// <summary>
    /// The theme decides the layer type, but Init gets the merge event either way, and
    /// CurrencyVideo.Of reads the theme again for its words.
    /// </summary>
    private static bool ShowMergeCinderellaEarnMoreLayer() => Router.Open<CinderellaEarnMoreLayer>(
        ActivityData.Instance.GetMergeType() == MergeType.KMergeTypeAlice ? KMergeAliceEarnMoreLayer : KCinderellaEarnMoreLayer,
        layer => layer.Init(KActivityType_Merge));
}
