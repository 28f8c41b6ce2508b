using System.Runtime.InteropServices;

namespace Mendwell.Desktop;

/// <summary>
/// Sends what native libraries write to the standard error while they start to the log, so that the terminal keeps to the
/// game's own lines. A sound library on a machine without a sound card, for one, has eight lines to say about it.
/// </summary>
internal static unsafe class NativeChatter
{
    private const int StandardError = 2;

    /// <param name="source">What speaks, as the log names it.</param>
    public static T ToLog<T>(LogFile log, string source, Func<T> start)
    {
        var library = NativeLibrary.GetMainProgramHandle();
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryGetExport(library, "dup", out var dupAt)
            || !NativeLibrary.TryGetExport(library, "dup2", out var dup2At)
            || !NativeLibrary.TryGetExport(library, "close", out var closeAt))
        {
            return start();
        }

        var dup = (delegate* unmanaged<int, int>)dupAt;
        var dup2 = (delegate* unmanaged<int, int, int>)dup2At;
        var close = (delegate* unmanaged<int, int>)closeAt;

        // A file of its own with a name that no one can guess or lay a link in the way of, readable by this user alone.
        string file;
        FileStream capture;
        try
        {
            file = System.IO.Path.GetTempFileName();
            capture = new FileStream(file, FileMode.Open, FileAccess.ReadWrite, FileShare.ReadWrite, bufferSize: 0);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            return start();
        }

        using (capture)
        {
            // The game's own warnings wait meanwhile, so that none of them goes astray.
            using var quiet = log.HoldTerminal();
            var saved = dup(StandardError);
            if (saved < 0 || dup2((int)capture.SafeFileHandle.DangerousGetHandle(), StandardError) < 0)
            {
                return start();
            }

            try
            {
                return start();
            }
            finally
            {
                dup2(saved, StandardError);
                close(saved);
                foreach (var line in Read(file).Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
                {
                    log.Write(LogLevel.Info, $"{source}: {line}");
                }
            }
        }
    }

    private static string Read(string file)
    {
        try
        {
            var text = File.ReadAllText(file);
            File.Delete(file);
            return text;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            return "";
        }
    }
}
