using static Mendwell.Game.Framework.DataConstant.PropId;

namespace Mendwell.Game.Events;

/// <summary>The cells that a kind of prop takes up, and its picture in content/dig/treasures.svg.</summary>
public sealed record PropShape(int Height, int Width, string Picture)
{
    private static readonly Dictionary<PropId, PropShape> Shapes = new()
    {
        [KDigTreasureProp_1x2_1] = new(2, 1, "1x2_1"),
        [KDigTreasureProp_1x2_2] = new(2, 1, "1x2_2"),
        [KDigTreasureProp_1x3_1] = new(3, 1, "1x3_1"),
        [KDigTreasureProp_1x3_2] = new(3, 1, "1x3_2"),
        [KDigTreasureProp_2x1_1] = new(1, 2, "1x2_1"),
        [KDigTreasureProp_2x1_2] = new(1, 2, "1x2_2"),
        [KDigTreasureProp_2x2_1] = new(2, 2, "2x2_1"),
        [KDigTreasureProp_2x2_2] = new(2, 2, "2x2_2"),
        [KDigTreasureProp_2x3_1] = new(3, 2, "2x3_1"),
        [KDigTreasureProp_2x3_2] = new(3, 2, "2x3_2"),
        [KDigTreasureProp_Gold_1] = new(1, 1, "1x1_1"),
    };

    /// <summary>It shares the picture of an upright prop.</summary>
    public bool LiesFlat => Width > Height;

    public static bool Exists(PropId id) => Shapes.ContainsKey(id);

    public static PropShape Of(PropId id) => Shapes[id];
}
