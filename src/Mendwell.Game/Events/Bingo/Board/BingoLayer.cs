/*
 * Runs the bingo board from opening to closing. Init builds a round through InitAll and subscribes
 * to the layer and guide delegates. A tap on a cell or on the caller ends in ThrowTheBall, where
 * BingoData judges the throw before FlyBall animates it and CheckBingo looks for lines. The model
 * is therefore ahead of the picture, and the cells catch up as animations finish. Celebrations and
 * paid balls hold m_bLock, which stops throws; an ordinary flight doesn't take it.
 */
using static Mendwell.Game.Framework.DataConstant.LayerType;

namespace Mendwell.Game.Events;

/// <summary>The bingo board. This file opens and closes it, builds its rounds and throws the balls.</summary>
public sealed partial class BingoLayer : VQLayer
{
    private const int SlotTwo = 2;
    private const float TipAfterSeconds = 5;
    private const float BallLeavesAt = 0.13f;

    /// <summary>Every ball brings the star of a prize, so it sounds as softly as whatever repeats.</summary>
    internal const float BallStarVolume = 0.6f;
    private const float BallLandsAt = 0.43f;
    /// <summary>
    /// Must come after the flight, which ends at 0.63 (landing at 0.43, then two scalings of 0.1).
    /// Otherwise the end of the flight would put a ball back over a freshly daubed cell.
    /// </summary>
    private const float LinesShowAt = 0.88f;

    /// <summary>
    /// Kept in the order of the cell indexes, so that an index from the model finds its cell
    /// directly.
    /// </summary>
    private readonly List<BingoBox> m_pAllBingoBox = [];
    /// <summary>
    /// Seconds since the last accepted throw, tip or new round.
    /// </summary>
    private float m_fTipTime;
    /// <summary>
    /// Set by a successful Init alone, so a refused layer shows no tips and leaves the shared flag
    /// as it was.
    /// </summary>
    private bool _isOpen;

    private static BingoData Data => BingoData.Instance;

    private static Activity2Data Slot => Activity2Data.Instance;

    private static bool HasBalls => Slot.GetActivityMonetaryNum() > 0;

    /// <summary>False when bingo is not running, or has no round left; that ends it.</summary>
    public bool Init()
    {
        // The running test comes first, because InitAll may end the event.
        if (!BingoData.IsRunning || !InitAll())
        {
            return false;
        }

        Slot.m_bShowActivityLayer = _isOpen = true;
        StartCountdown(Slot.GetActivityTime(), m_pText_Time);
        LayerManagement.m_pLayerDismissFinishDelegate.Subscribe(this, LayerDismissFinish);
        LayerManagement.m_pShowLayerDelegate.Subscribe(this, ShowLayerDelegate);
        GuideLayer.m_pNetGuideActionDelegate.Subscribe(this, NetGuideActionDelegate);
        InitLayer();
        return true;
    }

    public override void LayerDismiss()
    {
        base.LayerDismiss();
        VqNotification.Instance.Notify(MessageType.kMessageType_Bingo);
    }

    // A saved board may hold a complete line that was never counted. The opening unlocks the screen after this call.
    protected override void LayerShowFinish() => this.Delay(0, () =>
    {
        // Lines found here lock the board for their celebration, and the guide is then left for a
        // later opening.
        if (!m_bLock && !CheckBingo(delay: 0))
        {
            CheckCanShowGuide();
        }
    });

    protected override void VQUpdate()
    {
        // The time is added inside the condition, after the other tests, so it stands still while
        // the board is closed or locked.
        if (_isOpen && !m_bLock && (m_fTipTime += Time.Delta) >= TipAfterSeconds)
        {
            m_fTipTime = 0;
            // Without balls the same call clears the tips.
            ChickBoxTip(isShown: HasBalls);
        }
    }

    /// <summary>
    /// An open board turns the flag off (true &amp; false); a layer that never opened leaves it
    /// unchanged (&amp; true).
    /// </summary>
    protected override void VqOnDestroy() => Slot.m_bShowActivityLayer &= !_isOpen;

    private static void EndEvent()
    {
        if (BingoData.IsRunning)
        {
            Slot.ActivityEnd();
        }
    }

