namespace Mendwell.Game.Services;

/// <summary>One of the two regional networks. It makes nothing for an id that it cannot read.</summary>
internal interface IRegionalNetwork
{
    IAd? CreateFullScreen(AdFormat format, string id);

    IBannerAd? CreateBanner(string id);
}
