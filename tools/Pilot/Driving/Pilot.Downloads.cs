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

    // Game time stands still while a request is out, so that its outcome does not depend on how fast the machine is.
    private static void KeepPaceWithServer()
    {
        while (Run.Service<IStoryPackages>() is HttpStoryPackages { IsBusy: true })
        {
            Thread.Sleep(1);
        }
    }
}
