using System.Runtime.CompilerServices;
using Mendwell.Desktop;
using Mendwell.Engine.Hosting;
using Mendwell.Engine.Storage;
using Mendwell.Game.Framework;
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

        var rehearsal = (Task<Run>)WarmUp.Begin(save, TestContext.Current.CancellationToken);
        var run = (await rehearsal).Enter();

        Assert.Equal(before, save.ToDictionary());
        var open = run.Stage.Root.Descendants().Where(node => node.IsActiveInTree).OfType<IScreen>().Select(each => each.Name);
        string[] rehearsed =
        [
            "FruitFusionLayer", "BingoLayer", "HelpLayer", "ThemeLayer", "LanguageLayer", "DigTreasureLayer", "MonopolyLayer",
            "StoryPassLayer", "RankLayer", "GardenGameWnd", "CumulativeTurntableLayer", "ChallengeLayer", "Checkout",
            "InterstitialAd",
        ];
        Assert.Empty(rehearsed.Except(open));
        Assert.Contains(open, name => name.StartsWith("Merge", StringComparison.Ordinal));
    }

    [Fact]
    public async Task The_end_of_a_rehearsal_tells_of_its_failure_and_lets_go_of_its_run()
    {
        var reports = new List<string>();
        await WarmUp.EndOf(Task.FromException(new InvalidOperationException("The board would not open.")), reports.Add);
        Assert.Contains("The board would not open.", Assert.Single(reports), StringComparison.Ordinal);

        var (end, run) = EndOfARehearsal();
        await end;
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.False(run.IsAlive);
        GC.KeepAlive(end);
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static (Task End, WeakReference Run) EndOfARehearsal()
    {
        var run = new object();
        return (WarmUp.EndOf(Task.FromResult(run), static _ => { }), new WeakReference(run));
    }
}
