namespace Mendwell.Game.Services;

/// <summary>A network that serves advertisements for its own kind of unit id.</summary>
public interface IAdNetwork<in TUnit>
{
    IAd CreateFullScreen(AdFormat format, TUnit unit);

    IBannerAd CreateBanner(TUnit unit);
}
