/*
 * Defines the play command, which runs a script from a file or standard input on a new pilot.
 * Create maps the options to PilotOptions, whose own defaults stand in for a missing seed or
 * clock. Play hands the lines to Script and returns 0 if they all pass, or 1 after the first
 * failure.
 */
using System.CommandLine;

namespace Mendwell.Piloting;

internal static class PlayCommand
{
    public static Command Create()
    {
        var defaults = new PilotOptions();
        var script = new Argument<string>("script") { Description = "A script file, or - for standard input." };
        var data = new Option<string>("--data")
        {
            Description = "A data folder with a real save file. By default, a fresh store.",
        };
        var seed = new Option<int>("--seed") { DefaultValueFactory = _ => defaults.Seed };
        var clock = new Option<DateTime>("--clock") { DefaultValueFactory = _ => defaults.Clock };
        var command = new Command("play", "Plays a script.") { script, data, seed, clock };
        command.SetAction(given => Play(
            given.GetRequiredValue(script),
            new PilotOptions
            {
                DataDirectory = given.GetValue(data),
                Seed = given.GetValue(seed),
                Clock = given.GetValue(clock),
            }));
        return command;
    }

    private static int Play(string file, PilotOptions options)
    {
        try
        {
            using var pilot = new Pilot(options);
            // Splitting at the line feed may leave a carriage return, which Script skips as white
            // space between words.
            var text = file == "-" ? Console.In.ReadToEnd() : File.ReadAllText(file);
            Console.WriteLine($"{new Script(pilot, Console.Out).Play(text.Split('\n'))} commands, 0 failed");
            return 0;
        }
        catch (Exception failure) when (failure is PilotException or IOException)
        {
            // A missing script file is an IOException, so it ends here as well, with a message and
            // no stack trace.
            Console.WriteLine($"{failure.Message}\nThe script failed.");
            return 1;
        }
    }
}
