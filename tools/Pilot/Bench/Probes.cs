using System.Diagnostics;
using System.Text.RegularExpressions;
using Mendwell.Desktop;
using Mendwell.Engine.Drawing;
using Mendwell.Engine.Input;
using Mendwell.Engine.Storage;

namespace Mendwell.Piloting;

/// <summary>The measurements themselves. Each has a process to itself, and prints figures of which less is better.</summary>
internal sealed class Probes : IDisposable
{
    private const int SteadyFrames = 300;
    private const int FramesOfAScreen = 15;
    private const int HeavyScreens = 6;
    private const int MoreVisitsOfAHeavyScreen = 3;
    private const int OpeningFrames = 20;
    private const int IdleSeconds = 20;
    private const int HeadlessSeconds = 120;

    /// <summary>How long a screen at rest is held before and while it is measured.</summary>
    private const int RestSettlingSeconds = 3;
    private const int RestSeconds = 20;

    private readonly GameWindow _window = new(Pilot.Window, waitsForMonitor: false);
    private readonly Renderer _renderer = new(usesWorkers: true);
    private readonly InputQueue _ignored = new();

    private static double Megabytes => Environment.WorkingSet / 1e6;

    public static int Measure(Probe probe, Regex exhibits, string dataDirectory)
    {
        if (probe == Probe.Start)
        {
            return (int)Application.Run(new HostOptions(dataDirectory) { WindowSize = Pilot.Window, FrameShown = EndIfComplete });
        }

        NativeHeap.Limit();
        using var probes = new Probes();
        var figures = probe switch
        {
            Probe.Floor => probes.MeasureFloor(),
            Probe.Round => probes.MeasureRound(),
            Probe.Rest => [.. BenchScenes.AtRest.Select(probes.MeasureRest)],
            _ => probes.MeasureTour(exhibits),
        };
        Array.ForEach(figures, Console.WriteLine);
        return 0;
    }

    public void Dispose()
    {
        _renderer.Dispose();
        _window.Dispose();
    }

    private static bool EndIfComplete(bool isComplete)
    {
        if (isComplete)
        {
            Console.WriteLine("first_frame_ms");
        }

        return isComplete;
    }

