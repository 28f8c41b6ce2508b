using System.Text.Json;
using System.Text.Json.Serialization;

namespace Mendwell.StandIns;

/// <summary>How the local providers behave: services.json in the data folder. Every entry is optional.</summary>
public sealed class ServiceSettings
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

    /// <summary>Reads a data folder's settings. Without a file, or with a damaged one, the defaults hold.</summary>
    public static ServiceSettings Load(string dataDirectory)
    {
        var file = Path.Combine(dataDirectory, FileName);
        try
        {
            var settings = File.Exists(file) ? JsonSerializer.Deserialize<ServiceSettings>(File.ReadAllText(file), Format) : null;
            return settings ?? new();
        }
        catch (Exception failure) when (failure is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Warn($"{file} is ignored: {failure.Message}");
            return new();
        }
    }

    /// <summary>How a service behaves now, given the network under it.</summary>
    public ServiceMode ModeOf(ServiceName service) =>
        !Run.Current.Device.IsOnline ? ServiceMode.Fail
        : Modes.GetValueOrDefault(ServiceName.Network) is (ServiceMode.Fail or ServiceMode.Stall) and var network ? network
        : Modes.GetValueOrDefault(service);
}