    /// <summary>Builds the round that is to be played. Without one it ends the event, and answers false.</summary>
    private bool InitAll()
    {
        if (!Data.SkipFinishedRounds())
        {
            EndEvent();
            return false;
        }

        m_fTipTime = 0;
        InitChessboard();
        InitTop();
        Call();
        m_pBtn_People.Idle(HasBalls);
        (m_pBtn_People.Active, m_pBtn_NotEnough.Active) = (HasBalls, !HasBalls);
        UpdatePlayTextNum();
        return true;
    }

    private void InitChessboard()
    {
        var side = Data.Side;
        var pitch = BoardSize / side;
        m_pChessboardNode.DestroyChildren();
        m_pAllBingoBox.Clear();
        for (var index = 0; index < side * side; index++)
        {
            // Cells run row by row around the middle, with y growing upwards. With side 3 the
            // pitch is 540 / 3 = 180, so index 0 gives (-1, -1) and lands at (-180, 180), the top
            // left, while index 5 gives (1, 0) and lands at (180, 0).
            var fromMiddle = new Vector2(index % side, index / side) - new Vector2((side - 1) / 2f);
            // The cell is scaled, not resized; flights and lights read its scale to match it.
            var box = new BingoBox(index, Data.GetBoxNumOfIndex(index), ThrowTheBall).Scaled(pitch / BingoBox.Pitch);
            m_pAllBingoBox.Add(m_pChessboardNode.Add(box.At(fromMiddle.X * pitch, -fromMiddle.Y * pitch)));
        }
    }

    private void Call()
    {
        // A number is drawn even when no balls are left; the caller's hand then stays empty.
        var number = Data.RandBoxNum();
        m_pBtn_People.SetPeopleSkin(HasBalls ? number : 0);
    }

    private void UpdatePlayTextNum() =>
        (m_pText_BallNum.Text, _balls.Active) = (Kit.Amount(Slot.GetActivityMonetaryNum()), HasBalls);

    private void ChickBoxTip(bool isShown)
    {
        // The empty set switches off the tip of every cell, so one loop both shows and hides.
        HashSet<int> called = isShown ? [.. Data.CalledCells()] : [];
        m_pAllBingoBox.ForEach(box => box.ShowTipAction(called.Contains(box.m_nBoxIndex)));
    }

    private BingoBox? FirstCalledBox() => Data.CalledCells().Select(index => m_pAllBingoBox[index]).FirstOrDefault();

    private void PeopleItemAction()
    {
        // The caller is a shortcut that plays the first matching cell. While the guide layer is
        // open this does nothing, and NetGuideActionDelegate moves the tutorial on.
        if (!m_bLock && m_pGuideLayer is null && FirstCalledBox() is { } box)
        {
            ThrowTheBall(box);
        }
    }

    private void ThrowTheBall(BingoBox box)
    {
        ChickBoxTip(isShown: false);
        if (!HasBalls)
        {
            TextTipsLayer.ShowTips(this, Texts.BingoNoBalls);
            return;
        }

        // Read before the ball is placed: FlyBall needs the thrown number, and Call draws another
        // during the flight. Zero stops the throw.
        var number = Data.GetCurBoxNum();
        if (m_bLock || number == 0)
        {
            return;
        }

        if (!Data.PlaceBall(box.m_nBoxIndex))
        {
            box.ShowErrAction();
            TextTipsLayer.ShowTips(this, Texts.BingoWrongNumber);
            return;
        }

        // From here the throw is accepted. HasBalls is read anew after PlaceBall, so the caller's
        // pose follows the present count of balls.
        m_fTipTime = 0;
        EndGuide();
        UpdatePlayTextNum();
        m_pBtn_People.Throw(isReady: HasBalls);
        FlyBall(box, number);
        CheckBingo(LinesShowAt);
        this.Delay(LinesShowAt, ShowBtnNotEnoughAction);
    }

