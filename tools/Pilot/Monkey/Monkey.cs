using System.Globalization;
using Mendwell.Engine.Input;
using Mendwell.Game.Solitaire;

namespace Mendwell.Piloting;

/// <summary>
/// Plays the game at random for a span of game time, as an impatient player would: mostly taps on whatever takes them,
/// some drags, Escape, waits, jumps of the clock and failing services, and with <see cref="Kills"/> deaths of the
/// process. Every move is a line of a script, played through <see cref="Script"/> as it is chosen, so that the lines
/// up to a failure replay it. The same seed makes the same moves.
/// </summary>
public sealed class Monkey
{
    /// <summary>The players it starts as, one a seed: between them they reach every event.</summary>
    public static readonly string[] ProfileNames =
    [
        nameof(Profiles.Regular), nameof(Profiles.Bingo), nameof(Profiles.Fruit), nameof(Profiles.BoardGameDue),
        nameof(Profiles.NewDigger), nameof(Profiles.Wheel), nameof(Profiles.PassOpening), nameof(Profiles.Rank),
        nameof(Profiles.GardenOpening), nameof(Profiles.NewMerger), nameof(Profiles.Fresh),
    ];

    private const string Format = "0.###";
    private const string ClockFormat = "yyyy-MM-dd'T'HH:mm:ss.fffffff";

    private static readonly Key[] OtherKeys =
        [Key.Enter, Key.Space, Key.Backspace, Key.Up, Key.Down, Key.Left, Key.Right, Key.A, Key.Z];
    private static readonly string[] ServiceNames = ["ads", "checkout", "signin", "cloud", "network"];
    private static readonly string[] ServiceModes = ["ok", "fail", "stall", "closeEarly"];

    private readonly Random _random;
    private readonly Pilot _pilot;
    private readonly long _lastStep;
    private long _steps;
    private long _nextRound;

    public Monkey(Pilot pilot, int seed, float minutes, bool kills)
    {
        (_pilot, Seed, Kills) = (pilot, seed, kills);
        _random = new Random(seed);
        _lastStep = (long)(minutes * 60 * Run.StepsPerSecond);
        _nextRound = NextRoundCheck();
        pilot.Stepped += () => _steps++;
    }

    public int Seed { get; }

    public bool Kills { get; }

    public string Profile => ProfileNames[((Seed % ProfileNames.Length) + ProfileNames.Length) % ProfileNames.Length];

    /// <summary>The lines played so far; after a failure, the last is the one that failed.</summary>
    public List<string> Played { get; } = [];

    /// <summary>The screens that were on top when a move was chosen.</summary>
    public SortedSet<string> ScreensSeen { get; } = new(StringComparer.Ordinal);

    public int Killed { get; private set; }

    public int Launches { get; private set; }

    public int RoundsReached { get; private set; }

    public float GameMinutes => _steps / (60f * Run.StepsPerSecond);

    /// <summary>Plays for the span. A failure is thrown, with the number of the line that failed.</summary>
    /// <exception cref="PilotException">Something did not hold.</exception>
    public void Play() => new Script(_pilot, TextWriter.Null).Play(Lines());

    /// <summary>A script that replays what was played. Its first line says how to play it.</summary>
    public string Replay() => $"{string.Join('\n', Played)}\n";

    private IEnumerable<string> Lines()
    {
        yield return Record($"# monkey --seed {Seed}{(Kills ? " --kills" : "")}: replay with play FILE --seed {Seed}");
        yield return Record($"profile {Profile}");
        yield return Record("start");

        while (_steps < _lastStep)
        {
            // The line before has been played once the next is asked for.
            yield return Record(Holds() ? Next() : "check");
            if (Played[^1] == "check")
            {
                yield break;
            }
        }

        // The last move may have quit the game, as its quit dialog does.
        if (!_pilot.IsRunning)
        {
            yield return Record("start");
        }

        yield return Record("new-round");
    }

    private string Record(string line)
    {
        Played.Add(line);
        switch (line)
        {
            case "start":
                Launches++;
                break;
            case "kill":
                Killed++;
                break;
            case "new-round":
                RoundsReached++;
                break;
        }

        return line;
    }

    private bool Holds()
    {
        try
        {
            _pilot.Check();
            return true;
        }
        catch (PilotException)
        {
            return false;
        }
    }

