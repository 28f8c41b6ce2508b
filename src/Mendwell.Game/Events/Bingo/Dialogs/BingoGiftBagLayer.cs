/*
 * Sells a column of packs in order, one at a time. A tap on an item reaches PurchaseProductNotify,
 * which takes the lock and starts the purchase. PaySuccess then advances the stored index, and
 * VqNotify releases the lock and moves the screen on to the next pack, or dismisses it after the
 * last.
 */
namespace Mendwell.Game.Events;

/// <summary>Three packs that are offered one after another. Buying one unlocks the next.</summary>
public sealed class BingoGiftBagLayer : VQIapLayer
{
    private const int Packs = 3;

    private readonly TextEx m_pText_Time = new("", Lettering.Light(30));
    private readonly List<BingoGiftBagItem> _items = [];

    /// <summary>The pack on offer, from 1, as the screen shows it.</summary>
    private int m_nCurIndex = Slot.GetGiftBagCurIndex();

    private static Activity2Data Slot => Activity2Data.Instance;

    public bool Init()
    {
        StartCountdown(Slot.GetGiftBagTime(), m_pText_Time);
        InitLayer();
        return true;
    }

    protected override Node Build()
    {
        var packs = Enumerable.Range(1, Packs).Select(IapCfg.GetBingoGiftBagNumOfIndex).OfType<Pack>();
        _items.AddRange(packs.Select((pack, place) => new BingoGiftBagItem(pack, place + 1, m_nCurIndex, PurchaseProductNotify)));
        return Kit.Dialog(Texts.BingoBundleTitle, Tone.Purple, LayerDismiss,
            new Image("bingo/caller#presents").With(Kit.Counter(Kit.Icon("clock"), m_pText_Time, 230).At(Anchor.Bottom, 6, 8)),
            Kit.Label(Texts.BingoBundleDescription, Lettering.Body(28), Kit.BodyWidth, 74),
            Kit.Column(8, _items));
    }

    protected override void PaySuccess() => Slot.AddGiftBagOneCurIndex();

    // The screen stays locked until the pack's rewards have flown.
    protected override void VqNotify(MessageType type)
    {
        if (type != MessageType.kMessageType_PurChaseActivtity2 || m_bIsDismiss)
        {
            return;
        }

        m_bLock = false;
        if (m_nCurIndex >= Packs)
        {
            LayerDismiss();
        }
        else if (m_nCurIndex > 0)
        {
            // The field still names the pack just bought, because PaySuccess advances only the
            // stored index. It counts from 1 and the list from 0: with 1, item 0 gets BuyEnd and
            // item 1 gets ShowLock. Only afterwards is the field read again.
            _items[m_nCurIndex - 1].BuyEnd();
            _items[m_nCurIndex].ShowLock();
        }

        m_nCurIndex = Slot.GetGiftBagCurIndex();
        StartCountdown(Slot.GetGiftBagTime(), m_pText_Time);
    }

    private void PurchaseProductNotify(Pack pack)
    {
        // The lock is tested first, so a second tap during a purchase does nothing, and it is
        // taken only if Init accepts the product.
        if (!m_bLock && Init(pack.ProductId, pack.Rewards))
        {
            m_bLock = true;
            Play();
        }
    }
}
