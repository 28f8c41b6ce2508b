/*
 * Registers the wheel's three screens by layer type; only the reward screen reads its request,
 * with Num1 as the gold and Num2 as the magic.
 */
namespace Mendwell.Game.Events;

public sealed class WheelArea : Area
{
    protected override void Register()
    {
        Screen<CumulativeTurntableLayer>(LayerType.KCumulativeTurntableLayer, (layer, _) => layer.Init());
        Screen<CumulativeTurntableHelpLayer>(LayerType.KCumulativeTurntableHelpLayer, (layer, _) => layer.Init());
        Screen<CumulativeTurntableRewardLayer>(
            LayerType.KCumulativeTurntableRewardLayer, (layer, request) => layer.Init(request.Num1, request.Num2));
    }
}
