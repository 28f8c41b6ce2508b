/*
 * Sells the first entry of the gold shop on a screen of its own. Init puts the product on sale
 * with its gold as the only listed reward; the base class knows the removal of ads by the product
 * id and grants it on success.
 */
using Mendwell.Engine.Rigs;

namespace Mendwell.Game.Shops;

/// <summary>Offers the removal of ads, with gold on top.</summary>
public sealed class RemoveAdLayer : VQIapLayer
{
    private static string Product => IapCfg.GetShopProductId(0);

    public bool Init()
    {
        InitLayer();
        // Closes this screen when the success screen raises its delegate.
        PurchaseSuccessLayer.m_pPurchaseSuccessDelegate.Subscribe(this, RightAwayDismiss);
        return Init(Product);
    }

    protected override Node Build() =>
        Kit.Dialog(Texts.RemoveAdsTitle, Tone.Purple, LayerDismiss,
            new Rig("shops/store#peace"),
            Kit.Body(Texts.RemoveAdsDescription),
            Kit.Piece("card-gold", Kit.BodyWidth, 150).With(
                Kit.Icon("plus", 60).At(-200, 4),
                Kit.Icon("coins-6", 160).At(-64, 6),
                Kit.Label(Kit.Amount(IapCfg.GetGoldNumOfProduct(Product)), Lettering.Golden(60), 210, 76).At(136, 5),
                Bursts.Twinkles(400, 110)),
            Kit.Button(IapCfg.GetPriceOfProduct(Product), Tone.Green, Buy).Named("Buy").Sized(340, 112).Breathing());

    /// <summary>
    /// Play refuses a second checkout but does not look at the screen's lock, so that is checked
    /// here.
    /// </summary>
    private void Buy()
    {
        if (!m_bLock)
        {
            Play();
        }
    }
}
