using System.Globalization;
using System.Text.RegularExpressions;
using Mendwell.Engine.Audio;

namespace Easel;

/// <summary>A sound effect that the game asked for, as the Pilot logs it.</summary>
/// <param name="At">Game seconds.</param>
/// <param name="Area">The area whose screen was in front.</param>
/// <param name="Sound">Its recipe as content/sounds.md names it: <c>look/coin-land</c>.</param>
/// <param name="Take">Which of its takes was chosen, from 0.</param>
public sealed record Heard(double At, string Area, string Sound, int Take, float Volume)
{
    /// <summary>Reads a line of <c>seconds area sound take volume</c>.</summary>
    public static Heard Parse(string line)
    {
        var part = line.Split(' ');
        return new(double.Parse(part[0], CultureInfo.InvariantCulture), part[1], part[2], int.Parse(part[3], CultureInfo.InvariantCulture),
            float.Parse(part[4], CultureInfo.InvariantCulture));
    }
}

/// <summary>What the census finds in one area, in LUFS and dBTP; null where there is nothing to measure.</summary>
public sealed record AreaCensus(string Area, double? Effects, double? Loudest, double? Peak, double? Run, double? Reward, double? Top)
{
    /// <summary>Where the loudest moment and the loudest run lie, and which reward is the loudest, for a reader to find them.</summary>
    public string Detail { get; init; } = "";

    public override string ToString() =>
        $"census {Area} effects={Show(Effects)} loudest={Show(Loudest)} peak={Show(Peak)} run={Show(Run)} reward={Show(Reward)} top={Show(Top)}";

    private static string Show(double? figure) =>
        figure is { } value && double.IsFinite(value) ? value.ToString("0.0", CultureInfo.InvariantCulture) : "none";
}

/// <summary>
/// Renders what the game asked for through its own voices and mixer, and measures it area by area, as a player meets it.
/// <list type="bullet">
/// <item>A <em>moment</em> is a stretch of an area's sounds that ring into one another or follow within a second of the
/// end of the last; longer than two minutes, it is cut at the next sound. Each is rendered alone, effects without music.</item>
/// <item><c>effects</c> is the gated loudness of all the area's moments taken together, <c>loudest</c> their loudest 400 ms and
/// <c>peak</c> their highest true peak.</item>
/// <item>A <em>run</em> is three or more sounds of one family, each started within a second of the one before; a family is
/// a sound with its number taken off (<c>solitaire/foundation-4</c> is of <c>solitaire/foundation</c>). Each run is
/// rendered alone, and <c>run</c> is the loudest 400 ms of the loudest.</item>
/// <item>A <em>reward</em> is a sound of the band of rewards and fanfares in content/sounds.md: neither a loop nor a repeat,
/// which the <c>repeats.json</c> beside its recipe names.
/// Each reward that the area played is rendered alone, in its first take, the recipe's loudest, at the highest volume at
/// which the area asked for it; <c>reward</c> is the median of their loudest 400 ms and <c>top</c> the loudest.</item>
/// </list>
/// </summary>
public sealed partial class Census(string content)
{
    private const double MomentGap = 1, RunGap = 1, LongestMoment = 120, Tail = 0.5;
    private const int ShortestRun = 3;

    private static readonly string[] FirstAreas = ["solitaire", "home", "story"];

    private readonly Dictionary<string, AudioClip> _clips = [];

    public IReadOnlyList<AreaCensus> Measure(IReadOnlyList<Heard> log)
    {
        foreach (var sound in log.Select(heard => heard.Sound).Distinct())
        {
            _clips[sound] = Playback.Ready(RecipeOf(sound));
        }

        var areas = log.GroupBy(heard => heard.Area)
            .OrderBy(area => Array.IndexOf(FirstAreas, area.Key) is >= 0 and var first ? first : FirstAreas.Length)
            .ThenBy(area => area.Key, StringComparer.Ordinal)
            .ToList();
        var lines = new AreaCensus[areas.Count];
        Parallel.For(0, areas.Count, new ParallelOptions { MaxDegreeOfParallelism = 4 }, n =>
            lines[n] = MeasureArea(areas[n].Key, [.. areas[n].OrderBy(heard => heard.At)]));
        return lines;
    }

