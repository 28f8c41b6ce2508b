using Mendwell.Engine.Drawing;
using Mendwell.Engine.Storage;
using Mendwell.Game.Events;
using Mendwell.Game.Framework;
using Mendwell.Game.Home;
using Mendwell.Game.Player;
using Mendwell.Game.Services;
using Mendwell.Game.Solitaire;
using Mendwell.StandIns;
using static Mendwell.Game.Framework.DataConstant;

namespace Mendwell.Desktop;

/// <summary>
/// Throw-away runs on other cores rehearse what the player's run is about to do, so that it finds the code compiled and the
/// sheets read, which would otherwise stall a screen's first frames. One starts the game while the save opens. Another,
/// while the start-up screen shows, goes on to the next screen, into a deal, onto the boards of the two slot events that
/// bring most code of their own, into the story and into the theme shop, drawing each once; then, less urgently, onto the
/// other events' boards and into the list of languages, whose names need fonts of the system, and under a won round's
/// figure. Given somewhere to show them, it also has the window's graphics card draw each screen unseen, as it opens and
/// at rest, before the player meets the screen, so that the graphics driver has compiled its programs for them.
/// </summary>
public static class WarmUp
{
    private const int StepsOfAScreen = 3 * Run.StepsPerSecond;
    private const int StepsOfTheStart = 2;

    /// <summary>The win figure that every player has from the start.</summary>
    private const int FirstFigure = 1;

    /// <summary>The start-up screen's own first frame has the machine to itself for this long.</summary>
    private static readonly TimeSpan FirstFrame = TimeSpan.FromSeconds(0.4);

    private static readonly Viewport Sketch = new(54, 90);

    /// <summary>The steps of a screen's opening after which the graphics card draws it.</summary>
    private static readonly int[] Opening = [1, 8];

    private static readonly TimeSpan Hold = TimeSpan.FromSeconds(10);

    private static readonly CheckoutOffer Offer = new(
        nameof(WarmUp), "$4.99", [new("look/icons#no-ads", ""), new("look/icons#coins-4", "4,500"), new("look/icons#wand", "3")]);

    /// <summary>
    /// The first boards, each with the screen that it opens next, which draws in ways of its own, and what the event's
    /// progress is made first: the fruit bowl's track part-way along, as a player finds it who has played a while, draws
    /// pictures cut to shapes that an empty track has none of.
    /// </summary>
    private static readonly (ActivityType, LayerType, LayerType, Action)[] Boards =
    [
        (ActivityType.KActivityType_FruitFusion, LayerType.KFruitFusionLayer, LayerType.KFruitFusionPassLayer, static () =>
        {
            Activity2Data.Instance.SetCurLevel(4);
            Activity2Data.Instance.SetExp(320);
        }),
        (ActivityType.KActivityType_Bingo, LayerType.KBingoLayer, LayerType.KBingoNextLayer, static () => { }),
    ];

    /// <summary>The boards met after the list of languages, each with the slot and event that it belongs to.</summary>
    private static readonly (Func<EventSlot> Slot, ActivityType Event, LayerType Board)[] Later =
    [
        (() => ActivityData.Instance, ActivityType.KActivityType_DigTreasure, LayerType.KDigTreasureLayer),
        (() => Activity2Data.Instance, ActivityType.KActivityType_Monoply, LayerType.KMonopolyLayer),
        (() => Activity3Data.Instance, ActivityType.KActivityType_StoryPass, LayerType.KStoryPassLayer),
        (() => Activity4Data.Instance, ActivityType.kActivityType_Rank, LayerType.kRankLayer),
        (() => ActivityData.Instance, ActivityType.KActivityType_Merge, LayerType.KMergeActivityLayer),
        (() => ActivityData.Instance, ActivityType.kActivityType_Garden, LayerType.kGardenGameLayer),
        (() => ActivityData.Instance, ActivityType.KActivityType_Turntable, LayerType.KCumulativeTurntableLayer),
    ];

    /// <summary>Starts the game on an empty store and draws the start-up screen once, small.</summary>
    /// <remarks>It lets go of its run at the end, since the player's start opens the same sheets meanwhile.</remarks>
    public static Task Start() => Task.Factory.StartNew(
        () =>
        {
            _ = InScratchRun(new MemoryStore(), frames: null, play => play(StepsOfTheStart));
        },
        TaskCreationOptions.LongRunning);

    /// <param name="save">The player's values. The rehearsal plays offline on a copy, in a folder of its own.</param>
    /// <param name="closing">Leaves out the screens that are less urgent, so that a game closed at once is not kept open.</param>
    /// <param name="frames">Where the screens are shown to the graphics card, if anywhere.</param>
    public static Task Begin(
        IReadOnlyDictionary<string, string> save, CancellationToken closing = default, RehearsedFrames? frames = null)
    {
        var copy = new MemoryStore(save);
        var rehearsal = Task.Factory.StartNew(
            () =>
            {
                Thread.Sleep(FirstFrame);
                try
                {
                    return InScratchRun(copy, frames, play => Rehearse(play, closing));
                }
                finally
                {
                    frames?.Complete();
                }
            },
            TaskCreationOptions.LongRunning);

        // Sheets stay loaded only while something holds them.
        Task.Delay(Hold).ContinueWith(_ => GC.KeepAlive(rehearsal));
        return rehearsal;
    }

