using static Mendwell.Game.Framework.DataConstant.RewardType;

namespace Mendwell.Game.Events;

/// <summary>The rules of the reward wheel. Slot one keeps its state.</summary>
public sealed class RewardWheel : ITimedEvent
{
    public const int SpinsForBonus = 5;

    /// <summary>They take turns, from the first on each day.</summary>
    private static readonly IntVector2[] Bonuses = [new(KRewardType_Gold, 150), new(KRewardType_Magic, 1)];

    /// <summary>The spins made toward <see cref="NextBonus"/>.</summary>
    public static int Progress => Slot.GetSpinNum() % SpinsForBonus;

    public static IntVector2 NextBonus => Bonuses[int.IsEvenInteger(Slot.GetTotalRewardNum()) ? 0 : 1];

    private static ActivityData Slot => ActivityData.Instance;

    public bool TryStart() => true;

    /// <summary>
    /// Spends all the tokens, and at once makes everything that the spin wins pending: the turning wheel only shows it.
    /// Null when the tokens do not cover a spin.
    /// </summary>
    public static WheelSpin? Spin()
    {
        if (Slot.CanSpin() < 0)
        {
            return null;
        }

        Slot.SetActivityMonetaryNum(0);
        Slot.AddSpinNum();
        var spin = new WheelSpin(WheelSector.Of(Run.Current.Random.Next(WheelSector.Lots)), Progress == 0 ? NextBonus : null);
        PendingRewards.Add(spin.Sector.Prize);
        if (spin.Bonus is { } bonus)
        {
            Slot.AddTotalRewardNum();
            PendingRewards.Add(bonus);
        }

        return spin;
    }
}
