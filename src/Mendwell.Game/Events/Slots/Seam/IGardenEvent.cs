namespace Mendwell.Game.Events;

/// <summary>The garden, whose currency is a stack of flowers instead of the slot's balance.</summary>
public interface IGardenEvent : ITimedEvent
{
    /// <summary>The flowers in storage.</summary>
    int StoreCount { get; }

    /// <summary>The sprite of the flower that was won last and is not yet stored, if there is one.</summary>
    string? PendingFlowerIcon { get; }

    /// <summary>Stores the flowers that rounds have won, and as many first flowers as make them up to the count.</summary>
    void StoreFlowers(int count);
}
