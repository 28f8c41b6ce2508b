/*
 * Plays a short career on a Pilot and checks the report it leaves, then feeds made-up memory
 * samples to CareerReport to check how growth is judged. The first test plays three days and reads
 * wins, events and shortfalls from the returned report. The second needs no game: it fills four
 * reports by hand and asks each for its Growth.
 */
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
        // The log must hold exactly one line for each day, so a career that stops early fails
        // here.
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
        var (flat, inPlay, afterClosing, resident) =
            (new CareerReport(), new CareerReport(), new CareerReport(), new CareerReport());
        for (var day = 0; day < 30; day++)
        {
            // Steady memory goes round 40, 41 and 42 MiB, so it varies without a trend, while
            // growing adds 3 MiB a day and stands at 87 MiB on day 29.
            var (steady, growing) = ((day % 3 * MiB) + (40 * MiB), day * 3 * MiB);
            flat.Memory.Add((steady, steady / 4, 4 * steady));
            // From here on each report grows in a single figure, so that each message checked
            // below can be traced to that figure alone.
            inPlay.Memory.Add((steady + growing, steady / 4, 4 * steady));
            afterClosing.Memory.Add((steady, (steady / 4) + growing, 4 * steady));
            resident.Memory.Add((steady, steady / 4, (4 * steady) + (3 * growing)));
        }

        Assert.Null(flat.Growth());
        Assert.StartsWith("the managed heap in play grew", inPlay.Growth(), StringComparison.Ordinal);
        Assert.StartsWith("the managed heap grew", afterClosing.Growth(), StringComparison.Ordinal);
        Assert.StartsWith("resident memory grew", resident.Growth(), StringComparison.Ordinal);
        Assert.Contains(inPlay.Growth()!, inPlay.Shortfalls());
    }
}
