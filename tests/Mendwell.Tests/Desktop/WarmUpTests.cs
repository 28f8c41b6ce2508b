using Mendwell.Desktop;
using Mendwell.Engine.Storage;
using Mendwell.Piloting;

namespace Mendwell.Tests.Desktop;

public sealed class WarmUpTests
{
    public static TheoryData<string> Players => [nameof(Profiles.Fresh), nameof(Profiles.Regular)];

    /// <summary>A screen that cannot open in the rehearsal would leave all after it cold, and nobody would be told.</summary>
    [Theory]
    [MemberData(nameof(Players))]
    public async Task The_rehearsal_plays_through_every_screen_on_a_copy_of_the_save(string player)
    {
        using var game = new Pilot().Prepare(player == nameof(Profiles.Fresh) ? Profiles.Fresh : Profiles.Regular);
        var save = ((MemoryStore)game.Store).Values;
        var before = save.ToDictionary();

        await WarmUp.Begin(save, TestContext.Current.CancellationToken);

        Assert.Equal(before, save.ToDictionary());
    }
}
