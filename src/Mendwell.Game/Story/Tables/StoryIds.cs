namespace Mendwell.Game.Story;

/// <summary>The stories that have rules of their own.</summary>
public static class StoryIds
{
    public const int Ocean = 1001;
    public const int Tiger = 1002;
    public const int Crash = 1004;
}
