namespace Mendwell.Game.Framework;

public static partial class Texts
{
    /// <summary>A countdown of whole days, as in "2d ".</summary>
    public const int CountdownDays = 2400;

    /// <summary>A countdown of days and hours, as in "2d 5h".</summary>
    public const int CountdownDaysAndHours = 2401;
}
