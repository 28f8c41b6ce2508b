namespace Mendwell.Game.Events;

/// <summary>The offer over a selected bubble: pop it for gold or, at the lower levels, for a video.</summary>
public sealed class MergeBubblePanel : Node
{
    private const float ButtonWidth = 200;
    private const float ButtonHeight = 80;
    private const float Padding = 22;
    private const float Rise = 46;
    private const float TailOverlap = 12;
    private const float GlideSeconds = 0.2f;

    private readonly Image m_pBubbleNode = Kit.Piece("bubble").Pivoted(Anchor.Bottom);
    private readonly Image _tail = Kit.Piece("bubble-tail").Pivoted(Anchor.Bottom);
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
        m_pBtnBubble_Ad.Offer.CanStart = () => !board.IsBusy;
        _buttons = Kit.Row(10, m_pBtnBubble_Gold, m_pBtnBubble_Ad);
        (Active, m_pBubbleNode.CatchesPointer) = (false, true);
        this.With(m_pBubbleNode.With(m_pBubbleTitle.At(0, 44), _buttons.At(0, -22)), _tail);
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
            (_bubble, Active, m_pBtnBubble_Ad.Active) = (piece, true, offer.CanAd);
            m_pBtnBubble_Gold.Caption.Phrase = Kit.Amount(offer.NeedGold);
            m_pBubbleTitle.Width = _buttons.Width;
            PlaceOver(piece.Home);
            VqBehaviour.StaticPlaySound(Sounds.Button);
            this.KillTweens();
            Scale = new Vector2(1, 0);
            this.ScaleTo(1, 0.15f).SetEase(Ease.OutSine).SetDelay(afterDrag ? GlideSeconds : 0);
        }
    }

    public void HiddenBubbleAdNode() => (_bubble, Active) = (null, false);

    protected override void Update()
    {
        if (_bubble is { mMergeItemData.IsBubble: false })
        {
            HiddenBubbleAdNode();
        }
    }

    // The tail stays on the piece while the box keeps within the screen.
    private void PlaceOver(Vector2 point)
    {
        Position = point + new Vector2(0, Rise);
        m_pBubbleNode.Sized(_buttons.Width + (2 * Padding), 166);
        var leeway = ((Stage.Width - m_pBubbleNode.Width) / 2) - Padding;
        m_pBubbleNode.At(Math.Clamp(X, -leeway, leeway) - X, _tail.Height - TailOverlap);
    }

    private void BubbleGoldAction()
    {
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
        else if (MergeData.Instance.GetMergeCanShowShop() > 0)
        {
            MergeData.Instance.AddMergeCanShowShop();
            LayerManagement.Instance.ShowLayer(LayerType.KShopLayer);
        }
        else
        {
            TextTipsLayer.ShowTips(UITool.ScreenOf(this), Texts.NotEnoughCoins);
        }
    }

    private void VideoAds_Completed() => Pop("Rv_CinderellaBubble");

    private void Pop(string analyticsEvent)
    {
        if (_bubble is { } bubble)
        {
            VQFirebaseHelper.Instance.LogEvent_1Parameter(analyticsEvent, bubble.mMergeItemData.mLv);
            bubble.ShowPopBubble();
            HiddenBubbleAdNode();
        }
    }
}
