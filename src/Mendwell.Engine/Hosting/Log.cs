namespace Mendwell.Engine.Hosting;

/// <summary>The current run's log.</summary>
public static class Log
{
    public static void Info(string message) => Write(LogLevel.Info, message);

    /// <summary>Something unusual that the game copes with, such as a damaged value.</summary>
    public static void Warn(string message) => Write(LogLevel.Warning, message);

    /// <summary>A defect of the game or its content. The game goes on, but the Pilot counts it as a failure.</summary>
    public static void Error(string message) => Write(LogLevel.Error, message);

    private static void Write(LogLevel level, string message) => Run.Entered?.LogSink?.Invoke(level, message);
}
