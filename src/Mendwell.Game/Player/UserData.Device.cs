/*
 * Rates the device by chip, memory and model. CheckDeviceQuality and CheckCanShowBanner fill the
 * fields that the getters return; until they run, nothing counts as low quality and banners are
 * allowed.
 */
namespace Mendwell.Game.Player;

// What the device can bear.
public sealed partial class UserData
{
    private const int LowMemoryForAds = 2048;
    private const int LowMemory = 3072;

    /// <summary>
    /// Must stay in ascending order, because the first step that fits is taken: 2048 MB gives 60,
    /// 2049 MB gives 70. The int.MaxValue step guarantees a match.
    /// </summary>
    private static readonly (int Megabytes, float Percent)[] Resolutions =
        [(1024, 50), (2048, 60), (3072, 70), (int.MaxValue, 100)];
    /// <summary>
    /// Matched as whole names against upper-cased device text, so entries here and below must be
    /// upper case.
    /// </summary>
    private static readonly string[] ModelsWithoutBanners = ["MOTO E(7)", "MOTO G PURE", "RESMI A2", "MOTO E13"];
    private static readonly string[] LowEndChips =
    [
        "MT6580", "MT6737", "MT6739", "MT6750", "MT6761", "MT6762", "MT6765", "SC7731E", "SC9832", "MSM8917", "SDM439", "SDM450",
    ];

    private bool bIsLowQualityDevice;
    private bool bIsAdLowQualityDevice;
    private bool m_bCanShowBanner = true;

    /// <summary>The screen has a notch.</summary>
    public bool m_bIsBangs { get; private set; }

    public bool GetDeviceQualityIsLow() => bIsLowQualityDevice;

    public bool GetDeviceAdQualityIsLow() => bIsAdLowQualityDevice;

    public bool GetCanShowBanner() => m_bCanShowBanner;

    /// <summary>The share of the full resolution to draw at, in percent.</summary>
    public float GetResolution() =>
        Resolutions.First(step => Run.Current.Device.MemoryMegabytes <= step.Megabytes).Percent;

    public bool CheckNetworkConnection() => Run.Current.Device.IsOnline;

    private void CheckDeviceQuality()
    {
        var device = Run.Current.Device;
        var isLowEnd = LowEndChips.Contains(device.HardwareName.ToUpperInvariant());
        // A listed chip sets both flags whatever the memory. Otherwise 2500 MB is low quality in
        // general but not for ads.
        bIsAdLowQualityDevice = isLowEnd || device.MemoryMegabytes <= LowMemoryForAds;
        bIsLowQualityDevice = isLowEnd || device.MemoryMegabytes <= LowMemory;
    }

    private void CheckCanShowBanner() =>
        m_bCanShowBanner = !ModelsWithoutBanners.Contains(Run.Current.Device.Model.ToUpperInvariant());
}
