/*
 * Plays the game at random from fixed seeds through a Pilot and checks how each run ends. Two
 * tests let the run finish and expect its last play to be a new round, with the solitaire screen
 * last in the list of screens. The third plants a failure through the Stepped event, then feeds
 * the lines of Replay to a Script on a second pilot, planted alike, and expects the same failure
 * again.
 */
using Mendwell.Engine.Hosting;
using Mendwell.Piloting;

namespace Mendwell.Tests.Release;

public sealed class MonkeyTests
{
    /// <summary>A bingo player, a fruit player, a ranked player, a gardener and a newcomer.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(7)]
    [InlineData(8)]
    [InlineData(10)]
    public void A_few_minutes_of_random_play_with_kills_break_nothing_and_end_at_a_new_round(int seed)
    {
        using var pilot = new Pilot(new PilotOptions { Seed = seed });
        var monkey = new Monkey(pilot, seed, minutes: 4, kills: true);

        monkey.Play();

        Assert.True(monkey.GameMinutes >= 4);
        Assert.True(monkey.Killed > 0, "No kill was made.");
        Assert.Equal("new-round", monkey.Played[^1]);
        Assert.IsType<Game.Solitaire.GameLayer>(pilot.Screens.Last());
    }

    [Fact]
    public void A_game_quit_by_the_last_move_is_launched_again_for_the_new_round_at_the_end()
    {
        using var pilot = new Pilot(new PilotOptions { Seed = 3 });
        var monkey = new Monkey(pilot, 3, minutes: 1, kills: false);
        var hasQuit = false;
        // Waits for the full minute so that the quit falls at the end of the random play. The
        // hasQuit flag keeps the relaunched game from being quit again.
        pilot.Stepped += () =>
        {
            if (monkey.GameMinutes >= 1 && !hasQuit)
            {
                (hasQuit, pilot.Run.Ending) = (true, RunEnding.Quit);
            }
        };

        monkey.Play();

        Assert.Equal(["start", "new-round"], monkey.Played[^2..]);
        Assert.IsType<Game.Solitaire.GameLayer>(pilot.Screens.Last());
    }

    /// <summary>
    /// Each key is text that the failure message must contain. The first plant writes the balance
    /// straight to the store, the second goes through UserData.
    /// </summary>
    public static TheoryData<string, Action<Pilot>> Plants => new()
    {
        { "GoldNum is -5", pilot => pilot.Store.SetInt("GoldNum", -5) },
        { "GoldNum was to hold -5", _ => Game.Player.UserData.Instance.SetGoldNum(-5) },
        { "planted", _ => throw new InvalidOperationException("planted") },
    };

    /// <summary>
    /// Once the theme shop opens, a balance goes below 0, or is asked to, or a step throws.
    /// The printed lines fail as the run did.
    /// </summary>
    [Theory]
    [MemberData(nameof(Plants))]
    public void A_failure_prints_a_script_that_fails_the_same_way(string failure, Action<Pilot> plant)
    {
        const int Seed = 7;
        using var pilot = Planted(plant);
        var monkey = new Monkey(pilot, Seed, minutes: 5, kills: true);

        var found = Assert.Throws<PilotException>(monkey.Play);

        Assert.Contains(failure, found.Message, StringComparison.Ordinal);
        // The number in the message equals the count of played lines, so the last recorded line is
        // the one that failed.
        Assert.StartsWith($"line {monkey.Played.Count}: ", found.Message, StringComparison.Ordinal);
        using var replay = Planted(plant);
        var replayed = Assert.Throws<PilotException>(() => new Script(replay, TextWriter.Null).Play(monkey.Replay().Split('\n')));
        // Compares two lines at most, so later lines of the messages may differ.
        Assert.Equal(FirstLines(found.Message), FirstLines(replayed.Message));

        static string FirstLines(string message) => string.Join('\n', message.Split('\n').Take(2));
    }

    /// <summary>
    /// Builds the pilot for both the run and its replay, so that seed and plant match. The plant
    /// runs at every Stepped event while ThemeLayer is open.
    /// </summary>
    private static Pilot Planted(Action<Pilot> plant)
    {
        var pilot = new Pilot(new PilotOptions { Seed = 7 });
        pilot.Stepped += () =>
        {
            if (pilot.IsOpen("ThemeLayer"))
            {
                plant(pilot);
            }
        };
        return pilot;
    }
}
