/*
 * Runs the bench command in two roles, chosen by the hidden --probe option. Without it, Bench
 * starts this same program again for one probe after another through Launch, keeps the lowest
 * value of each figure, and compares the results with their limits. With it, the process only
 * measures that one probe through Probes.Measure. Child and parent speak through standard output,
 * one figure to a line, while the child's error output and exit code tell the parent of a failure.
 */
using System.CommandLine;
using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using Mendwell.Desktop;

namespace Mendwell.Piloting;

/// <summary>Runs every probe in a process of its own, and holds the game's figures against the floor's and the budgets.</summary>
internal static class BenchCommand
{
    public static Command Create()
    {
        var repeat = new Option<int>("--repeat")
        {
            Description = "Tries of the short probes; the best counts.",
            DefaultValueFactory = _ => 3,
        };
        var only = new Option<string>("--only") { Description = "A pattern for exhibits.", DefaultValueFactory = _ => "" };
        // Nullable, so that an absent option differs from the enum's first value: null means this
        // is the parent, which launches the probes.
        var probe = new Option<Probe?>("--probe") { Hidden = true };
        var cold = new Option<bool>("--cold")
        {
            Description = "Starts every probe with an empty shader cache, as on a new machine or after the graphics driver changed.",
        };
        // Launch passes this together with --probe. Only the probe branch reads it, and there it
        // is required.
        var data = new Option<string>("--data") { Hidden = true };
        var command = new Command("bench", "Measures the game against its budgets.") { repeat, only, cold, probe, data };
        command.SetAction(given =>
        {
            try
            {
                // A repeat of zero or less counts as one, since Bench needs at least one run of
                // the quick probes for the figures it looks up by name.
                return given.GetValue(probe) is { } one
                    ? Probes.Measure(one, new Regex(given.GetRequiredValue(only)), given.GetRequiredValue(data))
                    : Bench(Math.Max(given.GetValue(repeat), 1), given.GetRequiredValue(only), given.GetValue(cold));
            }
            catch (Exception failure) when (failure is PilotException or NoDisplayException)
            {
                // In a child this message goes to the error stream that Launch collects, and the
                // exit code of 1 makes Launch throw. The parent then ends here too, with the
                // probe's name added to the message.
                Console.Error.WriteLine(failure.Message);
                return 1;
            }
        });
        return command;
    }

    /// <summary>Processor seconds a second on each screen at rest, with some room for a busy machine.</summary>
    private static readonly Dictionary<string, double> RestBudgets = new()
    {
        ["rest_home_story_cpu_s_per_s"] = 0.32,
        ["rest_home_table_cpu_s_per_s"] = 0.2,
        ["rest_story_cpu_s_per_s"] = 0.32,
        ["rest_bingo_cpu_s_per_s"] = 0.32,
        ["rest_board_game_cpu_s_per_s"] = 0.32,
        ["rest_checkout_cpu_s_per_s"] = 0.2,
    };

