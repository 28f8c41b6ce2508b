/*
 * Offers what can be done with one piece: Show remembers the piece and whether it was a bubble,
 * and picks the buttons to match. The gold and video buttons only ask GardenData to free the
 * piece; Update then notices that it is no longer a bubble and closes the pop-up. While a video
 * runs, Hide does nothing, so the piece is still known when the reward arrives.
 */
namespace Mendwell.Game.Events;

/// <summary>The pop-up over a piece: it frees a bubble for gold or a video, or throws an item off a full board.</summary>
public sealed class BubbleTipUI : PiecePopUp
{
    private const float Rise = 40;

    /// <summary>How far it may reach beyond the board's cells.</summary>
    private const float Overhang = 20;

    private readonly GardenBoard _board;
    private readonly Node mLoadingTag = Kit.Spinner(56).Inactive();
    private readonly Node _videoIcon = Kit.Icon("video", 56);
    private readonly VqButton mAdBtn;
    private readonly TextButton mCostBtn;
    private readonly VqButton mDeleteBtn;
    private readonly Grid _buttons;
    private readonly VideoOffer _offer;
    private GardenItem? mItem;
    private bool _isForBubble;

    public BubbleTipUI(GardenBoard board)
    {
        _board = board;
        _offer = new VideoOffer(this, TryUnlockMergeItemByAD) { CanStart = () => mItem is not null };
        // Shows either the spinner or the video icon on the button, depending on whether the offer
        // is loading.
        _offer.Changed += () => (mLoadingTag.Active, _videoIcon.Active) = (_offer.IsLoading, !_offer.IsLoading);
        var videoFace = Kit.Piece("button-orange", 96, ButtonHeight).With(_videoIcon.At(0, 5), mLoadingTag.At(0, 5));
        mAdBtn = Kit.Pressable(videoFace, _offer.Show).Named("Video");
        mCostBtn = Kit.Button("", Tone.Green, OnClickGemBtn, Kit.Icon("coin", 44)).Sized(200, ButtonHeight).Named("Buy");
        mDeleteBtn = Kit.GlyphButton("trash", Tone.Red, OnClickDelete, ButtonHeight).Named("Delete");
        _buttons = Kit.Row(8, mAdBtn, mCostBtn, mDeleteBtn);
        mRect.Add(_buttons.At(0, 2));
    }

    public bool IsWatching => _offer.IsWatching;

    private static GardenData Garden => GardenData.Inst;

    public void Show(GardenItem piece)
    {
        (mItem, _isForBubble) = (piece, piece.MData.IsBubble);
        (mCostBtn.Active, mDeleteBtn.Active) = (_isForBubble, !_isForBubble);
        _offer.Active = mAdBtn.Active = _isForBubble && piece.MData.Config.BubbleCanRV;
        mCostBtn.Caption.Phrase = Kit.Amount(piece.MData.Config.BubblePrice);
        var point = _board.PositionOf(piece.SlotPos) + new Vector2(0, Rise);
        // The overhang counts on both sides, so the limit is 40 wider than the board.
        Unfold(point, new Vector2(_buttons.Width, ButtonHeight), _board.Width + (2 * Overhang));
    }

    public void Hide()
    {
        // Clearing mItem during a video would leave TryUnlockMergeItemByAD with nothing to free.
        if (mItem is not null && !IsWatching)
        {
            mItem = null;
            Fold();
        }
    }

    protected override void Update()
    {
        var input = Run.Current.Input;
        // With no piece the comparison is also true, as null differs from either flag, but Hide
        // then has nothing to do. Presses inside the frame are left to the buttons.
        if (mItem?.MData.IsBubble != _isForBubble || (input.WasPressed && !mRect.WorldBounds.Contains(input.Position)))
        {
            Hide();
        }
    }

    private void OnClickGemBtn()
    {
        // Checking for a bubble again keeps a second tap from paying for a piece that is already
        // free.
        if (IsShow && mItem is { MData.IsBubble: true } && !Garden.TryUnlockMergeItemByGem(mItem.MData))
        {
            // The count is passed on before it is lowered, so ShowShortage gets the old value.
            ShowShortage(Garden.GardenCanShowShop);
            Garden.GardenCanShowShop--;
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
            // A deleted item was no bubble before and is none now, so Update would not notice; the
            // pop-up has to be hidden here.
            _board.DeleteItem(mItem);
            Hide();
        }
    }
}
