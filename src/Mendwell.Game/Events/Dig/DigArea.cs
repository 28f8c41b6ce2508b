/*
 * Ties each of the dig's layer types to the screen built for it and names its reward sounds; the
 * completion screen gets its three numbers from the opening request.
 */
namespace Mendwell.Game.Events;

public sealed class DigArea : Area
{
    protected override void Register()
    {
        Screen<DigTreasureLayer>(LayerType.KDigTreasureLayer, (layer, _) => layer.Init());
        Screen<DigTreasureEarnMoreLayer>(LayerType.KDigTreasureEarnMoreLayer, (layer, _) => layer.Init());
        Screen<DTCompleteLayer>(
            LayerType.KDTCompleteLayer, (layer, request) => layer.Init(request.Num1, request.Num2, request.Num3));
        Screen(LayerType.KDigTreasureGuideLayer, () => new DigTreasureGuideLayer());
        RewardSounds(DtPropItem.FoundSound, DtPropItem.FlySound);
    }
}
