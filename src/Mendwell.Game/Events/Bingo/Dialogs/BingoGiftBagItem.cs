/*
 * Shows a pack in one of three states, found by comparing its index with the one on offer. The
 * constructor sets the first state; afterwards BuyEnd turns an offered pack into a past one, and
 * ShowLock turns a locked pack into an offered one. A press on the button just calls the given
 * callback, so the item changes only when its owner calls these methods.
 */
namespace Mendwell.Game.Events;

/// <summary>One pack of the bingo gift bag: past, on offer, or still locked.</summary>
public sealed class BingoGiftBagItem : Node
{
    private const float UnlockAfterSeconds = 0.4f;
    private const float GoodsAboveButton = 52;

    private readonly TextButton m_pBtn_Buy;
    private readonly Image m_pHui;
    private readonly Grid m_pRewardNode;
    private readonly Padlock m_pAnimation_Lock = new(0.6f);

    public BingoGiftBagItem(Pack pack, int index, int onOffer, Action<Pack> buy)
    {
        m_pBtn_Buy = Kit.Button(pack.Price, Tone.Green, () => buy(pack)).Named("Buy").Sized(220, 82).At(0, -52);
        m_pHui = Kit.Piece("button-grey", 220, 82).At(0, -52).With(Kit.Label(pack.Price, Lettering.On(Tone.Grey, 32)).At(0, 5));
        m_pRewardNode = Kit.Row(16, pack.Rewards.Select(reward => new RewardItem(reward, 68)));
        (m_pBtn_Buy.Active, m_pHui.Active) = (index == onOffer, index > onOffer);
        // With pack 1 on offer, pack 0 shows neither button, pack 1 can be bought, and pack 2 is
        // grey and locked.
        m_pAnimation_Lock.Show(isLocked: index > onOffer);
        this.Sized(Kit.BodyWidth, 218).With(
            Kit.Piece("card").Filling(),
            new Image($"bingo/caller#pack-{index}").At(-180, 6),
            new Node("Offer").At(84, 0).With(
                m_pRewardNode.At(0, index < onOffer ? 0 : GoodsAboveButton),
                m_pBtn_Buy,
                m_pHui,
                m_pAnimation_Lock.At(112, -44)));
    }

    public void BuyEnd()
    {
        m_pBtn_Buy.Active = m_pHui.Active = false;
        // Ends where the constructor places the goods of a past pack, so both routes look the
        // same.
        m_pRewardNode.MoveYTo(0, 0.3f).SetEase(Ease.OutBack);
    }

    /// <summary>Comes on offer, and its lock springs open.</summary>
    public void ShowLock()
    {
        (m_pBtn_Buy.Active, m_pHui.Active) = (true, false);
        // The button works at once; just the lock waits.
        this.Delay(UnlockAfterSeconds, m_pAnimation_Lock.Open);
    }
}
