namespace Mendwell.Engine.Storage;

/// <summary>Something about the save file that the player must be told.</summary>
public enum SaveTrouble
{
    /// <summary>The save could not be opened, and the game goes on from its backup.</summary>
    Restored,

    /// <summary>Neither the save nor a backup could be opened, and the game begins afresh.</summary>
    Reset,

    /// <summary>Progress is in memory only. Writing is tried again until it works.</summary>
    CannotWrite,
}
