/*
 * Ties each layer type of the home area to the dialog it opens. Some dialogs need just a
 * constructor, while others have Init called with numbers from the request. A purchase goes
 * through ShowPurchase, which picks one of two layers.
 */
namespace Mendwell.Game.Home;

public sealed class DialogsArea : Area
{
    protected override void Register()
    {
        Screen(LayerType.KGuideLayer, () => new GuideLayer());
        Screen(LayerType.KGuideGrayLayer, () => new GuideGrayLayer());
        Screen<DailyLoginLayer>(LayerType.KDailyLoginLayer, (layer, _) => layer.Init());
        Screen<RewarsLayer>(LayerType.KRewardsLayer, (layer, request) => layer.Init(request.Num1));
        Screen(LayerType.KRewardLayer, () => new RewardLayer());
        Screen(LayerType.KPurchaseSuccessLayer, () => new PurchaseSuccessLayer());
        Screen(LayerType.KPurchaseSuccessLayer2, () => new PurchaseSuccess2Layer());
        Route(LayerType.KPurchaseSuccessLayer, ShowPurchase);
        // Num1 serves as a flag here: 1 means true and any other number false.
        Screen<EarnMoreGoldLayer>(LayerType.KEarnMoreGoldLayer, (layer, request) => layer.Init(isGameing: request.Num1 == 1));
        // One class serves two layer types, which differ in whether draw modes are offered.
        Screen(LayerType.KEarnMoreStarsLayer, () => new EarnMoreStarsLayer(offersDrawModes: false));
        Screen(LayerType.KEarnMore2StarsLayer, () => new EarnMoreStarsLayer(offersDrawModes: true));
        Screen<QuitGameLayer>(LayerType.KQuitGameLayer, (layer, request) => layer.Init(request.Num1));
        Screen<EvaluateLayer>(LayerType.KEvaluateLayer, (layer, _) => layer.Init());
        Screen<HowToPlayLayer>(LayerType.KHowToPlayLayer, (layer, _) => layer.Init());
    }

    /// <summary>
    /// Any list that is not null, even an empty one, selects the second layer; the single form
    /// takes its values from the request's numbers, passing over Num3.
    /// </summary>
    private static bool ShowPurchase(LayerRequest request) => request.List is { } list
        ? Router.Open<PurchaseSuccess2Layer>(LayerType.KPurchaseSuccessLayer2, layer => layer.Init(list))
        : Router.Open<PurchaseSuccessLayer>(
            LayerType.KPurchaseSuccessLayer,
            layer => layer.Init(request.Num1, request.Num2, request.Num4, request.Num5, Texts.PurchaseSuccessful));
}
