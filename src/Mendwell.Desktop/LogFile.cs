using System.Globalization;

namespace Mendwell.Desktop;

/// <summary>
/// The log of this launch in the data folder, beside that of the launch before. Warnings and errors also go to the terminal.
/// Safe from any thread, and never fails.
/// </summary>
internal sealed class LogFile(string folder) : IDisposable
{
    private const int MostLines = 10_000;

    private readonly Lock _gate = new();
    private readonly List<string> _unwritten = [];
    private StreamWriter? _writer;
    private List<string>? _held;
    private int _lines;

    public string Path { get; } = System.IO.Path.Combine(folder, "log.txt");

    /// <summary>
    /// Opens the file. Called once the save is ours, so that a second copy leaves the first one's log alone. The heading is
    /// the file's first line, ahead of what was logged before, such as what the libraries said while the window opened.
    /// </summary>
    public void Begin(string heading)
    {
        lock (_gate)
        {
            Attempt(() =>
            {
                if (File.Exists(Path))
                {
                    File.Move(Path, System.IO.Path.ChangeExtension(Path, "old.txt"), overwrite: true);
                }

                _writer =
                    new StreamWriter(new FileStream(Path, FileMode.Create, FileAccess.Write, FileShare.Read, bufferSize: 0));
            });
            _lines++;
            _unwritten.Insert(0, Line(LogLevel.Info, heading));
            WriteOut();
        }
    }

    public void Write(LogLevel level, string message)
    {
        lock (_gate)
        {
            if (++_lines > MostLines)
            {
                return;
            }

            if (level != LogLevel.Info && _held is not null)
            {
                _held.Add(message);
            }
            else if (level != LogLevel.Info)
            {
                Console.Error.WriteLine(message);
            }

            _unwritten.Add(Line(level, message));
            WriteOut();
        }
    }

    /// <summary>
    /// Keeps the terminal to this thread, and the warnings that it logs meanwhile until the hold ends; then they follow.
    /// Others wait to log until then.
    /// </summary>
    public IDisposable HoldTerminal()
    {
        _gate.Enter();
        _held = [];
        return new Hold(this);
    }

    public void Dispose() => Attempt(() => _writer?.Dispose());

    private static string Line(LogLevel level, string message)
    {
        // The lines of one message after its first are indented, so that each line that begins at the margin is a message.
        var lines = message.ReplaceLineEndings("\n").Replace("\n", Environment.NewLine + "    ", StringComparison.Ordinal);
        return string.Create(CultureInfo.InvariantCulture, $"{DateTime.Now:s} {level}: {lines}");
    }

    /// <summary>Writes the lines that wait for the file, once there is one.</summary>
    private void WriteOut()
    {
        if (_writer is not null)
        {
            Attempt(() => _unwritten.ForEach(_writer.WriteLine));
            Attempt(_writer.Flush);
            _unwritten.Clear();
        }
    }

    private static void Attempt(Action work)
    {
        try
        {
            work();
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // The store tells the player about a folder that cannot be written.
        }
    }

    private sealed class Hold(LogFile log) : IDisposable
    {
        private bool _isOver;

        public void Dispose()
        {
            if (!_isOver)
            {
                _isOver = true;
                log._held?.ForEach(Console.Error.WriteLine);
                log._held = null;
                log._gate.Exit();
            }
        }
    }
}
