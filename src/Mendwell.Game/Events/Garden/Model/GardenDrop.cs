namespace Mendwell.Game.Events;

/// <summary>What comes of dropping an item on a cell.</summary>
public enum GardenDrop
{
    /// <summary>The item goes back.</summary>
    None,

    /// <summary>It moves there, and whatever stood there takes its place.</summary>
    Switch,
    Merge,
    Thaw,
}
