using System.Collections.Concurrent;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Mendwell.Engine.Audio.Synthesis;

internal static class RecipeReader
{
    private const string SharedInstrumentsFile = "instruments.json";

    /// <summary>Beside the recipes of loops: the gain of each, by its file's name, as the Easel measured it.</summary>
    public const string LapGainsFile = "loops.json";

    /// <summary>Beside the recipes of sounds that are played in several takes: the spread of their pitches, by file name.</summary>
    public const string TakesFile = "takes.json";

    private static readonly ConcurrentDictionary<string, Dictionary<string, Layer[]>> SharedByFolder = [];

    private static readonly JsonSerializerOptions Options = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        ReadCommentHandling = JsonCommentHandling.Skip,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        RespectNullableAnnotations = true,
        Converters = { new JsonStringEnumConverter<Wave>() },
    };

    public static Score Read(string file)
    {
        try
        {
            var recipe = Deserialize<Recipe>(file);
            var folder = Path.GetDirectoryName(file)!;
            if (recipe.Like is { } other)
            {
                var original = Deserialize<Recipe>(Path.Combine(folder, other));
                recipe = original with { Transpose = original.Transpose + recipe.Transpose };
            }

            return new Score(recipe, SharedInstruments(folder), recipe.Loop ? LapGain(file) : null, TakeSpread(file));
        }
        catch (Exception fault) when (fault is JsonException or FormatException or KeyNotFoundException)
        {
            throw new InvalidDataException($"{file}: {fault.Message}", fault);
        }
    }

    private static float? LapGain(string file) => Beside(file, LapGainsFile);

    private static float? TakeSpread(string file) => Beside(file, TakesFile);

    /// <summary>What a file of numbers by recipe, beside the recipe, holds for it.</summary>
    private static float? Beside(string file, string numbers)
    {
        var path = Path.Combine(Path.GetDirectoryName(file)!, numbers);
        return File.Exists(path) && Deserialize<Dictionary<string, float>>(path).TryGetValue(Path.GetFileName(file), out var number)
            ? number
            : null;
    }

    /// <summary>The nearest instrument file, in the folder or above it.</summary>
    private static Dictionary<string, Layer[]> SharedInstruments(string? folder) =>
        folder is null ? [] : SharedByFolder.GetOrAdd(folder, static folder =>
        {
            var file = Path.Combine(folder, SharedInstrumentsFile);
            return File.Exists(file)
                ? Deserialize<Dictionary<string, Layer[]>>(file)
                : SharedInstruments(Path.GetDirectoryName(folder));
        });

    private static T Deserialize<T>(string file) =>
        JsonSerializer.Deserialize<T>(File.ReadAllText(file), Options) ?? throw new JsonException("The file holds nothing.");
}
