using Mendwell.Engine.Rigs;

namespace Mendwell.Game.Events;

/// <summary>The timed bundle of gold and energy. It can still be bought when its time has run out on screen.</summary>
public sealed class FruitFusionGiftBagLayer : VQIapLayer
{
    private readonly TextEx m_pText_Time = new("", Lettering.Light(30));
    private readonly Grid _goods = Kit.Row(70);
    private readonly TextButton m_pBtn_Buy = Kit.Button("", Tone.Green).Named("Buy").Sized(340, 112).Breathing();

    /// <summary>The bag on offer, if there is one.</summary>
    public static Pack? Bag => IapCfg.GetFruitFusionGiftBagNumOfIndex(Activity2Data.Instance.GetGiftBagCurIndex());

    public bool Init()
    {
        if (Bag is not { } bag)
        {
            return false;
        }

        InitLayer();
        StartCountdown(Activity2Data.Instance.GetGiftBagTime(), m_pText_Time);
        _goods.With(bag.Rewards.Select(reward => new RewardItem(reward, 120).Heaped()));
        m_pBtn_Buy.OnClick(BuyItemAction).Caption.Text = bag.Price;
        return Init(bag.ProductId, bag.Rewards);
    }

    protected override Node Build() =>
        Kit.Dialog(Texts.FruitBundleTitle, Tone.Orange, LayerDismiss,
            new EventPoster(EventLook.Of(ActivityType.KActivityType_FruitFusion), new Rig("fruit/offers#basket")).With(
                Kit.Counter(Kit.Icon("clock"), m_pText_Time, 230).At(Anchor.Bottom, 6, 4)),
            Kit.Gap(6),
            Kit.Body(Texts.LimitedOffer, style: Lettering.Strong(36)),
            Kit.Piece("inset", Kit.BodyWidth, 180).With(_goods.At(0, 10)),
            m_pBtn_Buy);

    protected override void PaySuccess()
    {
        Activity2Data.Instance.AddGiftBagOneCurIndex();
        m_bLock = m_bIsDismiss;
        LayerDismiss();
    }

    private void BuyItemAction()
    {
        if (!m_bLock)
        {
            m_bLock = true;
            Play();
        }
    }
}
