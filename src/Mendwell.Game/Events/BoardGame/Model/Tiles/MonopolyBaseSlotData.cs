namespace Mendwell.Game.Events;

/// <summary>A tile of the ring.</summary>
public abstract class MonopolyBaseSlotData(int index, MonopolySlotType slotType)
{
    public int Index => index;

    public MonopolySlotType SlotType => slotType;

    protected static Activity2Data Slot => Activity2Data.Instance;

    /// <summary>Whether an ordinary roll takes the piece away from here.</summary>
    public virtual bool CanMove() => true;

    /// <summary>The piece enters the tile: to stop there if <paramref name="isEnd"/>, or else to pass.</summary>
    public virtual MonopolySlotReward Move(bool isEnd) => isEnd
        ? new(Index, MonoPolyPlayerMoveState.Stop, Stop())
        : new(Index, MonoPolyPlayerMoveState.PassBy, PassBy());

    /// <summary>What a roll does while the tile holds the piece.</summary>
    public virtual MonopolyExcuteReward? ExcuteSlot() => null;

    protected abstract MonopolyExcuteReward Stop();

    protected virtual MonopolyExcuteReward? PassBy() => null;
}