    private string Next()
    {
        if (!_pilot.IsRunning)
        {
            return "start";
        }

        if (Played[^1] == "kill")
        {
            return "start";
        }

        if (_pilot.Screens.LastOrDefault() is { } top)
        {
            ScreensSeen.Add(top.Name);
        }

        if (_steps >= _nextRound)
        {
            _nextRound = _steps + NextRoundCheck();
            return "new-round";
        }

        if (Kills && _random.NextDouble() < 0.01)
        {
            return "kill";
        }

        // A player mostly gives what they tapped a moment to answer.
        if (Played[^1].StartsWith("tap", StringComparison.Ordinal) && _random.NextDouble() < 0.6)
        {
            return $"wait {(0.15 + (_random.NextDouble() * 0.55)).ToString(Format, CultureInfo.InvariantCulture)}";
        }

        // At the table, mostly play cards, so that rounds go deep enough to recycle, undo and win.
        if (_pilot.Screens.LastOrDefault() is GameLayer round && _random.NextDouble() < 0.7)
        {
            if (_random.NextDouble() < 0.75 && _pilot.CardTap(round, _random) is { } card)
            {
                return $"tap {Canvas(card)}";
            }

            if (_pilot.CardDrag(round, _random) is var (from, to))
            {
                return $"drag {Canvas(from)} {Canvas(to)}";
            }
        }

        return _random.NextDouble() switch
        {
            < 0.002 => "quit",
            < 0.55 => TapSomething(),
            < 0.62 => $"tap {Canvas(RandomPoint())}",
            < 0.72 => Drag(),
            < 0.80 => _random.NextDouble() < 0.75 ? "key escape" : $"key {OtherKeys[_random.Next(OtherKeys.Length)]}",
            < 0.95 => Wait(),
            < 0.965 => $"wheel {Canvas(RandomPoint())} {_random.Next(-3, 4)}",
            < 0.985 => JumpClock(),
            _ => Service(),
        };
    }

    /// <summary>A service that starts to fail, stall or close early, or half the time one that recovers.</summary>
    private string Service() =>
        $"service {ServiceNames[_random.Next(ServiceNames.Length)]} {ServiceModes[Math.Max(_random.Next(6) - 2, 0)]}";

    private long NextRoundCheck() => _random.Next(3, 9) * 60 * Run.StepsPerSecond;

    /// <summary>A tap on a random node that catches the pointer, at a random point of it that the pointer reaches.</summary>
    private string TapSomething()
    {
        var targets = _pilot.TapTargets();
        if (targets.Count == 0)
        {
            return Wait();
        }

        var (node, point) = targets[_random.Next(targets.Count)];
        var bounds = node.WorldBounds;
        var inside = new Vector2(
            bounds.Min.X + (bounds.Size.X * _random.NextSingle()),
            bounds.Min.Y + (bounds.Size.Y * _random.NextSingle()));
        return $"tap {Canvas(_random.NextDouble() < 0.5 && _pilot.CanReach(node, inside) ? inside : point)}";
    }

    /// <summary>
    /// From something that takes input, or anywhere, to near it or anywhere: lists, boards and bowls take drags.
    /// </summary>
    private string Drag()
    {
        var targets = _pilot.TapTargets();
        var start = targets.Count > 0 ? targets[_random.Next(targets.Count)].Point : RandomPoint();
        var end = _random.NextDouble() < 0.5
            ? start + new Vector2(_random.Next(-300, 301), _random.Next(-300, 301))
            : RandomPoint();
        return $"drag {Canvas(start)} {Canvas(end)}";
    }

    private string Wait()
    {
        var seconds = _random.NextDouble() switch
        {
            < 0.7 => 0.1 + (_random.NextDouble() * 1.9),
            < 0.95 => 2 + (_random.NextDouble() * 8),
            _ => 10 + (_random.NextDouble() * 50),
        };
        return $"wait {seconds.ToString(Format, CultureInfo.InvariantCulture)}";
    }

    /// <summary>Forward by minutes, hours or days as a sleep of the machine would move it, and now and then back.</summary>
    private string JumpClock()
    {
        var jump = _random.Next(3) switch
        {
            0 => TimeSpan.FromMinutes(_random.Next(1, 60)),
            1 => TimeSpan.FromHours(_random.Next(1, 24)),
            _ => TimeSpan.FromDays(_random.Next(1, 4)),
        };
        var time = _pilot.Clock.Now + (_random.NextDouble() < 0.2 ? -jump : jump);
        return $"clock {time.ToString(ClockFormat, CultureInfo.InvariantCulture)}";
    }

    private Vector2 RandomPoint() => new(
        (_random.NextSingle() - 0.5f) * Stage.Width,
        (_random.NextSingle() - 0.5f) * Stage.Height);

    /// <summary>A point in whole canvas units from the top left, as scripts give them.</summary>
    private static string Canvas(Vector2 point) => string.Create(
        CultureInfo.InvariantCulture,
        $"{MathF.Round(point.X + (Stage.Width / 2))},{MathF.Round((Stage.Height / 2) - point.Y)}");
}
