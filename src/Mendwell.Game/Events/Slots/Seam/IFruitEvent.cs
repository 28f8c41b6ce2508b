namespace Mendwell.Game.Events;

/// <summary>The fruit merge, as slot two needs it.</summary>
public interface IFruitEvent : ITimedEvent
{
    /// <summary>Forgets the fruits in the bowl. The slot clears the saved bowl itself.</summary>
    void EmptyBowl();
}
