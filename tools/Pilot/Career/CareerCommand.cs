/*
 * Builds the career command, whose action reads the parsed options, plays a career on a new pilot
 * and turns the report's shortfalls into the exit code.
 */
using System.CommandLine;
using System.Diagnostics;

namespace Mendwell.Piloting;

internal static class CareerCommand
{
    public static Command Create()
    {
        // Supplies the seed and clock defaults, so they stay equal to those of a plain
        // PilotOptions.
        var defaults = new PilotOptions();
        var days = new Option<int>("--days") { DefaultValueFactory = _ => CareerReport.FullDays };
        // Below Career.RoundsADay, the report holds each event due only from CareerReport.FullDays
        // on, so 5 rounds for 30 days requires none.
        var rounds = new Option<int>("--rounds")
        {
            Description = "Rounds won a day.",
            DefaultValueFactory = _ => Career.RoundsADay,
        };
        var seed = new Option<int>("--seed") { DefaultValueFactory = _ => defaults.Seed };
        var clock = new Option<DateTime>("--clock")
        {
            Description = "The first morning.",
            DefaultValueFactory = _ => defaults.Clock,
        };
        var sounds = SoundLog.Option();
        var command = new Command(
            "career", "Plays day after day from an empty store, by input alone, and prints what it reached.")
        {
            days, rounds, seed, clock, sounds,
        };
        command.SetAction(given => Play(
            given.GetValue(days),
            given.GetValue(rounds),
            new PilotOptions { Seed = given.GetValue(seed), Clock = given.GetValue(clock) },
            given.GetValue(sounds)));
        return command;
    }

    private static int Play(int days, int rounds, PilotOptions options, FileInfo? sounds)
    {
        var time = Stopwatch.StartNew();
        using var game = new Pilot(options);
        // Declared after the game, so it is disposed first, while the pilot still exists.
        using var log = SoundLog.Open(game, sounds);
        var report = new Career(game, Console.Out, rounds).Play(days);
        Console.WriteLine($"{time.Elapsed.TotalSeconds:0} s");
        Console.WriteLine(report.Summary());
        // A PilotException during a day ends up here as a shortfall, giving 1; other exceptions
        // escape Career.Play.
        return report.Shortfalls().Any() ? 1 : 0;
    }
}
