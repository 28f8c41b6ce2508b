/*
 * Feeds the waterfalls of VQRuADHelper, which try the ids from the top. The form of an id picks
 * its network: one containing "R-M-" goes to VQAdHelper_Yandex, any other to VQAdHelper_MyTarget,
 * which needs a plain number.
 */
namespace Mendwell.Game.Services;

/// <summary>The unit ids of the regional networks, best paying first.</summary>
public static class RegionalUnits
{
    /// <summary>
    /// The order is the order of the tries, and the list must not be empty, because Waterfall
    /// indexes it without a check.
    /// </summary>
    public static IReadOnlyList<string> m_pInterstitialId { get; } =
    [
        "R-M-1-1", "R-M-1-2", "1003", "R-M-1-4", "1005", "R-M-1-6", "R-M-1-7", "1008", "R-M-1-9", "R-M-1-10", "1011",
        "R-M-1-12", "R-M-1-13", "1014", "R-M-1-15", "R-M-1-16", "1017",
    ];

    /// <summary>The last marked id gets two tries.</summary>
    public static IReadOnlyList<string> m_pVideoId { get; } =
    [
        "R-M-2-1", "R-M-2-2", "2003", "R-M-2-4", "2005", "R-M-2-6", "R-M-2-7", "2008", "R-M-2-9", "R-M-2-10", "2011",
        "R-M-2-12", "R-M-2-13", "2014", "R-M-2-15", "R-M-2-15", "2017",
    ];

    public static IReadOnlyList<string> m_pBannerId { get; } =
    [
        "R-M-3-1", "R-M-3-2", "3003", "R-M-3-4", "R-M-3-5", "3006", "R-M-3-7", "3008", "R-M-3-9", "R-M-3-10", "3011",
        "R-M-3-12", "R-M-3-13", "3014",
    ];
}
