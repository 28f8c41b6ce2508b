/*
 * Runs the board from opening to closing and turns taps into shows of what the model has already
 * decided. Init lays the tiles, fills the counters and starts Reveal; after that, a tap on the
 * roll button asks mSelfData for an outcome and plays it. The count inMove ties this together: a
 * show raises it at its start and UnLock lowers it at its end, and TakesInput is false while it is
 * above zero. InitMap has to come before anything that uses curStandSlot, which looks the tile up
 * in mSlots.
 */
namespace Mendwell.Game.Events;

/// <summary>The board. This file opens and closes it and answers its buttons; the others move, imprison and pay.</summary>
public sealed partial class MonopolyLayer : VQLayer
{
    public const string ScreenName = "MonopolyLayer";

    private const float RevealSeconds = 0.2f;
    private const float spaceTime = 0.03f;
    private const float TopBarRise = 250;
    private const float GuideRise = 350;

    private readonly MonopolyData mSelfData = Slot.GetMonopolyData();
    private readonly List<MonopolySlot> mSlots = [];
    private GuideLayer? m_pGuideLayer;

    /// <summary>How many shows are under way: the reveal, a move with all that follows from it, or an escape roll.</summary>
    private int inMove;

    /// <summary>The dice as shown, which lag behind while new ones fly in.</summary>
    private int uiDiceNum;

    public override bool TakesInput => base.TakesInput && inMove == 0;

    /// <summary>The board, while it is open.</summary>
    public static MonopolyLayer? Current => LayerManagement.Instance.GetLayer(ScreenName) as MonopolyLayer;

    private static Activity2Data Slot => Activity2Data.Instance;

    private MonopolySlot curStandSlot => mSlots[mSelfData.CurSlot.Index];

    private bool IsImprisoned => mSelfData.CurSlot is MonopolyPrisonSlotData && !mSelfData.CurSlotCanMove();

    public bool Init()
    {
        Slot.m_bShowActivityLayer = true;
        InitAtOnce();
        StartCountdown(Slot.GetActivityTime(), mTimeText);
        mTopTransform.At(0, TopBarRise).MoveYTo(UserData.Instance.m_bIsBangs ? -60 : 0, 0.4f).SetEase(Ease.OutBack);
        mBG.Faded(0).FadeTo(1, 0.3f).SetEase(Ease.Linear);
        InitMap();
        RefreshDiceText();
        RefreshMoney();
        StartCoroutine(Reveal());
        return true;
    }

    public override void LayerDismiss()
    {
        if (TakesInput)
        {
            Close();
        }
    }

    /// <summary>Closes, however busy: the last level has ended the event.</summary>
    public void ActivityEndLayerDismiss()
    {
        // Skips the TakesInput test of LayerDismiss, since the board is still busy when the last
        // level completes.
        m_bLock = false;
        Close();
    }

    // "Play" in the dice shop removes the board without closing it.
    protected override void VqOnDestroy() => Slot.m_bShowActivityLayer &= Current is not null;

    private void Close()
    {
        // The flag is cleared before the notification goes out, so that listeners already find the
        // board marked as closed.
        Slot.m_bShowActivityLayer = false;
        base.LayerDismiss();
        VqNotification.Instance.Notify(MessageType.kMessageType_Monopoly);
    }

    private void InitMap()
    {
        // Tiles and places are paired in order, and mSlots must keep that order because it is
        // indexed by the model's tile index.
        foreach (var (tile, place) in mSelfData.MapSlotData.Zip(BoardMap.Places))
        {
            var view = tile is MonopolyNoramlRewardSlotData paying
                ? new MonopolyRewardSlot(paying, this)
                : new MonopolySlot(tile, this);
            view.SetPos(place);
            mSlots.Add(view);
        }

        // Only the drawing order is sorted: tiles higher on the screen come first, so that nearer
        // ones overlap them.
        mMapContent.With(mSlots.OrderByDescending(view => view.Y));
        mPlayer.Scaled(0).Position = curStandSlot.mPlayerPos;
    }

