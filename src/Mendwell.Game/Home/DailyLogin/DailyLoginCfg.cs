namespace Mendwell.Game.Home;

/// <summary>What the seven days of the log-in ladder pay, and the four boxes along its thirty claims.</summary>
public static class DailyLoginCfg
{
    public static IReadOnlyList<DailyBonus> Days { get; } =
        [new(1, 100, 0), new(2, 150, 0), new(3, 0, 1), new(4, 200, 0), new(5, 0, 1), new(6, 250, 0), new(7, 300, 1)];

    public static IReadOnlyList<DailyBonus> Boxes { get; } = [new(8, 300, 1), new(15, 500, 1), new(22, 700, 1), new(30, 1000, 1)];

    public static int CycleLength => Boxes[^1].Day;

    /// <summary>The box that a claim of the cycle opens, if any.</summary>
    public static DailyBonus? BoxOf(int claims) => Boxes.FirstOrDefault(box => box.Day == claims);

    public static string PictureOf(DailyBonus box) => "look/icons#gift-" + box.Day switch
    {
        8 => "green",
        15 => "blue",
        22 => "purple",
        _ => "gold",
    };
}
