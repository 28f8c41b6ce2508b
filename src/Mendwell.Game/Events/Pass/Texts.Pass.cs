/*
 * Numbers the texts of the pass, with a summer and a Halloween version of each kind.
 */
namespace Mendwell.Game.Framework;

public static partial class Texts
{
    public const int SummerPassTitle = 2300;
    public const int HalloweenPassTitle = 2301;
    public const int SummerPassOffer = 2302;
    public const int HalloweenPassOffer = 2303;
    public const int SummerPassAdsRemoved = 2304;
    public const int HalloweenPassAdsRemoved = 2305;
}
