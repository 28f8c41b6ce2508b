using static Mendwell.Game.Framework.DataConstant.LayerType;

namespace Mendwell.Game.Events;

public sealed class FruitArea : Area
{
    protected override void Register()
    {
        Screen<FruitFusionLayer>(KFruitFusionLayer, (layer, _) => layer.Init());
        Screen<FruitFusionGiftBagLayer>(KFruitFusionGiftBagLayer, (layer, _) => layer.Init());
        Screen<FruitFusionRewardLayer>(KFruitFusionRewardLayer, (layer, request) => layer.Init(request.Num1));
        Screen<FruitFusionPassLayer>(KFruitFusionPassLayer, (layer, _) => layer.Init());
        Screen<FruitFusionBuyEnergyLayer>(KFruitFusionBuyEnergyLayer, (layer, _) => layer.Init());
        RewardSounds(FruitFusionLayer.CutSound, WatermelonBoom.BoomSound);
    }
}
