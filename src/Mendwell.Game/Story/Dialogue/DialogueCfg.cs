using System.Collections.Concurrent;
using System.Globalization;
using System.Text.Json;

namespace Mendwell.Game.Story;

/// <summary>Who says what in the plot dialogues, as each story's plot.json has it. A file is read on first use.</summary>
public static class DialogueCfg
{
    /// <summary>The dialogue that opens a story. Any number but this and <see cref="Completion"/> is an item's.</summary>
    public const int Intro = 200;
    public const int Completion = 100;

    /// <summary>In the order of a speaker's portraits.</summary>
    private static readonly string[] Moods = ["calm", "sad", "worried", "happy", "surprised"];

    /// <summary>By file, since a story may be installed or downloaded. The files never change, so runs share them.</summary>
    private static readonly ConcurrentDictionary<string, Dictionary<int, DialogueLine[]>> Plots = new();

    /// <summary>A line of a dialogue, counted from 1; null when there is no such line.</summary>
    public static DialogueLine? GetDialogueNameOfType(int storyId, int itemId, int index) =>
        Run.Current.Assets.FindFile($"story/{Kit.Digits(storyId)}/plot.json") is { } file
            ? Plots.GetOrAdd(file, Read).GetValueOrDefault(itemId)?.ElementAtOrDefault(index - 1)
            : null;

    private static Dictionary<int, DialogueLine[]> Read(string file)
    {
        using var plot = JsonDocument.Parse(File.ReadAllBytes(file));
        var speakers = plot.RootElement.GetProperty("speakers");
        return plot.RootElement.GetProperty("dialogues").EnumerateObject().ToDictionary(
            KeyOf, dialogue => dialogue.Value.EnumerateObject().Select(ReadLine).ToArray());

        DialogueLine ReadLine(JsonProperty line)
        {
            var cue = line.Value.GetString()!;
            var blank = cue.LastIndexOf(' ');
            var mood = Array.IndexOf(Moods, cue[(blank + 1)..]);
            if (blank < 0 || mood < 0 || !speakers.TryGetProperty(cue[..blank], out var speaker))
            {
                throw new InvalidDataException($"Line {line.Name} of {file} does not name a speaker and a mood.");
            }

            return new DialogueLine(
                speaker.GetProperty("side").GetString() == "right",
                $"head{speaker.GetProperty("firstHead").GetInt32() + mood}",
                speaker.GetProperty("name").GetInt32(),
                KeyOf(line));
        }
    }

    private static int KeyOf(JsonProperty entry) => int.Parse(entry.Name, CultureInfo.InvariantCulture);
}
