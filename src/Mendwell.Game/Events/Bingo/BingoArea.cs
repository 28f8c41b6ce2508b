/*
 * Registers bingo's four screens by layer type, each calling its layer's Init when it is set up,
 * and passes three of their sounds to RewardSounds.
 */
using static Mendwell.Game.Framework.DataConstant.LayerType;

namespace Mendwell.Game.Events;

public sealed class BingoArea : Area
{
    protected override void Register()
    {
        Screen<BingoLayer>(KBingoLayer, (layer, _) => layer.Init());
        Screen<BingoNextLayer>(KBingoNextLayer, (layer, _) => layer.Init());
        Screen<BingoEndLayer>(KBingoEndLayer, (layer, _) => layer.Init());
        Screen<BingoGiftBagLayer>(KBingoGiftBagLayer, (layer, _) => layer.Init());
        RewardSounds(BingoLayer.LineSound, BingoLayer.BannerSound, BingoNextLayer.Sound);
    }
}
