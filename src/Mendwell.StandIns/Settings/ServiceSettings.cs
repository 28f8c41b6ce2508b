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
        try
        {
            return File.Exists(file) ? Read(file, JsonNode.Parse(File.ReadAllText(file), documentOptions: Document)) : new();
        }
        catch (Exception failure) when (failure is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Warn($"{file} is ignored: {failure.Message}");
            return new();
        }
    }

    private static JsonDocumentOptions Document => new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    /// <summary>Leaves out one entry after another that cannot be read, until the rest can.</summary>
    private static ServiceSettings Read(string file, JsonNode? root)
    {
        while (true)
        {
            try
            {
                return root?.Deserialize<ServiceSettings>(Format) ?? new();
            }
            catch (JsonException failure) when (failure.Path is { } path && Remove(root!, path))
            {
                Log.Warn($"{file}: {path[1..].TrimStart('.')} is ignored: {failure.Message}");
            }
        }
    }

    /// <summary>Takes the entry that a path such as <c>$.modes.ads</c> or <c>$.unfilledUnits[1]</c> names out of its parent.</summary>
    private static bool Remove(JsonNode root, string path)
    {
        var steps = PathSteps().Matches(path).Select(step => step.Groups[1].Success ? (object)step.Groups[1].Value
            : step.Groups[2].Success ? step.Groups[2].Value : int.Parse(step.Groups[3].Value, CultureInfo.InvariantCulture))
            .ToList();
        var parent = root;
        foreach (var step in steps.SkipLast(1))
        {
            parent = step switch
            {
                string name when parent is JsonObject entries => entries[name],
                int index when parent is JsonArray items && index < items.Count => items[index],
                _ => null,
            };

            if (parent is null)
            {
                return false;
            }
        }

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
