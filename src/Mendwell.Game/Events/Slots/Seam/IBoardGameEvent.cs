namespace Mendwell.Game.Events;

/// <summary>The board game, as slot two needs it.</summary>
public interface IBoardGameEvent : ITimedEvent
{
    /// <summary>Gives board money that was won as a reward.</summary>
    void GrantMoney(int amount);
}
