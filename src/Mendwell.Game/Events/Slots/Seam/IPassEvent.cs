namespace Mendwell.Game.Events;

/// <summary>The season pass, as slot three needs it to begin and to settle a season.</summary>
public interface IPassEvent : ITimedEvent
{
    /// <summary>The player has never opened the pass; such a season begins with its first level reached.</summary>
    bool IsFirstOpen { get; }

    /// <summary>The rewards that can be claimed now, or as soon as the keys in hand are poured in.</summary>
    int ClaimableRewards { get; }

    /// <summary>
    /// Whether the paid track of the latest season is bought. The home screen asks after <see cref="ITimedEvent.End"/>.
    /// </summary>
    bool IsBought { get; }

    /// <summary>The number of the cosmetics that a seasonal pass gives.</summary>
    int ThemeOf(ActivityType pass);

    /// <summary>The keys that it takes to complete a level.</summary>
    int KeyCostOf(int level);

    PassClaims ClaimsOf(int level);

    /// <summary>A level's rewards: two of the paid track, then those of the free one.</summary>
    IReadOnlyList<IntVector2> RewardsOf(ActivityType pass, int level);
}
