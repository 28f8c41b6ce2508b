/*
 * Names the kind of advertisement that IAdNetwork.CreateFullScreen is asked for.
 */
namespace Mendwell.Game.Services;

public enum AdFormat
{
    Interstitial = 1,
    Rewarded = 2,
    Banner = 3,
}
