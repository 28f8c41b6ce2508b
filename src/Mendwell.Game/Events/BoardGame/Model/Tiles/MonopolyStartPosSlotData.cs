namespace Mendwell.Game.Events;

/// <summary>The start, which also pays a piece that only passes.</summary>
public sealed class MonopolyStartPosSlotData(int index, int rewardNum)
    : MonopolyNoramlRewardSlotData(index, MonopolySlotType.StartPos, rewardNum)
{
    protected override MonopolyExcuteReward PassBy() => Stop();
}
