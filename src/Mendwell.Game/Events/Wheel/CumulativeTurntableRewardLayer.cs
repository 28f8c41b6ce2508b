using static Mendwell.Game.Framework.DataConstant.RewardType;

namespace Mendwell.Game.Events;

/// <summary>Hands over the bonus of a fifth spin, which has been pending since that spin began.</summary>
public sealed class CumulativeTurntableRewardLayer : PrizeScreen
{
    /// <summary>The bonus has landed, and the screen is about to close.</summary>
    public static readonly RunEvent<Action> m_pCumulativeTurntableRewardDismissDelegate = new();

    public bool Init(int goldNum, int magicNum) =>
        ShowPrizes(Texts.Rewards, [new(KRewardType_Gold, goldNum), new(KRewardType_Magic, magicNum)]);

    protected override IEnumerable<Wait> DoGetGiftAnim()
    {
        yield return Wait.Seconds(Math.Max(Fly(KRewardType_Gold), Fly(KRewardType_Magic)));
        m_pCumulativeTurntableRewardDismissDelegate.Handlers?.Invoke();
        Close();
        VqNotification.Instance.Notify(MessageType.kMessageType_Turntable);
    }
}
