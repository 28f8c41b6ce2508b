/*
 * Turns a textual unit id into the number its network expects, and returns null for an id that is
 * no number, which makes Waterfall move on to the next.
 */
using System.Globalization;

namespace Mendwell.Game.Services;

/// <summary>The first regional network, whose ids are slot numbers.</summary>
internal sealed class VQAdHelper_MyTarget : IRegionalNetwork
{
    public static VQAdHelper_MyTarget Instance => Run.Singleton<VQAdHelper_MyTarget>();

    private static IAdNetwork<uint> Network => Run.Service<IAdNetwork<uint>>();

    public IAd? CreateFullScreen(AdFormat format, string id) =>
        SlotOf(id) is { } slot ? Network.CreateFullScreen(format, slot) : null;

    public IBannerAd? CreateBanner(string id) => SlotOf(id) is { } slot ? Network.CreateBanner(slot) : null;

    /// <summary>
    /// "2003" gives 2003; "R-M-2-1" or a number above 4294967295 gives null.
    /// </summary>
    private static uint? SlotOf(string id) => uint.TryParse(id, CultureInfo.InvariantCulture, out var slot) ? slot : null;
}
