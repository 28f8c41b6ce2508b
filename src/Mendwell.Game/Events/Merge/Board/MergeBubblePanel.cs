/*
 * Offers to pop the selected bubble for gold or a video, and holds that bubble in _bubble, which
 * is null while the panel is closed. The board calls ShowBubbleAdNode on release and
 * HiddenBubbleAdNode when a drag begins. Both buttons end in Pop, which logs the event, bursts the
 * bubble and closes the panel; the gold button checks and takes the price first.
 */
namespace Mendwell.Game.Events;

/// <summary>The offer over a selected bubble: pop it for gold or, at the lower levels, for a video.</summary>
public sealed class MergeBubblePanel : PiecePopUp
{
    private const float ButtonWidth = 200;
    private const float ContentHeight = 126;
    private const float ScreenMargin = 22;
    private const float Rise = 46;
    private const float GlideSeconds = 0.2f;

    private readonly TextEx m_pBubbleTitle = Kit.Label(Texts.PopBubble, Lettering.Strong(28), ButtonWidth, 52);
    private readonly TextButton m_pBtnBubble_Gold;
    private readonly VideoButton m_pBtnBubble_Ad;
    private readonly Grid _buttons;
    private MergeItem? _bubble;

    public MergeBubblePanel(MergeBoard board)
    {
        m_pBtnBubble_Gold =
            Kit.Button("", Tone.Green, BubbleGoldAction, Kit.Icon("coin", 44)).Named("Buy").Sized(ButtonWidth, ButtonHeight);
        m_pBtnBubble_Ad = Kit.VideoButton(Texts.Free, VideoAds_Completed).Sized(ButtonWidth + 30, ButtonHeight);
        // Keeps the video from starting while pieces are still flying in or merging.
        m_pBtnBubble_Ad.Offer.CanStart = () => !board.IsBusy;
        _buttons = Kit.Row(10, m_pBtnBubble_Gold, m_pBtnBubble_Ad);
        mRect.With(m_pBubbleTitle.At(0, 44), _buttons.At(0, -22));
    }

    /// <summary>Opens over the piece if that is a bubble, and closes otherwise.</summary>
    public void ShowBubbleAdNode(MergeItem piece, bool afterDrag)
    {
        if (!piece.mMergeItemData.IsBubble)
        {
            HiddenBubbleAdNode();
        }
        else if (piece != _bubble)
        {
            var offer = MergeCfg.GetProduceBubble(piece.mMergeItemData.mLv);
            (_bubble, m_pBtnBubble_Ad.Active) = (piece, offer.CanAd);
            m_pBtnBubble_Gold.Caption.Phrase = Kit.Amount(offer.NeedGold);
            // Read after the video button is switched and the price is set, so that title and
            // panel fit the buttons now shown.
            m_pBubbleTitle.Width = _buttons.Width;
            VqBehaviour.StaticPlaySound(Sounds.Button);
            Unfold(
                piece.Home + new Vector2(0, Rise), new Vector2(_buttons.Width, ContentHeight), Stage.Width - (2 * ScreenMargin),
                delay: afterDrag ? GlideSeconds : 0);
        }
    }

    public void HiddenBubbleAdNode()
    {
        if (_bubble is not null)
        {
            _bubble = null;
            Fold();
        }
    }

    protected override void Update()
    {
        // The piece can stop being a bubble while the panel is open, so its state is checked on
        // every update.
        if (_bubble is { mMergeItemData.IsBubble: false })
        {
            HiddenBubbleAdNode();
        }
    }

    private void BubbleGoldAction()
    {
        // Checked again on the press itself, so that no gold is taken for a piece that is no
        // longer a bubble.
        if (_bubble is not { mMergeItemData: { IsBubble: true } item })
        {
            return;
        }

        var price = MergeCfg.GetProduceBubble(item.mLv).NeedGold;
        if (UserData.Instance.GetGoldNum() >= price)
        {
            UserData.Instance.AddGold(-price);
            Pop($"BubbleGold_{item.mMergeId}");
        }
        else
        {
            // The flag is read before AddMergeCanShowShop is called, so this shortage is shown by
            // the state that earlier ones left.
            ShowShortage(MergeData.Instance.GetMergeCanShowShop());
            MergeData.Instance.AddMergeCanShowShop();
        }
    }

    private void VideoAds_Completed() => Pop("Rv_CinderellaBubble");

    private void Pop(string analyticsEvent)
    {
        if (_bubble is { } bubble)
        {
            VQFirebaseHelper.Instance.LogEvent_1Parameter(analyticsEvent, bubble.mMergeItemData.mLv);
            bubble.ShowPopBubble();
            // Clearing _bubble makes a further call of Pop do nothing, so one bubble is not popped
            // twice.
            HiddenBubbleAdNode();
        }
    }
}
