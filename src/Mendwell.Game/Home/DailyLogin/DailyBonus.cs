namespace Mendwell.Game.Home;

/// <summary>The prize of a day of the ladder, or of the box that opens at that many claims.</summary>
public sealed record DailyBonus(int Day, int Gold, int Wands)
{
    public IEnumerable<IntVector2> Rewards =>
        ((IntVector2[])[new(RewardType.KRewardType_Gold, Gold), new(RewardType.KRewardType_Magic, Wands)])
            .Where(each => each.y > 0);
}