    /// <summary>
    /// The end of a rehearsal without its run, which with every screen that it opened would otherwise stay in memory for as
    /// long as the game is played. A rehearsal that fails is told of, since the player's run may come to fail the same way.
    /// </summary>
    public static Task EndOf(Task rehearsal, Action<string> report) => rehearsal.ContinueWith(
        done =>
        {
            if (done.Exception?.InnerException is { } failure)
            {
                report($"The rehearsal behind the start-up screen failed: {failure}");
            }
        },
        TaskScheduler.Default);

    /// <param name="play">Given a way to step through a screen and draw it.</param>
    private static Run InScratchRun(IStore store, RehearsedFrames? frames, Action<Action<int>> play)
    {
        var scratch = Directory.CreateTempSubdirectory("mendwell-");
        try
        {
            var device = new HeadlessDevice { IsOnline = false };
            var run = new Run(new RunOptions(store, TimeProvider.System, device, scratch.FullName));
            using var sketch = new Renderer(usesWorkers: false);
            Launcher.Start(run);
            play(steps => Play(run, steps, sketch, frames));
            return run;
        }
        finally
        {
            scratch.Delete(recursive: true);
        }
    }

    private static void Rehearse(Action<int> play, CancellationToken closing)
    {
        play(StepsOfAScreen);
        LayerManagement.Instance.ShowLayer(LayerType.KPlayGame);
        play(StepsOfAScreen);
        foreach (var (type, board, next, progress) in Boards)
        {
            Activity2Data.Instance.Start(type);
            LayerManagement.Instance.ShowLayer(board);
            play(StepsOfAScreen);
            progress();
            LayerManagement.Instance.ShowLayer(next);
            play(StepsOfAScreen);
        }

        HomeLayer.m_pShowHelpLayerDelegate.Handlers?.Invoke(false);
        play(StepsOfAScreen);
        LayerManagement.Instance.ShowLayer(LayerType.KThemeLayer);
        play(StepsOfAScreen);
        if (closing.IsCancellationRequested)
        {
            return;
        }

        Router.Open<LanguageLayer>(LayerType.KLanguageLayer, layer => layer.Init());
        play(StepsOfAScreen);
        foreach (var (slot, type, board) in Later.TakeWhile(_ => !closing.IsCancellationRequested))
        {
            slot().Start(type);
            LayerManagement.Instance.ShowLayer(board);
            play(StepsOfAScreen);
        }

        if (!closing.IsCancellationRequested)
        {
            // A won round's figure, whose tinted light is added onto what lies beneath, as nothing on the screens before is.
            var figure = Run.Current.Stage.Root.Add(WinShow.Of(FirstFigure)!.CreateDressing());
            play(StepsOfAScreen);
            figure.Destroy();
        }

        RehearseDialogs(play, closing);
    }

    /// <summary>
    /// The calendar of the daily challenge, the daily rewards, the rules, a checkout and a tip, which bring code, words and
    /// ways of drawing of their own, such as the rules' grey arrow. The tip comes last, since it pauses the game.
    /// </summary>
    private static void RehearseDialogs(Action<int> play, CancellationToken closing)
    {
        Action[] dialogs =
        [
            () => LayerManagement.Instance.ShowLayer(LayerType.KChallengeLayer),
            () => LayerManagement.Instance.ShowLayer(LayerType.KDailyLoginLayer),
            () => LayerManagement.Instance.ShowLayer(LayerType.KHowToPlayLayer),
            () => Run.Service<ICheckout>().Buy(Offer, static _ => { }),
            () => new TipScreen(nameof(WarmUp), onEarned: null, onClosed: static () => { }).Open(),
        ];
        foreach (var open in dialogs.TakeWhile(_ => !closing.IsCancellationRequested))
        {
            open();
            play(StepsOfAScreen);
        }
    }

    /// <summary>
    /// Steps through a screen and draws it once, small, so that the code that draws it is compiled too; given somewhere to
    /// show it, has the graphics card draw it as well.
    /// </summary>
    private static void Play(Run run, int steps, Renderer sketch, RehearsedFrames? frames)
    {
        for (var step = 1; step <= steps; step++)
        {
            run.Step();

            // A screen draws otherwise as it opens, with fades, scales and shades that come and go, than once at rest.
            if (step < steps && Opening.Contains(step))
            {
                frames?.Show(run);
            }
        }

        sketch.Snapshot(run.Stage, Sketch).Dispose();
        frames?.Show(run);
    }
}
