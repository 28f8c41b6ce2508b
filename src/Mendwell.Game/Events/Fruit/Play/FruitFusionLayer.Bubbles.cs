namespace Mendwell.Game.Events;

// The panel through which a bubble is freed or popped.
public sealed partial class FruitFusionLayer
{
    private WatermelonFusionBubbleBall? showTipsBubble;

    internal bool IsWatchingFor(WatermelonFusionBubbleBall bubble) => bubble == showTipsBubble && bubbleUI.IsWatching;

    internal void ShowBubbleTips(WatermelonFusionBubbleBall bubble)
    {
        if (!m_bLock && !bubble.IsDead)
        {
            showTipsBubble = bubble;
            bubbleUI.Show(FruitFusionCfg.GetFruitFusionCfg(bubble.level));
        }
    }

    internal void BubbleBurst(WatermelonFusionBubbleBall bubble)
    {
        if (bubble == showTipsBubble)
        {
            HideBubbleTips();
        }

        SaveData();
    }

    private void HideBubbleTips() => (showTipsBubble, bubbleUI.Active) = (null, false);

    private void FollowBubble()
    {
        if (showTipsBubble is not null)
        {
            bubbleUI.Follow(showTipsBubble);
        }
    }

    private void PopBubble()
    {
        if (!m_bLock)
        {
            showTipsBubble?.PopBubble();
        }
    }

    private void GemGetBubble()
    {
        if (m_bLock || showTipsBubble is null)
        {
            return;
        }

        var price = FruitFusionCfg.GetFruitFusionCfg(showTipsBubble.level).needGold;
        if (UserData.Instance.GetGoldNum() < price)
        {
            TextTipsLayer.ShowTips(this, Texts.NotEnoughCoins);
            return;
        }

        UserData.Instance.AddGold(-price);
        FreeBubble("FruitFusion_GoldBubble");
    }

    private void FreeBubble(string analyticsEvent)
    {
        if (showTipsBubble is { } bubble)
        {
            VQFirebaseHelper.Instance.LogEvent_1Parameter(analyticsEvent, bubble.level);
            bubble.SpawnNewBall();
            HideBubbleTips();
        }
    }
}
