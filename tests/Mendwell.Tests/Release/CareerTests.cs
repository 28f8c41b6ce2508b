using Mendwell.Piloting;

namespace Mendwell.Tests.Release;

public sealed class CareerTests
{
    [Fact]
    public void Three_days_from_an_empty_store_reach_the_first_events_a_finished_story_and_the_challenge()
    {
        using var game = new Pilot();
        var log = new StringWriter();

        var report = new Career(game, log).Play(days: 3);

        Assert.Empty(report.Shortfalls());
        Assert.Equal(3, log.ToString().Split('\n').Count(line => line.StartsWith("day ", StringComparison.Ordinal)));
        Assert.True(report.RoundsWon >= 3 * Career.RoundsADay, report.Summary());
        Assert.True(report is { StoriesFinished: > 0, ChallengeLevelsWon: 6 }, report.Summary());
        foreach (var each in new[] { CareerEvent.Garden, CareerEvent.BoardGame, CareerEvent.Pass, CareerEvent.Rank })
        {
            Assert.True(report.Moves.GetValueOrDefault(each.Name) > 0, $"{each.Name}: {report.Summary()}");
        }

        Assert.Equal(3, report.Memory.Count);
        Assert.EndsWith("all well", report.Summary(), StringComparison.Ordinal);
    }

    [Fact]
    public void Steady_growth_of_memory_over_the_days_fails_the_career_and_a_flat_line_does_not()
    {
        const long MiB = 1 << 20;
        var flat = new CareerReport();
        var growing = new CareerReport();
        for (var day = 0; day < 30; day++)
        {
            flat.Memory.Add((10 * MiB + (day % 3 * MiB), 140 * MiB));
            growing.Memory.Add((10 * MiB + (day * 2 * MiB), 140 * MiB));
        }

        Assert.Null(flat.Growth());
        Assert.StartsWith("the managed heap grew", growing.Growth(), StringComparison.Ordinal);
        Assert.Contains(growing.Growth()!, growing.Shortfalls());
    }
}
