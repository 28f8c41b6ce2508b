using System.CommandLine;
using System.Text.Json;
using Mendwell.Engine.Audio;

namespace Easel;

internal static class LoopsCommand
{
    public static Command Create()
    {
        var content = new Argument<DirectoryInfo>("folder")
        {
            Description = "Where to look for loops, in every folder below it.",
            DefaultValueFactory = _ => new DirectoryInfo("content"),
        };
        var command = new Command(
            "loops", $"Measures every loop over its whole lap, and keeps the gain that brings it to its level in {AudioClip.LapGainsFile} beside it.")
        {
            content,
        };
        command.SetAction(given => LapGains.Store(given.GetRequiredValue(content).FullName, Console.WriteLine));
        return command;
    }
}

/// <summary>
/// The gains of the loops. A loop's level is that of the loudest moment of its whole lap, which takes a rendering of all of it
/// to find; so it is found here, ahead, and the game plays a loop from its first moment at the gain kept beside its recipe.
/// </summary>
public static class LapGains
{
    private static readonly JsonSerializerOptions Written = new() { WriteIndented = true };

    /// <summary>Measures every loop below a folder, and writes the gains of each folder's loops beside them.</summary>
    /// <param name="report">Told of each loop, its gain and how far that moved.</param>
    public static void Store(string folder, Action<string> report)
    {
        var loops = Directory.EnumerateFiles(folder, "*.sound.json", SearchOption.AllDirectories)
            .Order(StringComparer.Ordinal)
            .Select(file => (File: file, Gain: AudioClip.MeasureLap(file)))
            .Where(loop => loop.Gain is not null);
        foreach (var beside in loops.GroupBy(loop => Path.GetDirectoryName(loop.File)!))
        {
            var file = Path.Combine(beside.Key, AudioClip.LapGainsFile);
            var before = File.Exists(file) ? JsonSerializer.Deserialize<Dictionary<string, float>>(File.ReadAllText(file)) : null;
            var gains = beside.ToDictionary(loop => Path.GetFileName(loop.File), loop => loop.Gain!.Value);
            File.WriteAllText(file, JsonSerializer.Serialize(gains, Written) + "\n");
            foreach (var (name, gain) in gains)
            {
                var moved = before?.GetValueOrDefault(name) is > 0 and var old ? $"{20 * Math.Log10(gain / old):+0.000;-0.000} dB" : "new";
                report($"{Path.GetRelativePath(folder, Path.Combine(beside.Key, name))}: gain {gain} ({20 * Math.Log10(gain):0.00} dB), {moved}");
            }
        }
    }
}
