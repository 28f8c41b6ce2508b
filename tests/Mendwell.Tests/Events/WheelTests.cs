/*
 * Tests the prize wheel, mostly by playing it through Pilot in a running game. Profiles.WheelAfter
 * sets the spins already made and the tokens held, which decide the price and whether the next
 * spin brings a bonus. A test opens the wheel, spins, disturbs the spin by a kill, a key or a
 * video, and then compares the balances. The lot weights are checked without a game.
 */
using Mendwell.Engine.Input;
using Mendwell.Game.Events;
using Mendwell.Piloting;
using static Mendwell.Game.Framework.DataConstant;

namespace Mendwell.Tests.Events;

public sealed class WheelTests
{
    private const string Wheel = "CumulativeTurntableLayer";
    private const string BonusScreen = "CumulativeTurntableRewardLayer";

    /// <summary>
    /// The weights add up to 960 lots. The pairs are compared in the order in which rising lots
    /// first reach each sector, so moving a sector's range fails too.
    /// </summary>
    [Fact]
    public void The_lots_fall_on_the_sectors_by_their_weights() => Assert.Equal(
        [(0, 320), (5, 140), (4, 50), (3, 350), (2, 50), (1, 50)],
        Enumerable.Range(0, WheelSector.Lots).CountBy(lot => WheelSector.Of(lot).Index).Select(each => (each.Key, each.Value)));

    [Fact]
    public void Every_sector_pays_what_is_painted_under_the_pointer_and_the_bonuses_take_turns()
    {
        using var game = Pilot.Start(Profiles.WheelAfter(spins: 0, tokens: 0)).Settle();
        HashSet<(int, int)> prizes = [];
        // At least 15 spins cover the bonuses at 5, 10 and 15; after that the loop goes on until
        // each sector has come up. It can end only if no two sectors pay the same prize.
        for (var spin = 1; spin <= 15 || prizes.Count < WheelSector.All.Count; spin++)
        {
            ActivityData.Instance.SetActivityMonetaryNum(9);
            var (before, bonusGold, bonusWands) = (Pilot.Balances, spin % 10 == 5 ? 150 : 0, spin % 10 == 0 ? 1 : 0);

            Open(game).Spin().Tap("Claim").Settle().ExpectSpinPaid(1, bonusGold, bonusWands).Expect("ActivityMonetaryNum", "0");

            // The bonus is taken off so that the set holds the sector's prize alone.
            prizes.Add((Pilot.Balances.Gold - before.Gold - bonusGold, Pilot.Balances.Wands - before.Wands - bonusWands));
        }

        Assert.Equal([(0, 1), (0, 2), (50, 0), (80, 0), (100, 0), (150, 0)], prizes.Order());
    }

    [Theory]
    [InlineData(0)]
    [InlineData(6.2f)]
    [InlineData(8)]
    [InlineData(12)]
    public void A_fifth_spin_pays_the_same_whenever_the_game_is_killed(float seconds)
    {
        var unharmed = FifthSpin(_ => { });

        var killed = FifthSpin(game =>
        {
            // Claim is tapped as soon as it can be, so the longer delays place the kill after the
            // claim, and zero places it right after the tap on Spin.
            for (var waited = 0f; waited < seconds; waited += 0.2f)
            {
                _ = game.CanTap("Claim") ? game.Tap("Claim") : game.Wait(0.2f);
            }

            game.Kill().Start();
        });

        Assert.Equal(unharmed, killed);
        // The bonus is 150 and a sector pays 0 to 150 gold, so the range fits a start of 500.
        Assert.InRange(killed.Gold, 650, 800);

        static (int Gold, int Wands) FifthSpin(Action<Pilot> interrupt)
        {
            using var game = Pilot.Start(Profiles.WheelAfter(spins: 4, tokens: 8));
            interrupt(Open(game).Tap("Spin"));
            game.Settle().Expect("SpinTotalRewardNum", "1");
            return Pilot.Balances;
        }
    }

    [Theory]
    [InlineData(3, 0)]
    [InlineData(4, 150)]
    public void Escape_loses_neither_the_prize_nor_a_fifth_spins_bonus(int spins, int bonus)
    {
        using var game = Pilot.Start(Profiles.WheelAfter(spins, tokens: 8));

        // The prize must be there as soon as the next screen shows, before any bonus. The bonus is
        // checked only after the game settles.
        Open(game).Spin().Key(Key.Escape).WaitFor(bonus > 0 ? BonusScreen : "HomeLayer").ExpectSpinPaid(1);

        game.Settle().ExpectSpinPaid(1, bonus);
    }

    [Fact]
    public void Only_a_finished_video_doubles_the_prize_and_only_once()
    {
        using var game = Pilot.Start(Profiles.WheelAfter(spins: 0, tokens: 1));

        Open(game).Spin().StartVideo("Video").CloseAd().WaitFor(Wheel).WatchVideo("Video");
        // Subscribed only now, because both buttons may be tapped until the video has been watched
        // to its end.
        game.Stepped += () => Assert.False(game.CanTap("Video") || game.CanTap("Claim"));

        game.WaitFor("HomeLayer").ExpectSpinPaid(2);
    }

    [Fact]
    public void The_wheel_cannot_be_left_while_it_turns()
    {
        using var game = Pilot.Start(Profiles.WheelAfter(spins: 0, tokens: 1));

        Open(game).Tap("Spin").Key(Key.Escape).Tap("Close").Wait(7.5f);

        Assert.True(game.CanTap("Claim"));
    }

    [Fact]
    public void Tokens_that_a_new_day_has_taken_buy_no_spin()
    {
        using var game = Pilot.Start(Profiles.WheelAfter(spins: 1, tokens: 3)).Open(LayerType.KCumulativeTurntableLayer);
        // The reset runs behind the open screen, so the tap must go by the tokens held now and not
        // by those held when the screen opened.
        ActivityData.Instance.CheckEveryDayTime();

        game.Tap("Spin").Expect("SpinNum", "0").ExpectText("Win 1 more game to spin!");
    }

    private static Pilot Open(Pilot game) => game.Open(LayerType.KCumulativeTurntableLayer);
}
