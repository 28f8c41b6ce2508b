/*
 * Checks that a save survives the sudden death of the process that writes it. The test starts its
 * own assembly as a second process, with the folder named in an environment variable, and
 * WriteIfAsked then commits step after step and prints an empty line after each. The test kills it
 * at a different moment in each round, counts the lines and opens the store to compare.
 */
using System.Diagnostics;
using System.Runtime.CompilerServices;
using Mendwell.Engine.Storage;

namespace Mendwell.Tests.Engine;

public sealed class KilledWriterTests
{
    private const string FolderVariable = "MENDWELL_TEST_WRITER";
    private const int Keys = 40;
    private const int Kills = 8;

    [Fact]
    public void A_killed_process_leaves_every_step_whole_or_absent()
    {
        using var folder = new ScratchFolder();
        for (var kill = 0; kill < Kills; kill++)
        {
            var start =
                new ProcessStartInfo(Path.Combine(AppContext.BaseDirectory, "Mendwell.Tests")) { RedirectStandardOutput = true };
            start.Environment[FolderVariable] = folder.Path;
            using var writer = Process.Start(start)!;
            // Waits for the first commit of this round. Each writer counts from 1 again, so before
            // that the store could still hold the steps of the round before.
            var lines = writer.StandardOutput.ReadLine() + "\n";
            Thread.Sleep(kill * 23);
            writer.Kill();
            var confirmed = (lines + writer.StandardOutput.ReadToEnd()).Count('\n');
            writer.WaitForExit();

            using var store = new SqliteStore(folder.Path, TimeProvider.System, (_, detail) => Assert.Fail(detail));
            var steps = store.GetInt("Steps");
            // The line is printed after the commit, so a kill between the two leaves one step more
            // than was confirmed, but no other difference.
            Assert.InRange(steps, confirmed, confirmed + 1);
            Assert.All(Enumerable.Range(0, Keys), key => Assert.Equal(Filler(steps), store.GetString($"Key{key}")));
        }
    }

    /// <summary>The process to be killed is this assembly, which keeps writing instead of running its tests.</summary>
    [ModuleInitializer]
    internal static void WriteIfAsked()
    {
        if (Environment.GetEnvironmentVariable(FolderVariable) is not { } folder)
        {
            return;
        }

        var store = new SqliteStore(folder, TimeProvider.System, (_, detail) => throw new IOException(detail));
        // The time limit ends a writer that nobody kills, and the exit below keeps it from going
        // on to run the tests.
        for (var (steps, life) = (1, Stopwatch.StartNew()); life.Elapsed < TimeSpan.FromMinutes(1); steps++)
        {
            store.SetInt("Steps", steps);
            for (var key = 0; key < Keys; key++)
            {
                store.SetString($"Key{key}", Filler(steps));
            }

            store.Commit();
            Console.WriteLine();
        }

        Environment.Exit(1);
    }

    // Long enough to spread one step over many pages of the file.
    private static string Filler(int steps) => $"{steps}".PadRight(1000, '.');
}
