/*
 * Gives the slot tests an event whose answers they set beforehand and whose day resets they can
 * count.
 */
using Mendwell.Game.Events;
using Mendwell.Game.Framework;
using static Mendwell.Game.Framework.DataConstant;
using static Mendwell.Game.Framework.DataConstant.RewardType;

namespace Mendwell.Tests.Events;

/// <summary>Stands in for any event. As a pass, each level pays 100 gold and a star when bought, and 10 gold free.</summary>
public sealed class FakeEvent : IPassEvent
{
    public bool CanStart { get; set; } = true;

    public bool IsFinished { get; set; }

    public bool IsFirstOpen { get; set; }

    public int ClaimableRewards => 0;

    public bool IsBought { get; set; }

    public Leftovers Leftovers { get; set; }

    public int DaysReset { get; private set; }

    public Dictionary<int, PassClaims> Claims { get; } = [];

    public bool TryStart() => CanStart;

    /// <summary>
    /// Repeated calls return the same leftovers, so a slot that settled twice would pay twice and
    /// be noticed.
    /// </summary>
    public Leftovers End() => Leftovers;

    public void ResetDay() => DaysReset++;

    public int ThemeOf(ActivityType pass) => 3001;

    /// <summary>
    /// The cost is per level: with 4 keys, level 1 takes 2 and the remaining 2 fall short of the 4
    /// for level 2.
    /// </summary>
    public int KeyCostOf(int level) => 2 * level;

    /// <summary>
    /// A level with no entry yields the default claims rather than an exception.
    /// </summary>
    public PassClaims ClaimsOf(int level) => Claims.GetValueOrDefault(level);

    public IReadOnlyList<IntVector2> RewardsOf(ActivityType pass, int level) =>
        [new(KRewardType_Gold, 100), new(KRewardType_Star, 1), new(KRewardType_Gold, 10)];
}
