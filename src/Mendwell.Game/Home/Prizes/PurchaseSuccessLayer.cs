/*
 * Shows a granted bundle and hands it over in flight. Init turns the amounts into prizes and
 * remembers the tokens, which later decide both the flight and the final message. After a tap the
 * ad removal and any tokens set off first, then the gold, and ItemActionDone reports the end to
 * the rest of the game.
 */
using static Mendwell.Game.Framework.DataConstant.RewardType;

namespace Mendwell.Game.Home;

/// <summary>A granted bundle: gold, perhaps the removal of ads, and perhaps the currency of slot one or two.</summary>
public sealed class PurchaseSuccessLayer : PrizeScreen
{
    /// <summary>Everything has been handed over.</summary>
    public static readonly RunEvent<Action> m_pPurchaseSuccessDelegate = new();

    /// <summary>How long before the end of the tokens' flight the gold sets off.</summary>
    private const float Overlap = 0.5f;

    private IntVector2 _tokens;

    private MessageType Message => _tokens switch
    {
        { y: <= 0 } => MessageType.kMessageType_PurChaseSuccess,
        { Kind: KRewardType_Activity1 } => MessageType.kMessageType_PurChaseActivtity,
        _ => MessageType.kMessageType_PurChaseActivtity2,
    };

    public bool Init(int goldNum, int removeAd, int activityNum, int activity2Num, int textIndex)
    {
        // Slot one wins when both amounts are positive; when neither is, ShowPrizes drops the
        // tokens.
        _tokens = activityNum > 0 ? new(KRewardType_Activity1, activityNum) : new(KRewardType_Activity2, activity2Num);
        ShowPrizes(textIndex, [new(KRewardType_Gold, goldNum), new(KRewardType_StoryPassRemoveAd, removeAd), _tokens]);
        return true;
    }

    protected override IEnumerable<Wait> DoGetGiftAnim()
    {
        if (ItemOf(KRewardType_Gold) is null)
        {
            VqNotification.Instance.Notify(MessageType.kMessageType_PurChaseSuccess);
            Close();
            yield break;
        }

        // ShowFly commits nothing: the ad removal merely hops to the gold counter's place,
        // alongside the flight that starts next.
        ItemOf(KRewardType_StoryPassRemoveAd)?.ShowFly(Counters.Show(KRewardType_Gold)?.WorldPosition ?? default);
        if (_tokens.y > 0)
        {
            // A token flight of 1.2 seconds makes the gold set off after 0.7.
            yield return Wait.Seconds(Fly(_tokens.Kind) - Overlap);
        }

        yield return Wait.Seconds(Fly(KRewardType_Gold));
        ItemActionDone();
    }

    private void ItemActionDone()
    {
        // Set before the handlers run, so that they already see it.
        UserData.Instance.m_bCanDoNext = true;
        m_pPurchaseSuccessDelegate.Handlers?.Invoke();
        VqNotification.Instance.Notify(Message);
        FadeOutDismiss();
    }
}
