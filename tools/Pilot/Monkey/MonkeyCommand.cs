/*
 * Defines the monkey command, which plays the game at random and turns the outcome into an exit
 * code. Play gives the pilot and the Monkey the same seed, lets the monkey run until its time is
 * up or a line fails, and prints a summary either way. After a failure it also prints the played
 * lines as a script, which the play command can replay.
 */
using System.CommandLine;
using System.Diagnostics;

namespace Mendwell.Piloting;

internal static class MonkeyCommand
{
    public static Command Create()
    {
        var seed = new Option<int>("--seed") { DefaultValueFactory = _ => 1 };
        var minutes = new Option<float>("--minutes") { Description = "Game minutes to play.", DefaultValueFactory = _ => 10 };
        var kills = new Option<bool>("--kills") { Description = "Also kill the game at random and launch it again." };
        var sounds = SoundLog.Option();
        var command = new Command("monkey", "Plays at random, and holds that nothing breaks.") { seed, minutes, kills, sounds };
        command.SetAction(given => Play(given.GetValue(seed), given.GetValue(minutes), given.GetValue(kills), given.GetValue(sounds)));
        return command;
    }

    private static int Play(int seed, float minutes, bool kills, FileInfo? sounds)
    {
        var watch = Stopwatch.StartNew();
        using var pilot = new Pilot(new PilotOptions { Seed = seed });
        using var log = SoundLog.Open(pilot, sounds);
        var monkey = new Monkey(pilot, seed, minutes, kills);
        // Script rethrows whatever a line throws as a PilotException whose message starts with the
        // line's number, so an empty text here means that no line failed.
        var failure = "";
        try
        {
            monkey.Play();
        }
        catch (PilotException trouble)
        {
            failure = trouble.Message;
        }

        var summary = $"seed {seed} as {monkey.Profile}: {monkey.GameMinutes:0.0} game minutes, {monkey.Played.Count} lines, "
            + $"{monkey.Launches} launches, {monkey.Killed} kills, {monkey.RoundsReached} new rounds, "
            + $"{monkey.ScreensSeen.Count} screens, "
            + $"{watch.Elapsed.TotalSeconds:0} s";
        Console.WriteLine($"screens: {string.Join(' ', monkey.ScreensSeen)}");
        if (failure.Length == 0)
        {
            Console.WriteLine($"{summary}, 0 failed");
            return 0;
        }

        Console.WriteLine($"{failure}\n\n{monkey.Replay()}");
        Console.WriteLine($"{summary}, 1 failed");
        return 1;
    }
}
