/*
 * Registers the merge event's screens; a request for KMergeActivityLayer opens the layer under the
 * current theme's own type and runs its Init.
 */
namespace Mendwell.Game.Events;

public sealed class MergeArea : Area
{
    protected override void Register()
    {
        Screen(LayerType.KMergeCinderellaLayer, () => new MergeActivityLayer());
        Screen(LayerType.KMergeAliceLayer, () => new MergeActivityLayer());
        Screen(LayerType.KMergeNewItemLayer, () => new MergeNewItemLayer());
        Route(
            LayerType.KMergeActivityLayer, _ => Router.Open<MergeActivityLayer>(MergeTheme.Current.Layer, layer => layer.Init()));
    }
}
