/*
 * Plays each .pilot file of the scenarios folder as its own test case, on a new pilot.
 */
using Mendwell.Piloting;

namespace Mendwell.Tests.Scenarios;

public sealed class ScenarioTests
{
    private static readonly string Folder = Path.Combine(AppContext.BaseDirectory, "scenarios");

    public static TheoryData<string> Scripts =>
        [.. Directory.EnumerateFiles(Folder, "*.pilot").Select(file => Path.GetFileName(file))];

    [Theory]
    [MemberData(nameof(Scripts))]
    public void The_scenario_plays_through(string script)
    {
        using var pilot = new Pilot();

        // A result of 0 fails the test, so a script can't pass by merely not throwing.
        Assert.NotEqual(0, new Script(pilot, TextWriter.Null).Play(File.ReadLines(Path.Combine(Folder, script))));
    }
}
