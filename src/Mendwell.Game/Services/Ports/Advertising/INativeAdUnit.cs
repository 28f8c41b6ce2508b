namespace Mendwell.Game.Services;

/// <summary>An object of the native library. It answers through the listener that it was made with.</summary>
public interface INativeAdUnit
{
    void loadAd(string adUnitId);

    void show();

    void destroy();
}
