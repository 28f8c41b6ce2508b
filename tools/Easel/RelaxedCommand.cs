using System.CommandLine;
using Mendwell.Engine.Audio;

namespace Easel;

/// <summary>
/// A round as a relaxed player meets it: a round of a log, its moves spaced out evenly, over the music. The Pilot
/// plays far faster than a person; spacing its moves keeps what a move sounds like and changes only how often.
/// </summary>
internal static class RelaxedCommand
{
    private const string Deal = "solitaire/deal", Move = "solitaire/card-turn", Music = "look/sounds/music.sound.json";

    public static Command Create()
    {
        var log = new Argument<FileInfo>("log") { Description = "The sounds that the game asked for, as the Pilot's --sounds writes them." };
        var every = new Option<double>("--every") { Description = "Seconds from one move to the next.", DefaultValueFactory = _ => 2.5 };
        var number = new Option<int>("--round") { Description = "Which round of the log, from 1.", DefaultValueFactory = _ => 1 };
        var seconds = new Option<double>("--seconds") { Description = "How much of the round to measure.", DefaultValueFactory = _ => 60 };
        var output = new Option<FileInfo>("--out", "-o") { Description = "The WAV to write the round to." };
        var content = new Option<DirectoryInfo>("--content")
        {
            Description = "The content folder.",
            DefaultValueFactory = _ => new DirectoryInfo("content"),
        };
        var command = new Command(
            "relaxed", "Plays a round of a log with a move every few seconds, over the music, and measures it as mix does.")
        {
            log, number, every, seconds, output, content,
        };
        command.SetAction(given =>
        {
            var folder = given.GetRequiredValue(content).FullName;
            var heard = File.ReadLines(given.GetRequiredValue(log).FullName).Where(line => line.Length > 0).Select(Heard.Parse);
            var round = Spaced(Round(heard, given.GetValue(number)), given.GetValue(every)).TakeWhile(each => each.At < given.GetValue(seconds)).ToList();
            var clips = round.Select(each => each.Sound).Distinct()
                .ToDictionary(sound => sound, sound => Playback.Ready(Path.Combine(folder, sound.Replace("/", "/sounds/") + ".sound.json")));
            var music = Playback.Ready(Path.Combine(folder, Music));
            var starts = round.Select(each => new Start(each.At, voices =>
                voices.Play(new EffectRequest(each.Sound, clips[each.Sound].Take(each.Take), each.Volume)))).ToList();
            var length = given.GetValue(seconds);
            Console.WriteLine($"relaxed: the first {length:0} s of round {given.GetValue(number)}, {round.Count(each => each.Sound == Move)} moves " +
                $"{given.GetValue(every):0.0#} s apart, {round.Count} sounds");
            foreach (var (name, mix) in new[]
            {
                ("all", Playback.Render(length, music, starts)),
                ("effects", Playback.Render(length, null, starts)),
                ("music", Playback.Render(length, music, [])),
            })
            {
                Console.WriteLine($"  {name,-8} {Loudness.Of(mix)}");
                if (name == "all" && given.GetValue(output) is { } file)
                {
                    WaveFile.Write([.. mix.Select(sample => (short)Math.Round(sample * short.MaxValue))], file.FullName);
                }
            }
        });
        return command;
    }

    /// <summary>From the log's deal of that round to the next deal.</summary>
    private static List<Heard> Round(IEnumerable<Heard> heard, int number)
    {
        var table = heard.Where(each => each.Area == "solitaire").ToList();
        var deals = table.Index().Where(each => each.Item.Sound == Deal).Select(each => each.Index).Append(table.Count).ToList();
        if (number < 1 || number >= deals.Count)
        {
            throw new ArgumentException($"The log has {deals.Count - 1} rounds.");
        }

        return table[deals[number - 1]..deals[number]];
    }

    /// <summary>
    /// Every move begins with the card's sound; what follows it until the next (a foundation's note, a refusal) keeps its
    /// time after the move's start. The first move comes as long after the deal as each after the one before.
    /// </summary>
    private static IEnumerable<Heard> Spaced(List<Heard> round, double every)
    {
        var (moves, start) = (0, round[0].At);
        foreach (var each in round)
        {
            if (each.Sound == Move)
            {
                (moves, start) = (moves + 1, each.At);
            }

            var moveAt = moves * every;
            yield return each with { At = moveAt + (each.At - start) };
        }
    }
}
