using Mendwell.Desktop;
using Mendwell.Engine.Hosting;

namespace Mendwell.Tests.Desktop;

public sealed class LogFileTests
{
    /// <summary>
    /// Whoever reads a log learns first which build it is and where it draws, although the libraries speak while the window
    /// opens, before the log is the launch's own.
    /// </summary>
    [Fact]
    public void A_launchs_log_begins_with_its_heading_keeps_what_was_said_before_it_and_moves_the_last_launchs_aside()
    {
        using var folder = new ScratchFolder();
        File.WriteAllText(folder["log.txt"], "The launch before.\n");
        using (var log = new LogFile(folder.Path))
        {
            log.Write(LogLevel.Info, "video: said while the window opened");
            log.Begin("The game, where it draws");
            log.Write(LogLevel.Info, "Later");
        }

        // Each line begins with its time.
        var lines = File.ReadAllLines(folder["log.txt"]).Select(line => line[(line.IndexOf(' ', StringComparison.Ordinal) + 1)..]);
        Assert.Equal(["Info: The game, where it draws", "Info: video: said while the window opened", "Info: Later"], lines);
        Assert.Equal("The launch before.\n", File.ReadAllText(folder["log.old.txt"]));
    }
}
