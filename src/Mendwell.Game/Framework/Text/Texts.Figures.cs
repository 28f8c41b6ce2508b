namespace Mendwell.Game.Framework;

public static partial class Texts
{
    /// <summary>A caption with the colon of its language, as in "Time:".</summary>
    public const int Caption = 2500;

    /// <summary>A caption that ends in its colon, followed by its figure, as in "Total:9".</summary>
    public const int CaptionAndFigure = 2501;
}
