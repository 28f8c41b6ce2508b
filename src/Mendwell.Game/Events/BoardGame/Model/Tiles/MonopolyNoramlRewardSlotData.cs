namespace Mendwell.Game.Events;

/// <summary>A tile that pays board money, gold, a wand or a star to a piece that stops on it.</summary>
public class MonopolyNoramlRewardSlotData(int index, MonopolySlotType slotType, int rewardNum)
    : MonopolyBaseSlotData(index, slotType)
{
    public int RewardNum => rewardNum;

    /// <summary>What it pays in the player's own currencies; null for board money.</summary>
    public IntVector2? Prize => SlotType switch
    {
        MonopolySlotType.Gold => new(RewardType.KRewardType_Gold, RewardNum),
        MonopolySlotType.Magic => new(RewardType.KRewardType_Magic, RewardNum),
        MonopolySlotType.Star => new(RewardType.KRewardType_Star, RewardNum),
        _ => null,
    };

    protected override MonopolyExcuteReward Stop()
    {
        if (Prize is { } prize)
        {
            PendingRewards.Add(prize);
        }
        else
        {
            Slot.AddReward(Activity2Data.BoardMoneyRewardId, RewardNum);
        }

        return new(SlotType, RewardNum);
    }
}
