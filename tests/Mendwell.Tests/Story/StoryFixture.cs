/*
 * Gives each test case its own Pilot, which xUnit has disposed of through Dispose when the case
 * ends.
 */
using Mendwell.Game.Player;
using Mendwell.Piloting;

namespace Mendwell.Tests.Story;

public abstract class StoryFixture : IDisposable
{
    protected const int Fire = 1003;

    /// <summary>The stories whose folder exists.</summary>
    public static TheoryData<int> Stories => [.. StoryRoom.Drawn];

    protected static UserData User => UserData.Instance;

    protected Pilot Game { get; } = new();

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>
    /// The arrange action is chained after the profile's, so it runs last; null adds nothing.
    /// </summary>
    protected Pilot Launch(int storyId, int restored = 0, Action? arrange = null) =>
        Game.Prepare(Profiles.InStory(storyId, restored) + arrange).Start();
}