    private IEnumerable<Wait> Reveal()
    {
        inMove++;
        foreach (var view in mSlots)
        {
            view.ShowSlot(RevealSeconds, hasPlayer: view == curStandSlot);
            yield return Wait.Seconds(spaceTime);
        }

        mPlayer.ScaleTo(IsImprisoned ? 0 : 1, RevealSeconds).SetEase(Ease.OutBack);
        yield return Wait.Seconds(0.075f);
        curStandSlot.SetIdleSpine(true);
        if (IsImprisoned)
        {
            ShowEnterPrison();
        }
        else
        {
            // If the tile has something to show, this raises inMove from 1 to 2. The UnLock at the
            // end of Reveal then leaves 1, and the board stays busy until the tile's own show
            // ends.
            ExcuteSlot();
        }

        if (!Slot.GetDidGuidMonopoly())
        {
            ShowGuide();
        }

        UnLock();
    }

    private void ShowGuide()
    {
        Slot.SetDidGuidMonopoly(true);
        var anchor = new Vector2(0, mDiceBtn.WorldPosition.Y + GuideRise);
        m_pGuideLayer = LayerManagement.Instance.Open<GuideLayer>(
            LayerType.KGuideLayer, m_pDow, guide => guide.Init(Texts.BoardGuideRoll, anchor, isShowShadow: true));
        m_pGuideLayer?.ShowGuideStoryItemNode();
        // The guide opens in m_pDow, the button's own parent, and would otherwise cover the button
        // it points to.
        mDiceBtn.BringToFront();
    }

    private void OnClickDice()
    {
        if (inMove > 0)
        {
            return;
        }

        mDiceAnimator.Play("dianji");
        m_pGuideLayer?.RightAwayDismiss();
        m_pGuideLayer = null;
        if (mSelfData.UseDice(out var steps))
        {
            // Counts down from the number shown, not from the model, which may already include
            // dice won by this roll. Those appear when they have flown in.
            ShowDiceCount(uiDiceNum - 1);
            StartCoroutine(Move(steps));
        }
        else if (mSelfData.CurSlotCanMove() || (IsImprisoned && Slot.GetActivityMonetaryNum() < 1))
        {
            // No die was used. If the tile lets the piece go, or holds it while no dice are left,
            // the shop opens; otherwise the tap is a try at getting free.
            OnClickAddDice();
        }
        else
        {
            ExcuteSlot();
            RefreshDiceText();
        }
    }

    /// <summary>Tries the tile that holds the piece, if one does, and stays busy until the tile has shown the outcome.</summary>
    private void ExcuteSlot()
    {
        // Null means that the tile has nothing to show, so inMove is left alone; raising it would
        // lock the board with no show to release it.
        if (mSelfData.ExcuteSlot() is { } reward)
        {
            inMove++;
            curStandSlot.ShowPlayerStop(reward, isLast: true);
        }
    }

    private void OnClickAddDice() => Open(LayerType.KMonopolyBuyDiceLayer);

    private void OpenHelp() => Open(LayerType.KMonopolyHelpLayer);

    private void OpenPassWnd() => Open(LayerType.KMonopolyPassLayer);

    private void Open(LayerType type)
    {
        if (TakesInput)
        {
            LayerManagement.Instance.ShowLayer(type);
        }
    }

    private void RefreshDiceText() => ShowDiceCount(Slot.GetActivityMonetaryNum());

    /// <summary>
    /// The field keeps the number as given, while the label stops at zero: -1 is shown as x0.
    /// </summary>
    private void ShowDiceCount(int dice) => mDiceText.Text = $"x{Kit.Amount(Math.Max(uiDiceNum = dice, 0))}";

    /// <summary>
    /// Stops at zero, because a count of -1 would be raised only to 0 by the next show and leave
    /// the buttons live during it.
    /// </summary>
    private void UnLock() => inMove = Math.Max(inMove - 1, 0);
}
