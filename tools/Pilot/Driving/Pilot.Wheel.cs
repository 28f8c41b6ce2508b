using System.Globalization;
using Mendwell.Engine.Ui;
using Mendwell.Game.Events;
using Mendwell.Game.Home;
using static Mendwell.Game.Framework.DataConstant.RewardType;

namespace Mendwell.Piloting;

// Spins the reward wheel, and holds the game to the figure that a player reads under the pointer.
public sealed partial class Pilot
{
    private const int MostWandsOnTheWheel = 2;

    private (int Gold, int Wands) _beforeSpin;
    private IntVector2 _painted;

    /// <summary>The player's gold and wands, without what is still pending.</summary>
    public static (int Gold, int Wands) Balances =>
        (PendingRewards.BalanceOf(KRewardType_Gold), PendingRewards.BalanceOf(KRewardType_Magic));

    /// <summary>Taps "Spin", and waits until the prize can be claimed.</summary>
    public Pilot Spin()
    {
        const string Wheel = nameof(CumulativeTurntableLayer);
        WaitFor(Wheel);
        _beforeSpin = Balances;

        var wheel = Tap("Spin").WaitFor(Wheel).Find<Turntable>();
        var figure = wheel.Descendants().OfType<Label>().MaxBy(each => each.WorldPosition.Y)!;
        var amount = int.Parse(figure.Text, CultureInfo.InvariantCulture);
        _painted = new(amount <= MostWandsOnTheWheel ? KRewardType_Magic : KRewardType_Gold, amount);
        return Require(Math.Abs(wheel.WorldPosition.X - figure.WorldPosition.X) < 1, "The wheel stopped off a sector's middle.");
    }

    /// <summary>Since the last <see cref="Spin"/>, the balances have grown by its prize so many times, and by a bonus.</summary>
    public Pilot ExpectSpinPaid(int times, int bonusGold = 0, int bonusWands = 0)
    {
        var (gold, wands) = _painted.Kind == KRewardType_Gold ? (_painted.y, 0) : (0, _painted.y);
        var due = (_beforeSpin.Gold + (times * gold) + bonusGold, _beforeSpin.Wands + (times * wands) + bonusWands);
        return Require(Balances == due, $"Gold and wands are {Balances}, not {due}.");
    }
}
