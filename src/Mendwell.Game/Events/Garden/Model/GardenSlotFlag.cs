namespace Mendwell.Game.Events;

[Flags]
public enum GardenSlotFlag
{
    None = 0,

    /// <summary>In a box, which opens when a neighbour thaws.</summary>
    Lock = 1,

    /// <summary>Frozen, until an equal item is dropped on it.</summary>
    HalfLock = 2,
    Door = 4,
}
