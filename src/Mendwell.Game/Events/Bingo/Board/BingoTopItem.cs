namespace Mendwell.Game.Events;

/// <summary>A step of the track that pays gold: its amount until it is reached, and then a tick.</summary>
public sealed class BingoTopItem : Node
{
    private readonly RewardItem _reward;
    private readonly Image m_pGou = Kit.Icon("check", 46).Inactive();

    public BingoTopItem(IntVector2 reward) => this.With(_reward = new RewardItem(reward, 56), m_pGou.At(6, -16));

    public void SetDidComplete()
    {
        if (!m_pGou.Active)
        {
            (m_pGou.Active, _reward.m_pText_Num.Active) = (true, false);
            m_pGou.Scaled(0).ScaleTo(1, 0.3f).SetEase(Ease.OutBack);
        }
    }
}
