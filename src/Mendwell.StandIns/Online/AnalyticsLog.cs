using System.Text.Json;

namespace Mendwell.StandIns;

/// <summary>Keeps the analytics events in the data folder, one JSON object a line. They go nowhere else.</summary>
public sealed class AnalyticsLog : IAnalytics
{
    public const string FileName = "analytics.jsonl";

    /// <summary>A full log replaces the one before it, so the two together stay near twice this size.</summary>
    public const int MostBytes = 256 * 1024;

    private const string ConsentKey = "AnalyticsConsent";

    private bool _isErased;

    private static string Current => Path.Combine(Run.Current.DataDirectory, FileName);

    private static string Previous => Path.ChangeExtension(Current, ".old.jsonl");

    // Where consent is required, nothing is kept until it has been given.
    private static bool HasConsent => Run.Current.Store.GetInt(ConsentKey, ServiceSettings.Current.ConsentRequired ? 0 : 1) == 1;

    public void SetConsent(bool isGranted) => Run.Current.Store.SetInt(ConsentKey, isGranted ? 1 : 0);

    public void Log(string eventName, params IReadOnlyList<(string Name, object? Value)> parameters)
    {
        if (!HasConsent || _isErased)
        {
            return;
        }

        var line = JsonSerializer.Serialize(
            new { time = Run.Current.Now, @event = eventName, parameters = parameters.ToDictionary() });
        Try(() =>
        {
            if (new FileInfo(Current) is { Exists: true, Length: >= MostBytes })
            {
                File.Move(Current, Previous, overwrite: true);
            }

            File.AppendAllLines(Current, [line]);
        });
    }

    public void Erase()
    {
        _isErased = true;
        Try(() => Array.ForEach([Current, Previous], File.Delete));
    }

    private static void Try(Action work)
    {
        try
        {
            work();
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Engine.Hosting.Log.Warn($"The analytics log was not changed: {failure.Message}");
        }
    }
}
