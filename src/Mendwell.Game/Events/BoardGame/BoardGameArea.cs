namespace Mendwell.Game.Events;

public sealed class BoardGameArea : Area
{
    protected override void Register()
    {
        Screen<MonopolyGetAllRewardLayer>(LayerType.KMonopolyGetAllRewardLayer, (layer, request) =>
            layer.Init(request.List ?? []));
        Route(
            LayerType.KMonopolyGetAllRewardLayer1,
            _ => Router.Open<MonopolyGetAllRewardLayer>(LayerType.KMonopolyGetAllRewardLayer, layer => layer.InitOfChange()));
    }
}
