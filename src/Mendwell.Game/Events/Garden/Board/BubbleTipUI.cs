namespace Mendwell.Game.Events;

/// <summary>The pop-up over a piece: it frees a bubble for gold or a video, or throws an item off a full board.</summary>
public sealed class BubbleTipUI : Node
{
    private const float AnimTime = 0.15f;
    private const float Rise = 40;
    private const float TailOverlap = 12;
    private const float Padding = 18;
    private const float ButtonHeight = 80;

    /// <summary>How far it may reach beyond the board's cells.</summary>
    private const float Overhang = 20;

    private readonly GardenBoard _board;
    private readonly Image mRect = Kit.Piece("bubble").Pivoted(Anchor.Bottom);
    private readonly Image mArrowTf = Kit.Piece("bubble-tail").Pivoted(Anchor.Bottom);
    private readonly Node mLoadingTag = Kit.Spinner(56).Inactive();
    private readonly Node _videoIcon = Kit.Icon("video", 56);
    private readonly VqButton mAdBtn;
    private readonly TextButton mCostBtn;
    private readonly VqButton mDeleteBtn;
    private readonly Grid _buttons;
    private readonly VideoOffer _offer;
    private GardenItem? mItem;
    private Tween? mAnimSeq;
    private bool _isForBubble;

    public BubbleTipUI(GardenBoard board)
    {
        (_board, Active, mRect.CatchesPointer) = (board, false, true);
        _offer = new VideoOffer(this, TryUnlockMergeItemByAD) { CanStart = () => mItem is not null };
        _offer.Changed += () => (mLoadingTag.Active, _videoIcon.Active) = (_offer.IsLoading, !_offer.IsLoading);
        var videoFace = Kit.Piece("button-orange", 96, ButtonHeight).With(_videoIcon.At(0, 5), mLoadingTag.At(0, 5));
        mAdBtn = Kit.Pressable(videoFace, _offer.Show).Named("Video");
        mCostBtn = Kit.Button("", Tone.Green, OnClickGemBtn, Kit.Icon("coin", 44)).Sized(200, ButtonHeight).Named("Buy");
        mDeleteBtn = Kit.GlyphButton("trash", Tone.Red, OnClickDelete, ButtonHeight).Named("Delete");
        _buttons = Kit.Row(8, mAdBtn, mCostBtn, mDeleteBtn);
        this.With(mRect.With(_buttons.At(0, 2)), mArrowTf);
    }

    public bool IsWatching => _offer.IsWatching;

    private static GardenData Garden => GardenData.Inst;

    public void Show(GardenItem piece)
    {
        (mItem, _isForBubble, Active, IgnoresPointer) = (piece, piece.MData.IsBubble, true, false);
        (mCostBtn.Active, mDeleteBtn.Active) = (_isForBubble, !_isForBubble);
        _offer.Active = mAdBtn.Active = _isForBubble && piece.MData.Config.BubbleCanRV;
        mCostBtn.Caption.Phrase = Kit.Digits(piece.MData.Config.BubblePrice);
        mRect.Size = new Vector2(_buttons.Width, ButtonHeight) + new Vector2(2 * Padding);

        // The tail stays on the piece while the box keeps within the board.
        Position = _board.PositionOf(piece.SlotPos) + new Vector2(0, Rise);
        var leeway = ((_board.Width - mRect.Width) / 2) + Overhang;
        mRect.At(Math.Clamp(X, -leeway, leeway) - X, mArrowTf.Height - TailOverlap);
        Scale = new Vector2(1, 0);
        Animate(this.ScaleTo(1, AnimTime));
    }

    public void Hide()
    {
        if (mItem is not null && !IsWatching)
        {
            (mItem, IgnoresPointer) = (null, true);
            Animate(this.ScaleTo(0, AnimTime).OnComplete(() => Active = false));
        }
    }

    protected override void Update()
    {
        var input = Run.Current.Input;
        if (mItem?.MData.IsBubble != _isForBubble || (input.WasPressed && !mRect.WorldBounds.Contains(input.Position)))
        {
            Hide();
        }
    }

    private void Animate(Tween pop)
    {
        mAnimSeq?.Kill();
        mAnimSeq = pop.SetEase(Ease.OutSine);
    }

    private void OnClickGemBtn()
    {
        var isShow = mAnimSeq is { IsActive: false };
        if (!isShow || mItem is not { MData.IsBubble: true } || Garden.TryUnlockMergeItemByGem(mItem.MData))
        {
            return;
        }

        if (Garden.GardenCanShowShop > 0)
        {
            Garden.GardenCanShowShop--;
            LayerManagement.Instance.ShowLayer(LayerType.KShopLayer);
        }
        else
        {
            _board.ShowTips(Texts.NotEnoughCoins);
        }
    }

    private void TryUnlockMergeItemByAD()
    {
        if (mItem is not null)
        {
            Garden.UnLockData(mItem.MData);
        }
    }

    private void OnClickDelete()
    {
        if (mItem is not null)
        {
            _board.DeleteItem(mItem);
            Hide();
        }
    }
}
