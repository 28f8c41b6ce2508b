/*
 * Runs the subcommand named in the arguments and exits with the code it returns.
 */
using System.CommandLine;
using Mendwell.Piloting;

return new RootCommand("Plays the real game without a window, through real pointer and key input.")
{
    PlayCommand.Create(),
    GalleryCommand.Create(),
    BenchCommand.Create(),
    CareerCommand.Create(),
    MonkeyCommand.Create(),
}.Parse(args).Invoke();
