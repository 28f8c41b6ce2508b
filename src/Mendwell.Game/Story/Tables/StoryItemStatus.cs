namespace Mendwell.Game.Story;

/// <summary>What an item of a scene is doing, each with a clip of its own.</summary>
public enum StoryItemStatus
{
    Waiting = 1,
    Restoring,
    Restored,
    Reacting,
}
