namespace Mendwell.Game.Events;

/// <summary>A place on the board. Row 0 is the bottom row.</summary>
public readonly record struct GardenCell(int X, int Y)
{
    /// <summary>The place of an item that is not on the board.</summary>
    public static readonly GardenCell Nowhere = new(-1, -1);

    public int SquaredDistanceTo(GardenCell other) => ((X - other.X) * (X - other.X)) + ((Y - other.Y) * (Y - other.Y));
}
