using System.Collections.Concurrent;
using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Mendwell.Tests.Desktop;

/// <summary>A program whose output is collected, and which does not outlive its test.</summary>
internal sealed class ChildProcess : IDisposable
{
    /// <summary>Only a program that hangs should ever use this up, however busy the machine is.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(4);

    private static readonly TimeSpan FirstRepeat = TimeSpan.FromSeconds(0.5);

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

    public bool HasExited => _process.HasExited;

    public string[] Lines => [.. _lines];

    private Thread[] Readers { get; }

    /// <summary>Fails at once if the program ends without the condition having come true.</summary>
    public void WaitUntil(Func<bool> condition, string what) => WaitUntil(condition, () => what);

    /// <param name="what">What is awaited, and how far it is, asked only when the wait fails.</param>
    public void WaitUntil(Func<bool> condition, Func<string> what)
    {
        for (var waited = Stopwatch.StartNew(); !condition(); Thread.Sleep(50))
        {
            if (HasExited)
            {
                Array.ForEach(Readers, reader => reader.Join());
                Assert.True(condition(), Complaint($"Exit code {_process.ExitCode} came before {what()}"));
                return;
            }

            Assert.True(waited.Elapsed < Patience, Complaint($"Waited in vain for {what()}"));
        }
    }

    /// <summary>Repeats something until it has worked, ever more slowly, so that a slow program catches up.</summary>
    public void Repeat(Action attempt, Func<bool> until, string what) => Repeat(attempt, until, () => what);

    /// <param name="what">What is awaited, and how far it is, asked only when the wait fails.</param>
    public void Repeat(Action attempt, Func<bool> until, Func<string> what)
    {
        var (waited, due) = (Stopwatch.StartNew(), TimeSpan.Zero);
        WaitUntil(HasWorked, what);

        bool HasWorked()
        {
            var isDone = until();
            if (!isDone && waited.Elapsed >= due)
            {
                attempt();
                due = (waited.Elapsed * 1.2) + FirstRepeat;
            }

            return isDone;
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

    private string Complaint(string failure) => $"{failure}. The program said:\n{string.Join('\n', Lines)}";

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

    /// <summary>Skips the test where a program that it needs is not installed, and fails it there instead under CI.</summary>
    public static void Require(params string[] tools)
    {
        var folders = (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator);
        if (tools.FirstOrDefault(tool => !folders.Any(each => File.Exists(Path.Combine(each, tool)))) is { } missing)
        {
            Assert.SkipUnless(Environment.GetEnvironmentVariable("CI") == "true", $"{missing} is not installed.");
            Assert.Fail($"{missing} is not installed.");
        }
    }

    /// <summary>What a program has written to a file so far; empty if there is no file yet.</summary>
    public static string ReadWhileWritten(string path)
    {
        if (!File.Exists(path))
        {
            return "";
        }

        using var reader = new StreamReader(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        return reader.ReadToEnd();
    }

    /// <summary>Asks the program to end, as a desktop does when its session ends. False if the request could not be sent.</summary>
    public bool AskToEnd() => kill(_process.Id, 15) == 0;

    [DllImport("libc")]
    private static extern int kill(int process, int signal);
}
