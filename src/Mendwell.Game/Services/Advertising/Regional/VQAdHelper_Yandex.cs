/*
 * Passes unit ids on to its network unchanged, as text.
 */
namespace Mendwell.Game.Services;

/// <summary>The second regional network, whose ids carry a mark.</summary>
internal sealed class VQAdHelper_Yandex : IRegionalNetwork
{
    /// <summary>
    /// Waterfall looks for this mark anywhere in an id to choose between the networks, so changing
    /// it reroutes the ids in RegionalUnits.
    /// </summary>
    public const string IdMark = "R-M-";

    public static VQAdHelper_Yandex Instance => Run.Singleton<VQAdHelper_Yandex>();

    private static IAdNetwork<string> Network => Run.Service<IAdNetwork<string>>();

    public IAd CreateFullScreen(AdFormat format, string id) => Network.CreateFullScreen(format, id);

    public IBannerAd CreateBanner(string id) => Network.CreateBanner(id);
}
