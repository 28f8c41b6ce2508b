using Mendwell.Game.Events;

namespace Mendwell.Piloting;

/// <summary>Something that a player can do in the garden.</summary>
public abstract record GardenMove
{
    public sealed record Drop(GardenItemData Item, GardenCell Target) : GardenMove;

    /// <summary>Cashes an item in or, if it is worth nothing, throws it off a full board.</summary>
    public sealed record Remove(GardenItemData Item) : GardenMove;

    public sealed record Place : GardenMove;
}
