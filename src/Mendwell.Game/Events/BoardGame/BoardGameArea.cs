/*
 * Registers the board game's screens and reward sounds under their layer keys. The dialogs are
 * registered with a call to their Init, while the event card and the two mini games come from
 * plain factories.
 */
using static Mendwell.Game.Framework.DataConstant.LayerType;

namespace Mendwell.Game.Events;

public sealed class BoardGameArea : Area
{
    protected override void Register()
    {
        Screen<MonopolyLayer>(KMonopolyLayer, (layer, _) => layer.Init());
        Screen<MonopolyHelpLayer>(KMonopolyHelpLayer, (layer, _) => layer.Init());
        Screen<MonopolyPassLayer>(KMonopolyPassLayer, (layer, _) => layer.Init());
        Screen<MonopolyBuyDiceLayer>(KMonopolyBuyDiceLayer, (layer, _) => layer.Init());
        Screen<MonopolyGiftBagLayer>(KMonopolyGiftBagLayer, (layer, _) => layer.Init());
        RewardSounds(
            BoardSounds.Chest, BoardSounds.Caught, BoardSounds.Escape, BoardSounds.Card, BoardSounds.Countdown, BoardSounds.GameWon,
            BoardSounds.BoxesOpen, BoardSounds.BoxMatch);
        // A request without a list becomes an empty one, for which Init returns false.
        Screen<MonopolyGetAllRewardLayer>(KMonopolyGetAllRewardLayer, (layer, request) => layer.Init(request.List ?? []));
        // This key leads to the same screen as the one above, but fills it from the pending
        // rewards through InitOfChange.
        Route(
            KMonopolyGetAllRewardLayer1,
            _ => Router.Open<MonopolyGetAllRewardLayer>(KMonopolyGetAllRewardLayer, layer => layer.InitOfChange()));
        Screen(KCardMaskLayer, () => new MonopolyEventCard());
        Screen(KShootBubbleLayer, () => new ShootBubbleLayer());
        Screen(KTreasureHouseLayer, () => new TreasureHouseLayer());
    }
}
