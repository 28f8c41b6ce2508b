using System.Collections.Concurrent;
using System.Diagnostics;

namespace Mendwell.Tests.Desktop;

/// <summary>A program whose output is collected, and which does not outlive its test.</summary>
internal sealed class ChildProcess : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly Process _process;
    private readonly ConcurrentQueue<string> _lines = new();

    /// <param name="command">The program and its arguments.</param>
    /// <param name="environment">Variables to set; a null value removes one.</param>
    public ChildProcess(string[] command, params (string Name, string? Value)[] environment)
    {
        var start =
            new ProcessStartInfo(command[0], command[1..]) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var (name, value) in environment)
        {
            start.Environment[name] = value;
        }

        _process = Process.Start(start)!;
        Readers = [Collect(_process.StandardOutput), Collect(_process.StandardError)];
    }

    public int Id => _process.Id;

    public string[] Lines => [.. _lines];

    private Thread[] Readers { get; }

    public void WaitUntil(Func<bool> condition, string what)
    {
        for (var waited = Stopwatch.StartNew(); !condition(); Thread.Sleep(50))
        {
            Assert.True(waited.Elapsed < Patience, $"Waited in vain for {what}. The program said:\n{string.Join('\n', Lines)}");
        }
    }

    public void WaitForLine(string part) =>
        WaitUntil(() => _lines.Any(line => line.Contains(part, StringComparison.Ordinal)), $"\"{part}\"");

    public int WaitForExit()
    {
        WaitUntil(() => _process.WaitForExit(50), "the exit");
        Array.ForEach(Readers, reader => reader.Join());
        return _process.ExitCode;
    }

    public void Dispose()
    {
        _process.Kill();
        WaitForExit();
        _process.Dispose();
    }

    // A thread of its own, since other tests may keep the whole pool busy.
    private Thread Collect(StreamReader output)
    {
        var reader = new Thread(() =>
        {
            while (output.ReadLine() is { } line)
            {
                _lines.Enqueue(line);
            }
        });
        reader.Start();
        return reader;
    }
}