    private void FlyBall(BingoBox box, int number)
    {
        // The scale of the ball at rest in its cell, 0.92 on a board of side 5. The flight ends at
        // this size, so the swap to the cell's own ball isn't seen.
        var size = box.Scale.X * BingoBox.BallScale;
        // Starts at the size of the ball in the caller's hand, and stays hidden until it leaves at
        // 0.13, when Call changes the one in the hand.
        var ball = m_pBingoBallNode.Add(new BingoBall(number).Inactive().Scaled(1.35f));
        ball.WorldPosition = m_pBtn_People.Hand;
        this.Sequence()
            .InsertCallback(BallLeavesAt, () =>
            {
                AudioManager.Instance.PlaySound(Sounds.StarAppear, BallStarVolume);
                ball.Active = true;
                Call();
            })
            .Insert(BallLeavesAt, ball.MoveToWorld(box.WorldPosition, BallLandsAt - BallLeavesAt))
            .Insert(BallLeavesAt, ball.ScaleTo(1.5f * size, 0.2f))
            .InsertCallback(BallLandsAt, () => CreateBallLight(box.WorldPosition, size))
            .Insert(BallLandsAt, ball.ScaleTo(0.6f * size, 0.1f))
            .Append(ball.ScaleTo(size, 0.1f))
            .OnComplete(() =>
            {
                box.ChangeUi(-number);
                ball.Destroy();
            });
    }

    private void NotEnoughItemAction()
    {
        if (!m_bLock)
        {
            LayerManagement.Instance.ShowLayer(KBingoActivityEarnMoreLayer, SlotTwo);
        }
    }

    private void ShowBtnNotEnoughAction()
    {
        // Each accepted throw schedules this, so two quick last throws may both find no balls; the
        // second test keeps the button from making its entrance twice.
        if (!HasBalls && !m_pBtn_NotEnough.Active)
        {
            m_pBtn_NotEnough.Active = true;
            m_pBtn_NotEnough.Scaled(0).ScaleTo(1, 0.25f);
            m_pBtn_People.ScaleTo(0, 0.25f);
        }
    }

    private void HiddenBtnNotEnoughAction()
    {
        (m_pBtn_NotEnough.Active, m_pBtn_People.Active) = (false, true);
        // The shrinking from ShowBtnNotEnoughAction may still be running and would work against
        // the growth.
        m_pBtn_People.KillTweens();
        m_pBtn_People.Scaled(0).ScaleTo(1, 0.25f);
    }

    /// <summary>Flies in a ball that a video has paid.</summary>
    private void ShowFlyAction()
    {
        // Held until the ball has landed, so no throw or tip comes in between.
        m_bLock = true;
        HiddenBtnNotEnoughAction();
        var m_pFlyIcon = m_pBingoBallNode.Add(Kit.Picture(Token, 120).Scaled(0));
        this.Sequence()
            .Append(m_pFlyIcon.ScaleTo(1, 0.2f).SetEase(Ease.OutBack))
            .InsertCallback(0.35f, () => PlaySound(Sounds.StarsFly))
            .Insert(0.35f, m_pFlyIcon.JumpTo(CallerPlace, 200, 1, 0.25f).SetEase(Ease.InSine))
            .InsertCallback(0.55f, () =>
            {
                // The count and the next number change as the ball lands, to match what the player
                // sees.
                UpdatePlayTextNum();
                Add(new BombAnimTpl()).DoAnim(m_pBtn_People.Hand);
                m_pBtn_People.TakeBalls();
                Call();
            })
            .Insert(0.55f, m_pFlyIcon.ScaleTo(0, 0.1f))
            .OnComplete(() =>
            {
                m_pFlyIcon.Destroy();
                // Unlocks the board, unless it is being dismissed; then the lock stays on.
                m_bLock = m_bIsDismiss;
            });
    }

    /// <summary>
    /// Uses two layer types as signals: KNot2 flies in a paid ball, and KNot notifies and closes
    /// the board at once. The answer is false for either, as for other requests.
    /// </summary>
    private bool ShowLayerDelegate(LayerRequest request)
    {
        if (request.Type == KNot2)
        {
            ShowFlyAction();
        }
        else if (request.Type == KNot)
        {
            VqNotification.Instance.Notify(MessageType.kMessageType_Bingo);
            RightAwayDismiss();
        }

        return false;
    }
}
