using Mendwell.Engine.Input;
using Mendwell.Engine.Ui;
using Mendwell.Game.Events;
using Mendwell.Game.Framework;
using Mendwell.Game.Home;
using Mendwell.Piloting;
using static Mendwell.Game.Framework.DataConstant;
using static Mendwell.Game.Framework.DataConstant.RewardType;

namespace Mendwell.Tests.Events;

public sealed class WheelTests
{
    private const string Wheel = "CumulativeTurntableLayer";
    private const string BonusScreen = "CumulativeTurntableRewardLayer";

    private static (int Gold, int Wands) Balances =>
        (PendingRewards.BalanceOf(KRewardType_Gold), PendingRewards.BalanceOf(KRewardType_Magic));

    [Fact]
    public void The_lots_fall_on_the_sectors_by_their_weights() => Assert.Equal(
        [(0, 320), (5, 140), (4, 50), (3, 350), (2, 50), (1, 50)],
        Enumerable.Range(0, WheelSector.Lots).CountBy(lot => WheelSector.Of(lot).Index).Select(each => (each.Key, each.Value)));

    [Fact]
    public void Every_sector_pays_what_is_painted_under_the_pointer_and_the_bonuses_take_turns()
    {
        using var game = Pilot.Start(Profiles.WheelAfter(spins: 0, tokens: 0)).Settle();
        var expected = Balances;
        HashSet<IntVector2> seen = [];
        for (var spin = 1; spin <= 15 || seen.Count < WheelSector.All.Count; spin++)
        {
            ActivityData.Instance.SetActivityMonetaryNum(9);
            var prize = Painted(Spin(game).WaitFor(Wheel));
            game.Tap("Claim").Settle();

            seen.Add(prize);
            expected = Plus(expected, prize);
            expected = Plus(expected, (spin % 10) switch { 5 => Gold(150), 0 => new(KRewardType_Magic, 1), _ => default });
            Assert.Equal(expected, Balances);
            Assert.Equal(0, ActivityData.Instance.GetActivityMonetaryNum());
        }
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
            for (var waited = 0f; waited < seconds; waited += 0.2f)
            {
                _ = game.CanTap("Claim") ? game.Tap("Claim") : game.Wait(0.2f);
            }

            game.Kill().Start();
        });

        Assert.Equal(unharmed, killed);
        Assert.InRange(killed.Gold, 650, 800);

        static (int Gold, int Wands) FifthSpin(Action<Pilot> interrupt)
        {
            using var game = Pilot.Start(Profiles.WheelAfter(spins: 4, tokens: 8));
            interrupt(Spin(game));
            game.Settle().Expect("SpinTotalRewardNum", "1");
            return Balances;
        }
    }

    [Theory]
    [InlineData(3, 0)]
    [InlineData(4, 150)]
    public void Escape_loses_neither_the_prize_nor_a_fifth_spins_bonus(int spins, int bonus)
    {
        using var game = Pilot.Start(Profiles.WheelAfter(spins, tokens: 8));
        var before = Balances;
        var prize = Painted(Spin(game).Key(Key.Escape).WaitFor(Wheel));

        game.Key(Key.Escape).WaitFor(bonus > 0 ? BonusScreen : "HomeLayer");

        Assert.Equal(Plus(before, prize), Balances);
        game.Settle();
        Assert.Equal(Plus(Plus(before, prize), Gold(bonus)), Balances);
    }

    [Fact]
    public void Only_a_finished_video_doubles_the_prize_and_only_once()
    {
        using var game = Pilot.Start(Profiles.WheelAfter(spins: 0, tokens: 1));
        var before = Balances;
        var prize = Painted(Spin(game).WaitFor(Wheel));
        game.StartVideo("Video").CloseAd().WaitFor(Wheel);
        Assert.Equal(prize.y, PendingRewards.Of(prize.Kind));

        game.WatchVideo("Video");
        game.Stepped += () => Assert.False(game.CanTap("Video") || game.CanTap("Claim"));
        game.WaitFor("HomeLayer");

        Assert.Equal(Plus(Plus(before, prize), prize), Balances);
    }

    [Fact]
    public void Tokens_that_a_new_day_has_taken_buy_no_spin()
    {
        using var game = Pilot.Start(Profiles.WheelAfter(spins: 1, tokens: 3)).Open(LayerType.KCumulativeTurntableLayer);
        ActivityData.Instance.CheckEveryDayTime();

        game.Tap("Spin").Expect("SpinNum", "0").ExpectText("Win 1 more game to spin!");
    }

    private static Pilot Spin(Pilot game) => game.Open(LayerType.KCumulativeTurntableLayer).Tap("Spin");

    private static IntVector2 Gold(int amount) => new(KRewardType_Gold, amount);

    private static (int, int) Plus((int Gold, int Wands) sum, IntVector2 prize) =>
        prize.Kind == KRewardType_Gold ? (sum.Gold + prize.y, sum.Wands) : (sum.Gold, sum.Wands + prize.y);

    /// <summary>Reads the figure that stands straight beneath the pointer. Wands come in ones and twos.</summary>
    private static IntVector2 Painted(Pilot game)
    {
        var wheel = game.Find<Turntable>();
        var label = wheel.Descendants().OfType<Label>().MaxBy(each => each.WorldPosition.Y)!;
        Assert.Equal(wheel.WorldPosition.X, label.WorldPosition.X, tolerance: 1f);
        var amount = int.Parse(label.Text, System.Globalization.CultureInfo.InvariantCulture);
        return new(amount <= 2 ? KRewardType_Magic : KRewardType_Gold, amount);
    }
}
