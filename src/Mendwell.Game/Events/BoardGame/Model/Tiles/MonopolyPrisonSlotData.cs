namespace Mendwell.Game.Events;

/// <summary>Holds the piece until it rolls a six, which the fourth try always is.</summary>
public sealed class MonopolyPrisonSlotData(int index) : MonopolyBaseSlotData(index, MonopolySlotType.Prison)
{
    public const int FreeingRoll = 6;

    private const int HonestTries = 3;

    public override bool CanMove() => !Slot.GetImprisonment();

    public override MonopolySlotReward Move(bool isEnd) =>
        isEnd ? new(Index, MonoPolyPlayerMoveState.imprisonment, Stop()) : base.Move(isEnd);

    /// <summary>Spends a die on an escape roll, which does not move the piece.</summary>
    public override MonopolyExcuteReward ExcuteSlot()
    {
        Slot.AddActivityMonetaryNum(-1);
        var roll = Slot.GetExcuteNum() < HonestTries ? MonopolyData.RollDie() : FreeingRoll;
        Slot.AddExcuteNum();
        if (roll == FreeingRoll)
        {
            Hold(false);
        }

        return new(SlotType, roll);
    }

    protected override MonopolyExcuteReward Stop()
    {
        Hold(true);
        return new(SlotType, MonopolyExcuteReward.Arrested);
    }

    private static void Hold(bool isHeld)
    {
        Slot.SetImprisonment(isHeld);
        Slot.SetExcuteNum(0);
    }
}
