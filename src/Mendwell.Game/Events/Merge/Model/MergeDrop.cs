namespace Mendwell.Game.Events;

/// <summary>What came of dropping an item on a box.</summary>
public enum MergeDrop
{
    Refused,
    Moved,
    Swapped,
    Merged,
}
