using static Mendwell.Game.Framework.DataConstant.RewardType;

namespace Mendwell.Game.Events;

/// <summary>A sixth of the wheel. The screen paints the wheel from the same rows that a spin is paid from.</summary>
/// <param name="Index">Its place, counted anticlockwise from the top of the wheel at rest.</param>
/// <param name="Weight">How many of the lots fall on it.</param>
public sealed record WheelSector(int Index, int Weight, IntVector2 Prize, string Icon)
{
    public const float Degrees = 60;

    /// <summary>In the order in which they share out the lots.</summary>
    public static IReadOnlyList<WheelSector> All { get; } =
    [
        new(0, 320, new(KRewardType_Gold, 80), "look/icons#coins-2"),
        new(5, 140, new(KRewardType_Gold, 100), "look/icons#coins-3"),
        new(4, 50, new(KRewardType_Magic, 1), "wheel/wheel#Magic1"),
        new(3, 350, new(KRewardType_Gold, 50), "look/icons#coins-1"),
        new(2, 50, new(KRewardType_Gold, 150), "look/icons#coins-5"),
        new(1, 50, new(KRewardType_Magic, 2), "wheel/wheel#Magic2"),
    ];

    public static int Lots { get; } = All.Sum(sector => sector.Weight);

    /// <param name="lot">From 0 to below <see cref="Lots"/>.</param>
    public static WheelSector Of(int lot) => All.First(sector => (lot -= sector.Weight) < 0);
}
