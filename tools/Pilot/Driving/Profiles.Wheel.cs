using Mendwell.Game.Events;

namespace Mendwell.Piloting;

public static partial class Profiles
{
    /// <summary>The <see cref="Regular"/> player, whose reward wheel has just begun and is still to be announced.</summary>
    public static void Wheel()
    {
        Regular();
        ActivityData.Instance.Start(ActivityType.KActivityType_Turntable);
    }

    /// <summary>A player who knows the wheel, with the spins made today and the tokens in hand.</summary>
    public static Action WheelAfter(int spins, int tokens) => () =>
    {
        Wheel();
        var slot = ActivityData.Instance;
        slot.SetNewActivityDialog(false);
        slot.SetSpinNum(spins);
        slot.SetTotalRewardNum(spins / RewardWheel.SpinsForBonus);
        slot.SetActivityMonetaryNum(tokens);
    };
}