    private static double Milliseconds(Action work)
    {
        var start = Stopwatch.GetTimestamp();
        work();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    private static double Median(int frames, Action frame) =>
        Enumerable.Range(0, frames).Select(_ => Milliseconds(frame)).Order().ElementAt(frames / 2);

    private Figure[] MeasureFloor()
    {
        using var floor = new Floor(_window.Viewport);
        void Frame()
        {
            _window.Poll(_ignored);
            floor.Draw(_window.BeginFrame());
            _window.Present();
        }

        Frame();
        Console.WriteLine("floor_first_frame_ms");
        return [new("floor_frame_ms", Median(SteadyFrames, Frame)), new("floor_memory_mb", Megabytes)];
    }

    private Figure[] MeasureRound()
    {
        using var flying = Show(BenchScenes.CardsInFlight);
        var frame = MedianFrame(flying, SteadyFrames);
        var headless = Milliseconds(() => flying.Wait(HeadlessSeconds)) / HeadlessSeconds;

        using var resting = Show(BenchScenes.RoundAtRest);
        var (draws, bytes) = (0, 0L);
        for (var step = 0; step < IdleSeconds * Run.StepsPerSecond; step++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            resting.Step();
            bytes += GC.GetAllocatedBytesForCurrentThread() - before;
            if (_renderer.NeedsDraw(resting.Run.Stage))
            {
                draws++;
                Draw(resting);
            }
        }

        return
        [
            new("round_frame_ms", frame),
            new("headless_ms_per_s", headless),
            new("idle_draws_per_s", (double)draws / IdleSeconds),
            new("idle_bytes_per_step", (double)bytes / IdleSeconds / Run.StepsPerSecond),
        ];
    }

    /// <summary>
    /// The processor time that the whole process spends in a second on a screen at rest, the graphics driver's threads too,
    /// as the window steps and draws it: 60 steps a second, each followed by a frame when one is due.
    /// </summary>
    private Figure MeasureRest(Exhibit exhibit)
    {
        using var pilot = Show(exhibit);
        var stepsSinceDraw = 0;
        void Play(int seconds)
        {
            var start = Stopwatch.GetTimestamp();
            for (var step = 1; step <= seconds * Run.StepsPerSecond; step++)
            {
                pilot.Step();
                stepsSinceDraw++;
                if (_renderer.IsDue(pilot.Run.Stage, stepsSinceDraw))
                {
                    _window.Poll(_ignored);
                    _window.Draw(_renderer, pilot.Run.Stage);
                    stepsSinceDraw = 0;
                }

                var due = TimeSpan.FromSeconds((double)step / Run.StepsPerSecond) - Stopwatch.GetElapsedTime(start);
                if (due > TimeSpan.Zero)
                {
                    Thread.Sleep(due);
                }
            }
        }

        Play(RestSettlingSeconds);
        var before = Process.GetCurrentProcess().TotalProcessorTime;
        Play(RestSeconds);
        var spent = Process.GetCurrentProcess().TotalProcessorTime - before;
        return new Figure($"rest_{exhibit.Name}_cpu_s_per_s", spent.TotalSeconds / RestSeconds);
    }

    private Figure[] MeasureTour(Regex pattern)
    {
        var exhibits = GalleryRoom.All
            .SelectMany(room => room.Exhibits.Select(exhibit => exhibit with { Name = $"{room.Area}/{exhibit.Name}" }))
            .Where(exhibit => pattern.IsMatch(exhibit.Name))
            .ToList();
        if (exhibits.Count == 0)
        {
            throw new PilotException("No exhibit matches.");
        }

        Rehearse();
        var visits = exhibits.Concat(exhibits).Select(Visit).ToList();

        // A steady frame is judged by the best visit; an opening by the worst, since a player meets the first one too. A
        // busy spell of the machine soon spoils a few frames, so the heaviest few screens have some more tries, as the floor has.
        var heaviest = visits.GroupBy(visit => visit.Name)
            .Select(both => both.MinBy(visit => visit.Frame))
            .OrderByDescending(visit => visit.Frame)
            .Take(HeavyScreens)
            .Select(visit => Enumerable.Range(0, MoreVisitsOfAHeavyScreen)
                .Select(_ => Visit(exhibits.First(exhibit => exhibit.Name == visit.Name)))
                .Append(visit)
                .MinBy(again => again.Frame))
            .MaxBy(visit => visit.Frame);
        var slowest = visits.MaxBy(visit => visit.Opening);
        return
        [
            new("worst_screen_ms", heaviest.Frame, heaviest.Name),
            new("longest_open_ms", slowest.Opening, slowest.Name),
            new("memory_mb", Megabytes),
        ];
    }

    /// <summary>
    /// As the desktop program does behind its start-up screen: a rehearsal of the screens that a player meets first, whose
    /// frames the window's graphics card draws unseen. The run that it played is let go of as the program lets go of it.
    /// </summary>
    private void Rehearse()
    {
        using var player = new Pilot().Prepare(Profiles.Regular);
        var frames = new RehearsedFrames();
        var offscreen = _window.RehearseOffscreen(frames, Console.Error.WriteLine, static _ => { });
        var rehearsal = WarmUp.Begin(((MemoryStore)player.Store).Values, frames: frames);
        while (!frames.IsDone)
        {
            _window.Poll(_ignored);
            if (offscreen is not null || !frames.PlayNext(_window, own: null))
            {
                Thread.Sleep(10);
            }
        }

        rehearsal.GetAwaiter().GetResult();

        // Drawn off-screen, the frames are let go of on the thread that drew them, where their textures are.
        if (offscreen is not null)
        {
            offscreen.Dispose();
        }
        else
        {
            frames.Dispose();
        }
    }

    /// <summary>Plays up to an exhibit, drawing the frames that follow each new screen, and then holds it for a while.</summary>
    private (string Name, double Opening, double Frame) Visit(Exhibit exhibit)
    {
        using var pilot = new Pilot(exhibit.Options);
        var (opening, framesLeft, frameStart) = (0.0, 0, 0L);
        var seen = new HashSet<IScreen>();
        void AfterStep()
        {
            var step = Stopwatch.GetElapsedTime(frameStart).TotalMilliseconds;
            var hasOpened = pilot.Screens.Count(seen.Add) > 0;
            if (Time.Frame == 1)
            {
                // The launch is the business of another figure.
                DrawUntilComplete(pilot);
            }
            else if ((framesLeft = hasOpened ? OpeningFrames : framesLeft - 1) > 0)
            {
                opening = Math.Max(opening, step + Milliseconds(() => Draw(pilot)));
            }

            frameStart = Stopwatch.GetTimestamp();
        }

        pilot.Stepped += AfterStep;
        Gallery.Launch(pilot, exhibit, "en");

        // A screen that opened just before the exhibit was reached is timed through all of its opening frames too.
        pilot.Step(Math.Max(framesLeft - 1, 0));
        pilot.Stepped -= AfterStep;
        DrawUntilComplete(pilot);
        return (exhibit.Name, opening, MedianFrame(pilot, FramesOfAScreen));
    }

    private Pilot Show(Exhibit exhibit)
    {
        var pilot = new Pilot(exhibit.Options);
        Gallery.Launch(pilot, exhibit, "en");
        DrawUntilComplete(pilot);
        return pilot;
    }

    private double MedianFrame(Pilot pilot, int frames) => Median(frames, () => Draw(pilot.Step()));

    private void DrawUntilComplete(Pilot pilot)
    {
        for (Draw(pilot); _renderer.IsBusy; Draw(pilot))
        {
            Thread.Sleep(10);
        }
    }

    private void Draw(Pilot pilot)
    {
        _window.Poll(_ignored);
        _window.Draw(_renderer, pilot.Run.Stage);
    }
}
