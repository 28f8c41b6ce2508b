namespace Mendwell.Piloting;

// An installation that lacks stories, and the real server that they then come from.
public sealed partial class Pilot
{
    /// <summary>Stories whose folders count as not installed, from the next launch on.</summary>
    public HashSet<int> MissingStories { get; } = [];

    private void HideMissingStories()
    {
        foreach (var story in MissingStories)
        {
            Run.Assets.Mount($"story/{story}", Path.Combine(DataDirectory, "nowhere"));
        }
    }

    // Game time flies, and would reach its time-outs before any server could answer.
    private static void KeepPaceWithServer()
    {
        if (Run.Service<IStoryPackages>() is HttpStoryPackages { IsBusy: true })
        {
            Thread.Sleep(StepLength);
        }
    }
}
