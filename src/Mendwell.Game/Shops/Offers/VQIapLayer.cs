using static Mendwell.Game.Framework.DataConstant.RewardType;

namespace Mendwell.Game.Shops;

/// <summary>
/// The base of every screen that sells an offer. A screen says what is on sale with an <c>Init</c> and wires its buy button
/// to <see cref="Play"/>; whatever is granted is granted here, once, even if the screen has closed in the meantime.
/// </summary>
public abstract class VQIapLayer : VQLayer
{
    private static readonly IntVector2 NoAds = new(KRewardType_StoryPassRemoveAd, 1);

    private List<IntVector2> m_pAllRewardList = [];
    private bool _showsList;

    protected string m_pProductId { get; private set; } = "";

    /// <summary>The checkout is open for this screen's offer.</summary>
    protected bool m_bIsPay { get; private set; }

    /// <summary>False for an offer whose goods another screen hands over, so that no success screen follows.</summary>
    protected virtual bool ShowsSuccess => true;

    /// <summary>Takes the offer. Ignored while the checkout is open.</summary>
    public void Play()
    {
        if (!m_bIsPay && m_pProductId.Length > 0)
        {
            m_bIsPay = true;
            var offer = new CheckoutOffer(m_pProductId, IapCfg.GetPriceOfProduct(m_pProductId), Goods());
            Run.Service<ICheckout>().Buy(offer, OnAnswer);
        }
    }

    /// <summary>Puts a product with a list of rewards on sale. False, changing nothing, while the checkout is open.</summary>
    /// <param name="pProductId">The product.</param>
    /// <param name="pRewardList">Of two entries of one kind, the later counts.</param>
    /// <param name="showsList">False for the plain success screen, which shows gold and one event's currency.</param>
    protected bool Init(string pProductId, IEnumerable<IntVector2> pRewardList, bool showsList = true)
    {
        if (m_bIsPay || pProductId.Length == 0)
        {
            return false;
        }

        (m_pProductId, _showsList) = (pProductId, showsList);
        m_pAllRewardList = [.. pRewardList.GroupBy(reward => reward.Kind, (_, entries) => entries.Last())];
        return true;
    }

    /// <summary>Puts an entry of the gold shop or the season pass on sale.</summary>
    protected bool Init(string pProductId) =>
        Init(pProductId, [new(KRewardType_Gold, IapCfg.GetGoldNumOfProduct(pProductId))], IapCfg.IsStoryPass(pProductId));

    /// <summary>Follows the grant, to record what is particular to the offer. The screen may be closed or gone by now.</summary>
    protected virtual void PaySuccess()
    {
    }

    /// <summary>The offer was cancelled or has failed, and the screen is still open.</summary>
    protected virtual void PayFail()
    {
        m_bLock = false;
        TextTipsLayer.ShowTips(this, Texts.PurchaseFailed);
    }

    /// <summary>Opens the screen that flies rewards which are pending already.</summary>
    protected static bool ShowSuccess(IReadOnlyList<IntVector2> rewards, bool removesAds = false, List<IntVector2>? list = null)
    {
        int AmountOf(RewardType kind) => rewards.FirstOrDefault(reward => reward.Kind == kind).y;

        return LayerManagement.Instance.ShowLayer(
            LayerType.KPurchaseSuccessLayer,
            AmountOf(KRewardType_Gold),
            removesAds ? 1 : 0,
            0,
            AmountOf(KRewardType_Activity1),
            AmountOf(KRewardType_Activity2),
            list);
    }

    // Bought too late to be played, the pass is worth what its paid track had earned.
    private static List<IntVector2> PassRewards() => Activity3Data.Instance.StoryPassEndAllReward()
        ? Activity3Data.Instance.TakePaidCurrencies()
        : [NoAds];

    private List<CheckoutItem> Goods()
    {
        List<CheckoutItem> goods =
        [
            .. m_pAllRewardList.Where(reward => reward.y > 0 && RewardIcons.HasAmount(reward.Kind))
                .Select(reward => new CheckoutItem(RewardIcons.HeapOf(reward), Kit.Amount(reward.y))),
        ];
        if (IapCfg.IsRemoveAd(m_pProductId))
        {
            goods.Insert(0, new CheckoutItem(RewardIcons.Of(NoAds), ""));
        }

        return IapCfg.IsStoryPass(m_pProductId) ? [new(RewardIcons.EmblemOf(ActivityType.KActivityType_StoryPass), "")] : goods;
    }

    private void OnAnswer(CheckoutResult result)
    {
        if (!m_bIsPay)
        {
            return;
        }

        m_bIsPay = false;
        if (result == CheckoutResult.Confirmed)
        {
            OnSuccess();
        }
        else if (!m_bIsDismiss && !IsDestroyed)
        {
            PayFail();
        }
    }

    private void OnSuccess()
    {
        VQFirebaseHelper.Instance.IAPEvent(IapCfg.GetPriceOfProductCfg(m_pProductId));
        var removesAds = IapCfg.IsRemoveAd(m_pProductId);
        if (removesAds)
        {
            UserData.Instance.SetDidRemoveAd(true);
            VQADHelper.HideBanner();
        }

        var rewards = ShowsSuccess && IapCfg.IsStoryPass(m_pProductId) ? PassRewards() : m_pAllRewardList;
        var list = _showsList ? rewards : null;
        rewards.ForEach(PendingRewards.Add);
        PaySuccess();
        if (ShowsSuccess)
        {
            ShowSuccess(rewards, removesAds, list);
        }
    }
}
