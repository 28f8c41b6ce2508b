/*
 * Runs the Pilot program on a script in a process of its own, whose font configuration names no
 * fonts, and takes its exit code as the verdict on the script's expectations.
 */
namespace Mendwell.Tests.Desktop;

public sealed class MissingFontTests
{
    [Fact]
    public void A_Japanese_system_without_a_font_for_it_gets_English_and_keeps_its_language_for_later()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "Only fontconfig can be told to hide the system's fonts.");
        using var folder = new ScratchFolder();
        File.WriteAllText(folder["fonts.conf"], "<fontconfig/>");
        File.WriteAllText(folder["script"], """
            system-language ja-JP
            profile regular
            start
            settle
            expect-text "Play"
            expect VQCountryNum 3
            """);

        // The variable is set for the child alone, so other tests keep their fonts.
        using var pilot = new ChildProcess(
            [Path.Combine(AppContext.BaseDirectory, "Pilot"), "play", folder["script"]],
            ("FONTCONFIG_FILE", folder["fonts.conf"]));

        Assert.True(pilot.WaitForExit() == 0, string.Join('\n', pilot.Lines));
    }
}