    private AreaCensus MeasureArea(string area, List<Heard> heard)
    {
        var powers = new List<double>();
        var peak = double.NegativeInfinity;
        var (loudestAt, loudest) = (0.0, double.NegativeInfinity);
        foreach (var moment in Moments(heard))
        {
            var mix = Render(moment);
            var blocks = Loudness.MomentaryPowers(mix);
            powers.AddRange(blocks);
            peak = Math.Max(peak, Loudness.PeakOf(mix));
            if (blocks.Length > 0 && Loudness.Loudest(blocks) > loudest)
            {
                (loudestAt, loudest) = (moment[0].At + (Array.IndexOf(blocks, blocks.Max()) * 0.1), Loudness.Loudest(blocks));
            }
        }

        var runs = Runs(heard).Select(run => (Run: run, Level: Loudness.Loudest(Loudness.MomentaryPowers(Render(run))))).ToList();
        var rewards = heard
            .Where(each => _clips[each.Sound] is { IsSeamless: false, IsRepeat: false })
            .GroupBy(each => each.Sound)
            .Select(reward => (Sound: reward.Key,
                Level: Loudness.Loudest(Loudness.MomentaryPowers(Render([reward.MaxBy(each => each.Volume)! with { Take = 0 }])))))
            .OrderBy(reward => reward.Level)
            .ToList();
        var levels = rewards.Select(reward => reward.Level).ToList();
        var loudestRun = runs.Count == 0 ? default : runs.MaxBy(run => run.Level);
        return new(area, Loudness.IntegratedOf(powers), Loudness.Loudest(powers), peak,
            runs.Count == 0 ? null : loudestRun.Level,
            levels.Count == 0 ? null : (levels[(levels.Count - 1) / 2] + levels[levels.Count / 2]) / 2,
            levels.Count == 0 ? null : levels[^1])
        {
            Detail = string.Create(CultureInfo.InvariantCulture,
                $"  loudest at {loudestAt:0.0} s; {runs.Count} runs, the loudest of {loudestRun.Run?.Count} {loudestRun.Run?[0].Sound} " +
                $"from {loudestRun.Run?[0].At:0.0} s; {rewards.Count} rewards, the loudest {(rewards.Count == 0 ? "none" : rewards[^1].Sound)}"),
        };
    }

    /// <summary>The sounds that ring into one another or follow closely, each stretch begun afresh.</summary>
    private IEnumerable<List<Heard>> Moments(List<Heard> heard)
    {
        var moment = new List<Heard>();
        var end = double.NegativeInfinity;
        foreach (var each in heard)
        {
            if (moment.Count > 0 && (each.At > end + MomentGap || each.At - moment[0].At > LongestMoment))
            {
                yield return moment;
                moment = [];
            }

            moment.Add(each);
            end = Math.Max(moment.Count == 1 ? double.NegativeInfinity : end, each.At + _clips[each.Sound].Duration);
        }

        if (moment.Count > 0)
        {
            yield return moment;
        }
    }

    private static IEnumerable<List<Heard>> Runs(List<Heard> heard) =>
        heard.GroupBy(each => Family().Replace(each.Sound, ""))
            .SelectMany(family =>
            {
                var runs = new List<List<Heard>>();
                foreach (var each in family)
                {
                    if (runs is [.., [.., var last] run] && each.At - last.At <= RunGap)
                    {
                        run.Add(each);
                    }
                    else
                    {
                        runs.Add([each]);
                    }
                }

                return runs;
            })
            .Where(run => run.Count >= ShortestRun);

    private float[] Render(List<Heard> heard)
    {
        var first = heard[0].At;
        var end = heard.Max(each => each.At + _clips[each.Sound].Duration);
        return Playback.Render(end - first + Tail, null, heard.Select(each => new Start(
            each.At - first,
            voices => voices.Play(new EffectRequest(each.Sound, _clips[each.Sound].Take(each.Take), each.Volume)))));
    }

    private string RecipeOf(string sound)
    {
        var slash = sound.IndexOf('/');
        return Path.Combine(content, sound[..slash], "sounds", sound[(slash + 1)..] + ".sound.json");
    }

    [GeneratedRegex(@"-[0-9]+$")]
    private static partial Regex Family();
}
