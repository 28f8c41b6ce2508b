namespace Mendwell.Game.Events;

public sealed partial class ActivityData
{
    // By the spins already made today; the last price holds from then on.
    private static readonly int[] SpinPrices = [1, 3, 4, 5, 8];
    private static readonly StoredInt Spins = StoredInt.Count("SpinNum");
    private static readonly StoredInt CumulativeRewards = new("SpinTotalRewardNum");
    private static readonly StoredFlag IsWheelDue = new("CanShowSpin");

    private bool IsWheelOn => GetCurActivityType() == ActivityType.KActivityType_Turntable;

    /// <summary>The spins made today.</summary>
    public int GetSpinNum() => Spins.Value;

    public void SetSpinNum(int spins) => Spins.Value = spins;

    public void AddSpinNum() => Spins.Add(1);

    /// <summary>The price of the next spin, in tokens.</summary>
    public int GetNeedSpinNum() => SpinPrices[Math.Min(GetSpinNum(), SpinPrices.Length - 1)];

    /// <summary>The tokens that the next spin would leave over: negative when the player cannot spin.</summary>
    public int CanSpin() => IsWheelOn ? GetActivityMonetaryNum() - GetNeedSpinNum() : -1;

    /// <summary>Whether the home screen is to open the wheel.</summary>
    public bool GetCanShowSpin() => IsWheelOn && IsWheelDue.Value;

    public void SetCanShowSpin(bool isDue) => IsWheelDue.Value = isDue;

    /// <summary>The cumulative rewards granted so far.</summary>
    public int GetTotalRewardNum() => CumulativeRewards.Value;

    public void SetTotalRewardNum(int rewards) => CumulativeRewards.Value = rewards;

    public void AddTotalRewardNum() => CumulativeRewards.Add(1);
}
