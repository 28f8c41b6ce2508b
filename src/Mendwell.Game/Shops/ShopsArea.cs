/*
 * Registers the shop screens and says how each is made and started. The two-for-one offer has
 * three skins of one class, and a route picks among them when the offer is opened.
 */
namespace Mendwell.Game.Shops;

public sealed class ShopsArea : Area
{
    protected override void Register()
    {
        Screen<ThemeLayer>(LayerType.KThemeLayer, (layer, _) => layer.Init());
        Screen<PreviewLayer>(LayerType.KPreviewLayer, (layer, request) => layer.Init(request.Num1, request.Num2, request.Num4));
        Screen<ShopLayer>(LayerType.KShopLayer, (layer, _) => layer.Init());
        Screen<RemoveAdLayer>(LayerType.KRemoveAdLayer, (layer, _) => layer.Init());
        Screen(LayerType.KOneAndOneLayer, () => new OneAndOneLayer("ballroom", Tone.Blue));
        Screen(LayerType.KOneAndOneLayerAlice, () => new OneAndOneLayer("tea-party", Tone.Purple));
        Screen(LayerType.KOneAndOneLayerGarden, () => new OneAndOneLayer("garden", Tone.Green));
        // Callers ask for KOneAndOneLayer whatever the event. Init runs here because the three
        // skins are registered without it.
        Route(LayerType.KOneAndOneLayer, _ => Router.Open<OneAndOneLayer>(SkinOf(ActivityData.Instance), layer => layer.Init()));
    }

    /// <summary>
    /// The garden arm comes first, so it wins whatever the merge type is.
    /// </summary>
    private static LayerType SkinOf(ActivityData slot) => (slot.GetCurActivityType(), slot.GetMergeType()) switch
    {
        (ActivityType.kActivityType_Garden, _) => LayerType.KOneAndOneLayerGarden,
        (_, MergeType.KMergeTypeAlice) => LayerType.KOneAndOneLayerAlice,
        _ => LayerType.KOneAndOneLayer,
    };
}
