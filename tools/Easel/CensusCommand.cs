/*
 * Builds the census command, which reads a sound log, has Census render and measure it, and prints
 * a line for each area and then the totals. Measure returns only when all areas are done, so
 * nothing is printed before that. The default content folder is taken from the working directory.
 */
using System.CommandLine;

namespace Easel;

internal static class CensusCommand
{
    public static Command Create()
    {
        var log = new Argument<FileInfo>("log") { Description = "The sounds that the game asked for, as the Pilot's --sounds writes them." };
        var content = new Option<DirectoryInfo>("--content")
        {
            Description = "The content folder.",
            DefaultValueFactory = _ => new DirectoryInfo("content"),
        };
        var detail = new Option<bool>("--detail") { Description = "Also tells where each area's loudest moment and run lie." };
        var command = new Command(
            "census", "Renders what the game played through its own voices and mixer, and measures it area by area.")
        {
            log, content, detail,
        };
        command.SetAction(given =>
        {
            // Blank lines are dropped because Heard.Parse throws on them. ToList reads the whole
            // log once, for both the measuring and the totals.
            var heard = File.ReadLines(given.GetRequiredValue(log).FullName).Where(line => line.Length > 0).Select(Heard.Parse).ToList();
            foreach (var line in new Census(given.GetRequiredValue(content).FullName).Measure(heard))
            {
                Console.WriteLine(line);
                if (given.GetValue(detail))
                {
                    Console.WriteLine(line.Detail);
                }
            }

            Console.WriteLine($"{heard.Count} sounds in {heard.Select(each => each.Area).Distinct().Count()} areas");
        });
        return command;
    }
}
