/*
 * Builds the two cards of the offer, the paid one on the left and the free one on the right, and
 * switches them between their states. Build places columns that are still empty; Init then calls
 * ShowPacks to fill them and ShowBought to set the state, and a purchase made while the screen is
 * open calls ShowBought again.
 */
using Mendwell.Engine.Rigs;

namespace Mendwell.Game.Shops;

public sealed partial class OneAndOneLayer
{
    private const float CardWidth = 276;
    private const float CardHeight = 460;
    /// <summary>
    /// A vertical position within a card, not a size. The buy button and the "purchased" label
    /// share it, so just one of them may be active at a time.
    /// </summary>
    private const float ButtonHeight = -166;

    private readonly TextEx m_pText_Time = new("", Lettering.Light(28));
    private readonly TextButton m_pBtn_Pay = Kit.Button("", Tone.Green).Named("Buy").Sized(228, 92).Breathing();
    private readonly TextButton m_pBtn_Free = Kit.Button(Texts.Free, Tone.Orange).Named("Free").Sized(228, 92);
    private readonly TextEx m_pText_DidPay = Kit.Label(Texts.Purchased, Lettering.On(Tone.Green, 34), 236, 60);
    private readonly Padlock m_pAnimation_unlock = new(0.75f);
    private readonly Node _bought = Kit.Icon("check", 130);
    private readonly Grid _paidGoods = Kit.Column(30);
    private readonly Grid _freeGoods = Kit.Column(30);

    protected override Node Build() =>
        Kit.Dialog(Texts.BuyOneGetOne, tone, LayerDismiss,
            new Node("Picture").Sized(580, 312).With(
                new Rig($"shops/two-for-one#{picture}").At(0, 11),
                Kit.Counter(Kit.Icon("clock", 64), m_pText_Time, 230).At(Anchor.Bottom, 8, 18)),
            new Node("Packs").Sized(580, CardHeight).With(
                Kit.Piece("card", CardWidth, CardHeight).At(-152, 0).With(
                    _paidGoods.At(0, 52),
                    _bought.At(0, 60),
                    m_pText_DidPay.At(0, ButtonHeight),
                    m_pBtn_Pay.OnClick(Play).At(0, ButtonHeight)),
                Kit.Piece("card-gold", CardWidth, CardHeight).At(152, 0).With(
                    Kit.Rays(260).At(0, 80),
                    _freeGoods.At(0, 52),
                    m_pBtn_Free.OnClick(FreeItemAction).At(0, ButtonHeight),
                    m_pAnimation_unlock.At(100, ButtonHeight + 62)),
                Kit.Icon("plus", 84).At(0, 50)));

    /// <summary>
    /// Gold is drawn as the heap of the given number, other rewards as their own smaller icon.
    /// ShowPacks runs only for steps 1 to 5, so the heaps go from 1 (free, step 1) to 6 (paid, step
    /// 5).
    /// </summary>
    private static IEnumerable<Node> Goods(IReadOnlyList<IntVector2> rewards, int heap) => rewards.Select(reward =>
        reward.Kind == RewardType.KRewardType_Gold
            ? Lot($"look/icons#coins-{heap}", 160, reward.y)
            : Lot(RewardIcons.Of(reward), 92, reward.y));

    private static Node Lot(string icon, float size, int amount) => new Node("Lot").Sized(CardWidth, 124).With(
        Kit.Picture(icon, size).At(0, 14),
        Kit.Label(Kit.Amount(amount), Lettering.Light(38)).At(0, -50));

    // The heaps grow with the step, and the paid one is always the larger.
    private void ShowPacks(Pack pack)
    {
        m_pBtn_Pay.Caption.Text = pack.Price;
        _paidGoods.With(Goods(pack.Rewards, _step + 1));
        _freeGoods.With(Goods(pack.FreeRewards, _step));
    }

    /// <summary>
    /// Once bought, the paid goods stay in view, grey and at half strength, under the check mark,
    /// and the label takes the button's place.
    /// </summary>
    private void ShowBought(bool isBought)
    {
        (m_pBtn_Pay.Active, m_pText_DidPay.Active, _bought.Active) = (!isBought, isBought, isBought);
        (_paidGoods.Grey, _paidGoods.Alpha) = (isBought, isBought ? 0.5f : 1);
        // The free button starts to pulse only now, since FreeItemAction ignores a click until the
        // pack is bought.
        if (isBought)
        {
            m_pBtn_Free.Breathing().StartRepeatForeverAction();
        }
    }
}
