/*
 * Mishandles the hub at random and checks that it recovers. Each of the 6 bouts makes 25 moves
 * through Mistreat with a random pause after each, then lets the game settle and compares the save
 * with the screen. The same seed feeds both the Pilot and the move generator, so a failing row can
 * be replayed. The start profile already owes rewards, which gives kills and clock jumps something
 * to lose or pay twice.
 */
using Mendwell.Engine.Input;
using Mendwell.Engine.Scene;
using Mendwell.Game.Look;
using Mendwell.Game.Player;
using Mendwell.Piloting;

namespace Mendwell.Tests.Home;

public sealed class RoughHandlingTests
{
    private const int Bouts = 6;
    private const int MovesABout = 25;

    /// <summary>The buttons that end the game or its save.</summary>
    private static readonly string[] Spared = ["Yes", "DeleteAccount"];

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void After_double_clicks_escapes_kills_and_clock_jumps_the_hub_comes_to_rest_with_nothing_owed(int seed)
    {
        using var game = Pilot.Start(OwedRewards, new PilotOptions { Seed = seed }).PassStartUp();
        var random = new Random(seed);
        for (var bout = 0; bout < Bouts; bout++)
        {
            for (var move = 0; move < MovesABout; move++)
            {
                Mistreat(game, random);
                // Half the pauses are short, 0 to 19 steps, so moves land in the middle of
                // motions; the others range up to 119 steps.
                game.Step(random.Next(2) == 0 ? random.Next(20) : random.Next(120));
            }

            // The second Settle clears away whatever opens by itself during the two seconds at
            // rest.
            game.Settle().Wait(2).Settle();

            var user = UserData.Instance;
            // Nothing may remain pending, and the gold shown below must match the saved amount.
            Assert.Equal((0, 0, 0), (user.GetGoldChangeNum(), user.GetStarsChangeNum(), user.GetMagicChangeNum()));
            Assert.True(game.ExpectText(Kit.Amount(user.GetGoldNum())).CanTap("Play"));
        }
    }

    /// <summary>
    /// The target is drawn before the kind of move, even for moves that ignore it. Changing the
    /// order or number of draws changes what a given seed plays.
    /// </summary>
    private static void Mistreat(Pilot game, Random random)
    {
        var top = game.Screens.LastOrDefault() as Node;
        var points = game.Visible
            .Where(node => node is IPointerHandler && top is not null && node.IsWithin(top) && !Spared.Contains(node.Name))
            .Select(node => node.WorldBounds.Center)
            .ToList();
        // With no candidates Next(0) gives 0 and the lookup falls back to the default point, so
        // the tap still happens without an exception.
        var point = points.ElementAtOrDefault(random.Next(points.Count));
        // Out of 100 draws, 1 kills, 1 moves the clock by -20 to 89 hours, 18 press Escape, 25 tap
        // twice up to 7 steps apart, and 55 tap once.
        _ = random.Next(100) switch
        {
            0 => game.Kill().Start().PassStartUp(),
            1 => game.SetClock(game.Clock.Now.AddHours(random.Next(-20, 90))),
            < 20 => game.Key(Key.Escape),
            < 45 => game.Tap(point).Step(random.Next(8)).Tap(point),
            _ => game.Tap(point),
        };
    }

    private static void OwedRewards()
    {
        Profiles.Regular();
        var user = UserData.Instance;
        user.AddGoldChangeNum(320);
        user.AddStartsChangeNum(3);
        user.AddWinNum(GameMode.DrawOne, 7);
        user.AddWinNumOfDay();
        user.SetLastLoginDateTime(BaseSeconds.Midnight(daysAhead: -1));
        user.SetTotalDayLogin(7);
    }
}
