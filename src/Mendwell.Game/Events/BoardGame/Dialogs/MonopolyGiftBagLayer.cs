/*
 * Sells the bundle that the event's current index points to. Init looks the bundle up, fills in
 * its goods, price and countdown, and passes the product to the inherited purchase code;
 * PaySuccess then closes the dialog and moves the index on.
 */
namespace Mendwell.Game.Events;

/// <summary>The timed bundle of gold and dice. It closes when its time is up.</summary>
public sealed class MonopolyGiftBagLayer : VQIapLayer
{
    private readonly TextEx m_pText_Time = new("", Lettering.Light(30));
    private readonly Grid _goods = Kit.Row(70);
    private readonly TextButton m_pBtn_Pay = Kit.Button("", Tone.Green).Named("Buy").Sized(340, 112).Breathing();

    private static Activity2Data Slot => Activity2Data.Instance;

    /// <summary>False when the event has no further bundle.</summary>
    public bool Init()
    {
        // The lookup comes before InitLayer, so a missing bundle returns false with nothing set
        // up.
        if (IapCfg.GetMonopolyGiftBagNumOfIndex(Slot.GetGiftBagCurIndex()) is not { } bag)
        {
            return false;
        }

        InitLayer();
        // LayerDismiss is handed over as the action for when the time runs out.
        StartCountdown(Slot.GetGiftBagTime(), m_pText_Time, LayerDismiss);
        _goods.With(bag.Rewards.Select(reward => new RewardItem(reward, 120).Heaped()));
        m_pBtn_Pay.Caption.Text = bag.Price;
        return Init(bag.ProductId, bag.Rewards, showsList: false);
    }

    protected override Node Build() =>
        Kit.Dialog(Texts.BoardBundleTitle, Tone.Blue, LayerDismiss,
            new Image("boardgame/offers#bundle").With(
                Bursts.Twinkles(420, 240),
                Kit.Counter(Kit.Icon("clock"), m_pText_Time, 230).At(Anchor.Bottom, 6, 4)),
            Kit.Gap(6),
            Kit.Body(Texts.LimitedOffer, style: Lettering.Strong(36)),
            Kit.Piece("inset", Kit.BodyWidth, 180).With(_goods.At(0, 10)),
            m_pBtn_Pay.OnClick(Play));

    protected override void PaySuccess()
    {
        LayerDismiss();
        // The index advances before the message goes out, so whoever hears it already finds the
        // next bundle as the current one.
        Slot.AddGiftBagOneCurIndex();
        VqNotification.Instance.Notify(MessageType.kMessageType_MonopolyGiftBagPaySuccess);
    }
}
