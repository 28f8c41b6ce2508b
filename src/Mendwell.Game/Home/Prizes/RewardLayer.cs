namespace Mendwell.Game.Home;

/// <summary>The gold of a monthly cup.</summary>
public sealed class RewardLayer : PrizeScreen
{
    /// <param name="goldNum">What <see cref="ChallengeManager.PayOwedCup"/> has made pending.</param>
    public bool Init(int goldNum) => ShowPrizes(Texts.Rewards, [new(RewardType.KRewardType_Gold, goldNum)]);

    protected override IEnumerable<Wait> DoGetGiftAnim()
    {
        yield return Wait.Seconds(Fly(RewardType.KRewardType_Gold));
        Close();
    }
}
