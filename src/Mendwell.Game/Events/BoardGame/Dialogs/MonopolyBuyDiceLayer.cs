/*
 * Offers more dice when the player has run short, and sends the player to the card game when an
 * offer is used up. Build reads from Activity2Data which offers still stand and lays out a card
 * for each. A purchase by gold or by video grants the dice first and then meets in HandOver, which
 * refreshes the count, lets the board fly the dice and closes the dialog. The play button closes
 * the board as well.
 */
namespace Mendwell.Game.Events;

/// <summary>Dice for gold or for a video. Once either has run out for the day, a round of cards takes its place.</summary>
public sealed class MonopolyBuyDiceLayer : VQLayer
{
    private const float ButtonWidth = 226;
    private const float ButtonHeight = 92;

    private readonly TextEx mDiceText = new(Kit.Amount(Slot.GetActivityMonetaryNum()), Lettering.Light(32));
    private readonly HomeBtnItem _gold = new(HomeBtnItemType.kHomeBtnItemType_Gold);

    private static Activity2Data Slot => Activity2Data.Instance;

    public bool Init()
    {
        InitLayer();
        return true;
    }

    protected override Node Build()
    {
        // Both are read once, as the dialog is built. With both true the row holds video and gold;
        // with one false, the other and the play card; with both false, the play card alone.
        var (offersVideo, offersGold) = (Slot.CanVideoGetDice(), Slot.CanGoldGetDice());
        var price = Kit.Amount(Slot.GetDicePrice());
        return Kit.Group(
            Kit.Dialog(Texts.BoardNoDice, LayerDismiss,
                Kit.Body(Texts.BoardEarnDice),
                Kit.Row(
                    16,
                    offersVideo ? Offer(BoardArt.Die, 1, Kit.VideoButton(Texts.Free, VideoAdsCompletedDone)) : null,
                    offersGold
                        ? Offer(
                            "boardgame/cards#Dice",
                            Activity2Data.DiceForGold,
                            Kit.Button(price, Tone.Green, OnClickGoldBtn, Kit.Icon("coin", 50)).Named("Buy"))
                        : null,
                    offersVideo && offersGold
                        ? null
                        : Offer(
                            "boardgame/offers#help-1",
                            null,
                            Kit.Button(Texts.Play, Tone.Blue, OnClickMergeBtn).Named("Play")))),
            Kit.Row(40, _gold, Kit.Counter(Kit.Picture(BoardArt.Die, 80), mDiceText)).At(0, 384));
    }

    /// <summary>
    /// A null dice means that the card promises none: the count is left out and the picture sits
    /// lower, at 56 instead of 76. A single die is drawn at 140, anything else at 200.
    /// </summary>
    private static Node Offer(string picture, int? dice, Node button) => Kit.Piece("card", 262, 390).With(
        Kit.Rays(250).At(0, 76).Tinted(Palette.Gold),
        Kit.Picture(picture, dice == 1 ? 140 : 200).At(0, dice is null ? 56 : 76).Floating(height: 6),
        dice is { } count ? Kit.Label($"x{Kit.Amount(count)}", Lettering.Golden(52)).At(0, -36) : null,
        button.Sized(ButtonWidth, ButtonHeight).At(0, -124));

    private void OnClickGoldBtn()
    {
        // The lock holds while the screen opens and from the moment that it closes, so one visit buys once.
        if (m_bLock)
        {
            return;
        }

        // True is taken as a finished purchase, so the gold display is refreshed at once. On false
        // the shop opens and this dialog is not dismissed.
        if (Slot.GoldGetDice())
        {
            VQFirebaseHelper.Instance.LogEvent_1Parameter("Gold_MonopolyBuy", Slot.GetBuyGoldNumEveryDay());
            _gold.RefreshUi();
            HandOver();
        }
        else
        {
            LayerManagement.Instance.ShowLayer(LayerType.KShopLayer);
        }
    }

    private void VideoAdsCompletedDone()
    {
        Slot.GetMonopolyData().VideoGetDice();
        VQFirebaseHelper.Instance.LogEvent_1Parameter("Rv_MonopolyBuy", UserData.Instance.m_nCurLevelId);
        HandOver();
    }

    private void HandOver()
    {
        mDiceText.Text = Kit.Amount(Slot.GetActivityMonetaryNum());
        // The count above is read after the grant, so it already includes the new dice. Without a
        // current board the flight is skipped and the dialog still closes.
        MonopolyLayer.Current?.FlyBoughtDice();
        LayerDismiss();
    }

    private void OnClickMergeBtn()
    {
        // The board is dismissed along with this dialog before the card game's layer is asked for.
        MonopolyLayer.Current?.RightAwayDismiss();
        RightAwayDismiss();
        LayerManagement.Instance.ShowLayer(LayerType.KRightAwayToGameLayer);
    }
}
