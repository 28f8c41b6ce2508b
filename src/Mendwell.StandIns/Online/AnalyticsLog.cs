using System.Text.Json;

namespace Mendwell.StandIns;

/// <summary>Keeps the analytics events in the data folder, one JSON object a line. They go nowhere else.</summary>
public sealed class AnalyticsLog : IAnalytics
{
    public const string FileName = "analytics.jsonl";

    /// <summary>A full log replaces the one before it, so the two together stay near twice this size.</summary>
    public const int MostBytes = 256 * 1024;

    private const string ConsentKey = "AnalyticsConsent";

    // Where consent is required, nothing is kept until it has been given.
    private static bool HasConsent => Run.Current.Store.GetInt(ConsentKey, ServiceSettings.Current.ConsentRequired ? 0 : 1) == 1;

    public void SetConsent(bool isGranted) => Run.Current.Store.SetInt(ConsentKey, isGranted ? 1 : 0);

    public void Log(string eventName, params IReadOnlyList<(string Name, object? Value)> parameters)
    {
        if (!HasConsent)
        {
            return;
        }

        var line = JsonSerializer.Serialize(new { time = Run.Current.Now, @event = eventName, parameters = parameters.ToDictionary() });
        var file = new FileInfo(Path.Combine(Run.Current.DataDirectory, FileName));
        try
        {
            if (file is { Exists: true, Length: >= MostBytes })
            {
                File.Move(file.FullName, Path.ChangeExtension(file.FullName, ".old.jsonl"), overwrite: true);
            }

            File.AppendAllLines(file.FullName, [line]);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Engine.Hosting.Log.Warn($"The analytics log was not written: {failure.Message}");
        }
    }
}
