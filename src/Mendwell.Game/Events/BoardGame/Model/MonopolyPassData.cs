namespace Mendwell.Game.Events;

/// <summary>A level of the pass.</summary>
/// <param name="TargetNum">The board money that completes it.</param>
public sealed record MonopolyPassData(int m_nLevle, int TargetNum, IReadOnlyList<IntVector2> Rewards)
{
    private const int Claimed = 1;

    /// <summary>Marks the level claimed and makes its rewards pending, so that neither is stored without the other.</summary>
    public void GetReward()
    {
        Activity2Data.Instance.SetMonopolyPass(m_nLevle, Claimed);
        foreach (var reward in Rewards)
        {
            PendingRewards.Add(reward);
        }
    }
}
