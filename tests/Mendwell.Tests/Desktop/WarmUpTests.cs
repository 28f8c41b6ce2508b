using System.Runtime.CompilerServices;
using Mendwell.Desktop;
using Mendwell.Engine.Drawing;
using Mendwell.Engine.Hosting;
using Mendwell.Engine.Storage;
using Mendwell.Game.Framework;
using Mendwell.Piloting;
using SkiaSharp;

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
            "FruitFusionLayer", "FruitFusionPassLayer", "BingoLayer", "HelpLayer", "ThemeLayer", "LanguageLayer", "DigTreasureLayer", "MonopolyLayer",
            "StoryPassLayer", "RankLayer", "GardenGameWnd", "CumulativeTurntableLayer", "ChallengeLayer", "Checkout",
            "InterstitialAd",
        ];
        Assert.Empty(rehearsed.Except(open));
        Assert.Contains(open, name => name.StartsWith("Merge", StringComparison.Ordinal));
    }

    /// <summary>
    /// Each frame holds the art of a whole screen, so one that is kept after it has been played, or after the game has
    /// closed, holds megabytes for nothing; and one that draws nothing has the graphics card make nothing ready.
    /// </summary>
    [Fact]
    public async Task The_rehearsal_records_each_screen_at_the_windows_size_and_every_frame_is_let_go_of()
    {
        using var game = new Pilot().Prepare(Profiles.Regular);
        var size = new Viewport(60, 100);
        using var frames = new RehearsedFrames(size);
        await WarmUp.Begin(((MemoryStore)game.Store).Values, TestContext.Current.CancellationToken, frames);

        // Nineteen screens, each as it opens and at rest.
        const int Frames = 3 * 19;
        Assert.Equal(Frames, frames.Waiting);
        using var canvas = SKSurface.Create(new SKImageInfo(size.Width, size.Height));
        var played = new List<SKPicture>();
        while (frames.PlayNext(frame =>
        {
            Assert.Equal(SKRect.Create(size.Width, size.Height), frame.CullRect);
            canvas.Canvas.Clear(SKColors.Transparent);
            canvas.Canvas.DrawPicture(frame);
            using var shown = canvas.Snapshot();
            using var pixels = shown.PeekPixels();
            Assert.True(pixels.GetPixelSpan<uint>().ToArray().Distinct().Count() > 8, $"frame {played.Count} draws little");
            played.Add(frame);
        }))
        {
        }

        Assert.Equal((Frames, 0), (frames.Played, frames.Waiting));
        Assert.All(played, frame => Assert.Equal(IntPtr.Zero, frame.Handle));

        frames.Dispose();
        using var recorder = new SKPictureRecorder();
        recorder.BeginRecording(SKRect.Create(1, 1));
        var late = recorder.EndRecording();
        frames.Add(late);
        Assert.Equal((IntPtr.Zero, 0), (late.Handle, frames.Waiting));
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
