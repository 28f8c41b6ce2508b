using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;
using System.Text.RegularExpressions;

namespace Mendwell.StandIns;

/// <summary>How the local providers behave: services.json in the data folder. Every entry is optional.</summary>
public sealed partial class ServiceSettings
{
    public const string FileName = "services.json";

    private static readonly JsonSerializerOptions Format = new()
    {
        PropertyNameCaseInsensitive = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        RespectNullableAnnotations = true,
        Converters = { new JsonStringEnumConverter() },
    };

    public static ServiceSettings Current => Run.Service<ServiceSettings>();

    public Dictionary<ServiceName, ServiceMode> Modes { get; init; } = [];

    public bool ConsentRequired { get; set; }

    public PaidValues PaidValues { get; set; } = new();

    /// <summary>
    /// Advertising units that never have anything to show. As with real networks, the dearest regional ones do not.
    /// </summary>
    public HashSet<string> UnfilledUnits { get; init; } = [.. RegionalUnits.m_pVideoId.Take(2)];

    public Dictionary<string, JsonElement> RemoteConfig { get; init; } = [];

    /// <summary>Where the profiles are kept; a relative path starts at the data folder.</summary>
    public string CloudFolder { get; set; } = "cloud";

    public PublisherSettings Publisher { get; set; } = new();

    /// <summary>
    /// Reads a data folder's settings. Without a file, or with one that is not JSON, the defaults hold; an entry that cannot
    /// be read is logged and left out, and the others hold.
    /// </summary>
    public static ServiceSettings Load(string dataDirectory)
    {
        var file = Path.Combine(dataDirectory, FileName);
        string text;
        try
        {
            if (!File.Exists(file))
            {
                return new();
            }

            text = File.ReadAllText(file);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"{file} is ignored: {failure.Message}");
            return new();
        }

        var where = new SettingsText(text, Document);
        try
        {
            return Read(file, where, JsonNode.Parse(text, documentOptions: Document));
        }
        catch (JsonException failure)
        {
            var place = failure is { LineNumber: { } line, BytePositionInLine: { } bytes } ? where.PlaceOf(line, bytes) : "its start";
            Log.Warn($"{file} is not JSON: it goes wrong at {place}. None of it is used.");
            return new();
        }
    }

    private static JsonDocumentOptions Document => new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    /// <summary>Leaves out one entry after another that cannot be read, until the rest can.</summary>
    private static ServiceSettings Read(string file, SettingsText where, JsonNode? root)
    {
        while (true)
        {
            try
            {
                return root?.Deserialize<ServiceSettings>(Format) ?? new();
            }
            catch (JsonException failure) when (failure.Path is { } path && root is not null)
            {
                var steps = Steps(path);
                Log.Warn($"{file}, {where.PlaceOf(SettingsText.JsonPath(steps))}: {Problem(root, steps)}");
                if (!Remove(root, steps))
                {
                    return new();
                }
            }
        }
    }

    private static string Problem(JsonNode root, List<object> steps)
    {
        if (steps.Count == 0)
        {
            return $"the file is {ValueAt(root, steps)}, but it can only be an object in braces. None of it is used.";
        }

        var entry = EntryName(steps);
        var parent = SettingsText.TypeAt(typeof(ServiceSettings), steps.SkipLast(1));
        if (SettingsText.KeysOf(parent) is { } keys && steps[^1] is string name
            && !keys.Contains(name, StringComparer.OrdinalIgnoreCase))
        {
            return $"{entry} is not one of the entries that {EntryName(steps.SkipLast(1))} can have, "
                + $"which are {string.Join(", ", keys)}. It is left out.";
        }

        var allowed = SettingsText.TypeAt(typeof(ServiceSettings), steps) is { } type ? SettingsText.Allowed(type) : "something else";
        return $"{entry} is {ValueAt(root, steps)}, but it can only be {allowed}. It is left out.";
    }

    // The entry as the file's reader would name it: modes.ads, unfilledUnits[1].
    private static string EntryName(IEnumerable<object> steps) => SettingsText.JsonPath(steps)[1..].TrimStart('.');

    private static List<object> Steps(string path) => [.. PathSteps().Matches(path).Select(step => step.Groups[1].Success
        ? (object)step.Groups[1].Value
        : step.Groups[2].Success ? step.Groups[2].Value.Replace("''", "'", StringComparison.Ordinal)
        : int.Parse(step.Groups[3].Value, CultureInfo.InvariantCulture))];

    private static JsonNode? Child(JsonNode? parent, object step) => step switch
    {
        string name when parent is JsonObject entries => entries[name],
        int index when parent is JsonArray items && index < items.Count => items[index],
        _ => null,
    };

    private static string ValueAt(JsonNode root, List<object> steps)
    {
        const int Longest = 40;
        var value = steps.Aggregate<object, JsonNode?>(root, Child)?.ToJsonString() ?? "null";
        return value.Length <= Longest ? value : $"{value[..Longest]}...";
    }

    /// <summary>Takes the entry that the steps of a path such as <c>$.modes.ads</c> name out of its parent.</summary>
    private static bool Remove(JsonNode root, List<object> steps)
    {
        var parent = steps.SkipLast(1).Aggregate<object, JsonNode?>(root, Child);
        return steps.LastOrDefault() switch
        {
            string name when parent is JsonObject entries => entries.Remove(name),
            int index when parent is JsonArray items && index < items.Count => Removed(items, index),
            _ => false,
        };

        static bool Removed(JsonArray items, int index)
        {
            items.RemoveAt(index);
            return true;
        }
    }

    [GeneratedRegex(@"\.([^.\[]+)|\['((?:[^']|'')*)'\]|\[(\d+)\]")]
    private static partial Regex PathSteps();

    /// <summary>How a service behaves now, given the network under it.</summary>
    public ServiceMode ModeOf(ServiceName service) =>
        !Run.Current.Device.IsOnline ? ServiceMode.Fail
        : Modes.GetValueOrDefault(ServiceName.Network) is (ServiceMode.Fail or ServiceMode.Stall) and var network ? network
        : Modes.GetValueOrDefault(service);
}
