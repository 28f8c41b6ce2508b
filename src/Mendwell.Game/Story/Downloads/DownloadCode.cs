namespace Mendwell.Game.Story;

/// <summary>What analytics is told about a story's download.</summary>
public enum DownloadCode
{
    Started = 1,
    Arrived = 200,
    NotStarted = 400,
    Failed = 404,
    TimedOut = 408,
}
