using Mendwell.Engine.Rigs;

namespace Mendwell.Game.Shops;

/// <summary>The gold shop: the removal of ads, while there are any, and six packs of gold.</summary>
public sealed class ShopLayer : VQIapLayer
{
    private const float CounterTop = 268;
    private const float CounterFadeSeconds = 0.2f;

    private readonly HomeBtnItem m_pBtn_Gold = new(HomeBtnItemType.kHomeBtnItemType_Gold);
    private readonly Grid m_pContent = Kit.Column(8);

    public bool Init()
    {
        InitLayer();
        InitItem();
        PurchaseSuccessLayer.m_pPurchaseSuccessDelegate.Subscribe(this, RightAwayDismiss);
        return true;
    }

    protected override Node Build() =>
        Kit.Page(Texts.Shop, LayerDismiss, new Node("Body").With(
            new ScrollView(m_pContent).Named("Packs").Filling(new Insets(0, CounterTop, 0, 0)),
            new Rig("shops/store#stall").Pivoted(Anchor.Top).At(Anchor.Top, 0, 0)))
        .With(m_pBtn_Gold.Scaled(0.9f).At(Anchor.TopLeft, 116, -56));

    private void InitItem()
    {
        m_pContent.Add(Kit.Gap(14));
        for (var index = UserData.Instance.GetDidRemoveAd() ? 1 : 0; index <= IapCfg.GoldPacks; index++)
        {
            var item = m_pContent.Add(new ShopItem(index, Buy).Faded(0));
            item.FadeTo(1, 0.2f).SetDelay(0.05f * index);
        }

        m_pContent.Add(Kit.Gap(VQADHelper.BannerHeight));
    }

    // The success screen brings a gold counter of its own, which the gold flies into: two would overlap.
    protected override void PaySuccess() => m_pBtn_Gold.FadeTo(0, CounterFadeSeconds);

    private void Buy(string productId)
    {
        if (!m_bLock && Init(productId))
        {
            Play();
        }
    }
}
