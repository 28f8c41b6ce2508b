namespace Mendwell.Game.Framework;

public static partial class Texts
{
    public const int SummerPassTitle = 2300;
    public const int HalloweenPassTitle = 2301;
}
