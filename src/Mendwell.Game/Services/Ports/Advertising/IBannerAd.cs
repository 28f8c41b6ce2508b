namespace Mendwell.Game.Services;

/// <summary>An advertisement along the bottom of the screen. It renews itself, and can be hidden and shown again.</summary>
public interface IBannerAd : IAd
{
    void Hide();
}