    /// <summary>
    /// Returns the exit code: 0 when all figures keep their limits, otherwise 1.
    /// </summary>
    private static int Bench(int repeat, string only, bool cold)
    {
        // The probes take turns, so that a busy spell of the machine hits the floor and the game alike.
        Probe[] quick = [Probe.Floor, Probe.Start, Probe.Round];
        // With a repeat of 3 this launches Floor, Start, Round three times over, then Tour and
        // Rest once: 11 processes. The sequence is lazy and Launch waits for its process, so no
        // two probes run at once. The smallest value wins, so a figure that a probe reports must
        // be one where lower is better.
        var best = Enumerable.Repeat(quick, repeat).SelectMany(probes => probes).Append(Probe.Tour).Append(Probe.Rest)
            .SelectMany(probe => Launch(probe, only, cold))
            .GroupBy(figure => figure.Name)
            .ToDictionary(tries => tries.Key, tries => tries.MinBy(figure => figure.Value)!);
        // Throws KeyNotFoundException when no probe printed that name, so renaming a figure in a
        // probe means renaming it here and in RestBudgets.
        double Of(string name) => best[name].Value;

        // Ratios to the floor's figures let a limit hold on fast and slow machines alike: a floor
        // of 4 ms and a round of 5 ms give 1.25, under 1.5. The headless speed is turned round
        // from milliseconds per second, so 5 ms becomes 200, and it is the one figure with a lower
        // limit.
        Figure[] figures =
        [
            .. best.Values.Where(figure => figure.Name.StartsWith("floor_", StringComparison.Ordinal)),
            best["first_frame_ms"],
            best["round_frame_ms"],
            best["worst_screen_ms"],
            best["memory_mb"],
            new("round_frame_ratio", Of("round_frame_ms") / Of("floor_frame_ms")) { AtMost = 1.5 },
            new("worst_screen_ratio", Of("worst_screen_ms") / Of("floor_frame_ms")) { AtMost = 2.5 },
            new("first_frame_ratio", Of("first_frame_ms") / Of("floor_first_frame_ms")) { AtMost = 1.5 },
            new("memory_ratio", Of("memory_mb") / Of("floor_memory_mb")) { AtMost = 2 },
            // On a new machine a first opening may wait for the driver to compile what it draws: a cold bench reports it.
            cold ? best["longest_open_ms"] : best["longest_open_ms"] with { AtMost = 35 },
            best["idle_draws_per_s"] with { AtMost = 2 },
            best["idle_bytes_per_step"] with { AtMost = 64 },
            .. RestBudgets.Select(budget => best[budget.Key] with { AtMost = budget.Value }),
            new("headless_speed", 1000 / Of("headless_ms_per_s")) { AtLeast = 100 },
        ];
        Array.ForEach(figures, Console.WriteLine);
        var missed = figures.Where(figure => !figure.IsWithinBudget).Select(figure => figure.Name).ToList();
        Console.WriteLine($"{figures.Length} figures, {missed.Count} over budget {string.Join(' ', missed)}".TrimEnd());
        return missed.Count == 0 ? 0 : 1;
    }

    /// <summary>
    /// Runs one probe in a child process with a temporary data folder of its own, and returns the
    /// figures it printed. A line holds a name, then optionally a value and a third word, separated
    /// by single spaces.
    /// </summary>
    private static List<Figure> Launch(Probe probe, string only, bool cold)
    {
        var data = Directory.CreateTempSubdirectory("mendwell-");
        string[] arguments = ["bench", "--probe", $"{probe}", "--only", only, "--data", data.FullName];
        var program = Path.Combine(AppContext.BaseDirectory, typeof(BenchCommand).Assembly.GetName().Name!);
        var start = new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true, RedirectStandardError = true };
        var shaders = cold ? Directory.CreateTempSubdirectory("mendwell-shaders-") : null;
        if (shaders is not null)
        {
            // Where Mesa's drivers and NVIDIA's keep the programs that they compiled.
            start.Environment["MESA_SHADER_CACHE_DIR"] = start.Environment["__GL_SHADER_DISK_CACHE_PATH"] = shaders.FullName;
        }

        // Started before the process, because moments are timed from here.
        var sinceLaunch = Stopwatch.StartNew();
        using var process = Process.Start(start)!;
        // Read in the background while the loop below drains standard output. Otherwise a child
        // that filled the error pipe would block, and the loop would wait for it forever.
        var complaints = process.StandardError.ReadToEndAsync();
        var figures = new List<Figure>();
        while (process.StandardOutput.ReadLine()?.Split(' ') is { } words)
        {
            // A name alone marks a moment, which is timed from here so that it includes the start of the runtime.
            var value =
                words is [_] ? sinceLaunch.Elapsed.TotalMilliseconds : double.Parse(words[1], CultureInfo.InvariantCulture);
            figures.Add(new Figure(words[0], value, words.ElementAtOrDefault(2)));
        }

        // The exit code can be read only after the process has ended, and the folders are deleted
        // only once the child no longer uses them.
        process.WaitForExit();
        data.Delete(recursive: true);
        shaders?.Delete(recursive: true);
        // A failed probe's figures are dropped, even those it printed before it failed, and its
        // error output becomes the exception's message.
        return process.ExitCode == 0
            ? figures
            : throw new PilotException($"The {probe} probe failed: {complaints.Result.Trim()}");
    }
}
