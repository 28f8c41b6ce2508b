using System.Runtime.CompilerServices;
using Mendwell.Desktop;
using Mendwell.Engine.Drawing;
using Mendwell.Engine.Hosting;
using Mendwell.Engine.Particles;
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
    /// A screen that the graphics card is not shown, or is shown before its art has come, leaves its first frame on a new
    /// machine to compile what draws it; and the rehearsal must wait while its stage is drawn, or the frame would be drawn
    /// from a stage that moves under it.
    /// </summary>
    [Fact]
    public async Task The_rehearsal_shows_each_screen_to_the_card_and_waits_while_it_is_drawn_whole()
    {
        using var game = new Pilot().Prepare(Profiles.Regular);
        var canvas = new Canvas(new Viewport(60, 100));
        using var frames = new RehearsedFrames();
        var rehearsal = WarmUp.Begin(((MemoryStore)game.Store).Values, TestContext.Current.CancellationToken, frames);
        while (!frames.IsDone)
        {
            if (!frames.PlayNext(canvas, own: null))
            {
                await Task.Delay(5, TestContext.Current.CancellationToken);
            }
        }

        await rehearsal;
        Assert.False(frames.PlayNext(canvas, own: null));

        // Twenty-two screens, a won round's figure among them, each as it opens and at rest, each drawn until its art had
        // come, and then twice more.
        Assert.Equal(3 * 22, frames.Played);
        Assert.InRange(canvas.Draws, 3 * 22 * 2, 3 * 22 * 40);
        Assert.True(canvas.Colours.Min() > 8, "a screen was drawn with little on it");
        Assert.True(canvas.FiguresInTheAir > 0, "no won round's figure was drawn with its light in the air");
        Assert.Equal(1, canvas.Forgotten);
        Assert.Empty(canvas.Moved);
    }

    /// <summary>
    /// A game closed while its rehearsal waits for a screen to be drawn must not be kept open by it; and what the card
    /// drew the screens with is let go of, before the renderer's pictures are, whose textures the card no longer knows.
    /// </summary>
    [Fact]
    public async Task A_rehearsal_whose_screens_are_no_longer_drawn_goes_on_to_its_end_once_they_are_let_go_of()
    {
        using var game = new Pilot().Prepare(Profiles.Regular);
        var canvas = new Canvas(new Viewport(60, 100));
        var frames = new RehearsedFrames();
        var rehearsal = WarmUp.Begin(((MemoryStore)game.Store).Values, TestContext.Current.CancellationToken, frames);
        while (!frames.PlayNext(canvas, own: null))
        {
            await Task.Delay(5, TestContext.Current.CancellationToken);
        }

        Assert.False(rehearsal.IsCompleted);
        frames.Dispose();
        await rehearsal.WaitAsync(TimeSpan.FromSeconds(60), TestContext.Current.CancellationToken);
        Assert.True(frames.IsDone);
        Assert.Equal(1, canvas.Forgotten);
        Assert.False(frames.PlayNext(canvas, own: null));
        Assert.Equal(1, canvas.Forgotten);
    }

    /// <summary>
    /// A card that will not draw unseen, as a driver that makes no second context, must neither hold up the rehearsal nor
    /// keep its renderer for nothing.
    /// </summary>
    [Fact]
    public async Task A_card_that_cannot_draw_unseen_lets_the_rehearsal_run_to_its_end_without_waiting()
    {
        using var game = new Pilot().Prepare(Profiles.Regular);
        var canvas = new Canvas(new Viewport(60, 100)) { Refuses = true };
        using var frames = new RehearsedFrames();
        var rehearsal = WarmUp.Begin(((MemoryStore)game.Store).Values, TestContext.Current.CancellationToken, frames);
        while (!frames.IsClosed)
        {
            Assert.False(frames.PlayNext(canvas, own: null));
            await Task.Delay(5, TestContext.Current.CancellationToken);
        }

        await rehearsal.WaitAsync(TimeSpan.FromSeconds(60), TestContext.Current.CancellationToken);
        Assert.True(frames.IsDone);
        Assert.Equal((0, 0, 1), (frames.Played, canvas.Draws, canvas.Forgotten));
    }

    /// <summary>
    /// A buffer whose context cannot be made current gives the off-screen drawing up with a warning, lets the rehearsal run
    /// to its end, and is ended once on the drawing thread, however often it is disposed.
    /// </summary>
    [Fact]
    public async Task An_offscreen_buffer_that_cannot_be_drawn_on_is_given_up_ended_and_let_go_of()
    {
        using var game = new Pilot().Prepare(Profiles.Regular);
        using var frames = new RehearsedFrames();
        var (buffer, warnings, news) = (new RefusingBuffer(), new List<string>(), new List<string>());
        var offscreen = new OffscreenRehearsal(buffer, new Viewport(60, 100), frames, warnings.Add, news.Add);
        var rehearsal = WarmUp.Begin(((MemoryStore)game.Store).Values, TestContext.Current.CancellationToken, frames);

        await rehearsal.WaitAsync(TimeSpan.FromSeconds(60), TestContext.Current.CancellationToken);
        offscreen.Dispose();
        offscreen.Dispose();
        Assert.True(frames.IsDone);
        Assert.Contains("off-screen failed", Assert.Single(warnings), StringComparison.Ordinal);
        Assert.Empty(news);
        Assert.Equal(1, buffer.Ends);
        Assert.NotEqual(Environment.CurrentManagedThreadId, buffer.EndedOn);
    }

    private sealed class RefusingBuffer : IOffscreenBuffer
    {
        public int Ends { get; private set; }

        public int EndedOn { get; private set; }

        public bool MakeCurrent() => false;

        public void End() => (Ends, EndedOn) = (Ends + 1, Environment.CurrentManagedThreadId);
    }

    /// <summary>Stands for the window: draws in memory, and counts what a rehearsal asks of it.</summary>
    private sealed class Canvas(Viewport viewport) : IRehearsalCanvas
    {
        private readonly SKSurface _surface = SKSurface.Create(new SKImageInfo(viewport.Width, viewport.Height));

        public Viewport Viewport => viewport;

        public int Draws { get; private set; }

        public List<int> Colours { get; } = [];

        public int Forgotten { get; private set; }

        /// <summary>Drawings of a stage with a won round's figure under it, its light in the air, which is added on.</summary>
        public int FiguresInTheAir { get; private set; }

        /// <summary>The steps at which the rehearsed run moved on while its stage was drawn.</summary>
        public List<long> Moved { get; } = [];

        /// <summary>Whether it stands for a card that cannot draw unseen.</summary>
        public bool Refuses { get; init; }

        public bool Rehearse(Action<SKCanvas> draw)
        {
            if (Refuses)
            {
                return false;
            }

            // The rehearsed run is the one entered, and stays where it is until its screen is let go of.
            var step = Time.Frame;
            _surface.Canvas.Clear(SKColors.Transparent);
            draw(_surface.Canvas);
            Thread.Sleep(1);
            if (Time.Frame != step || step == 0)
            {
                Moved.Add(step);
            }

            Draws++;
            FiguresInTheAir += Run.Current.Stage.Root.Descendants()
                .Any(node => node is ParticleEmitter { Count: > 0, Parent.Name: "Dressing" }) ? 1 : 0;
            using var shown = _surface.Snapshot();
            using var pixels = shown.PeekPixels();
            Colours.Add(pixels.GetPixelSpan<uint>().ToArray().Distinct().Count());
            return true;
        }

        public void ForgetRehearsal() => Forgotten++;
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
