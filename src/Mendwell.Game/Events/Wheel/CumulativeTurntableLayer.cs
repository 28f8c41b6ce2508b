/*
 * Runs one spin from offer to payout. SpinItemAction takes the result from RewardWheel and lets
 * the wheel turn to it; ShowReward then offers the claim or the double, and both lead through
 * FlyPrize to ItemActionDone, which opens the bonus screen or closes this one. _spin carries the
 * result through these steps, and m_bLock holds off input while they are animated.
 */
namespace Mendwell.Game.Events;

/// <summary>The reward wheel: one spin for each opening, whose prize is claimed or doubled by a video.</summary>
public sealed partial class CumulativeTurntableLayer : VQLayer
{
    private const float FadeSeconds = 0.25f;

    /// <summary>The light on the sector is seen alone for this long before the prize leaps out of it.</summary>
    private const float RevealDelay = 0.45f;

    /// <summary>Null until the wheel is spun.</summary>
    private WheelSpin? _spin;

    private static ActivityData Slot => ActivityData.Instance;

    public bool Init()
    {
        // Keeps CheckCurActivityType from ending an expired event under the open screen, until
        // VqOnDestroy lifts it.
        Slot.m_bShowActivityLayer = true;
        Slot.SetCanShowSpin(false);
        InitLayer();
        ShowSpinOffer();
        // This screen stays open beneath the bonus screen, and closes when that one is dismissed.
        CumulativeTurntableRewardLayer.m_pCumulativeTurntableRewardDismissDelegate.Subscribe(this, Close);
        return true;
    }

    /// <summary>An unclaimed prize stays pending, for the home screen. A fifth spin goes on to its bonus instead.</summary>
    public override void LayerDismiss()
    {
        if (_spin?.Bonus is not null)
        {
            ClaimItemAction();
        }
        else if (!m_bLock)
        {
            Close();
        }
    }

    protected override void VqOnDestroy()
    {
        Slot.m_bShowActivityLayer = false;
        PendingRewards.Commit(RewardType.KRewardType_Magic);
    }

    private void ShowSpinOffer()
    {
        // With two spins made the price is 4, so a balance of 1 gives CanSpin -3 and 3 missing. A
        // win pays one token while CanSpin is negative, so this is also the number of wins still
        // needed.
        var missing = -Slot.CanSpin();
        m_pBtn_Spin.Active = missing <= 0;
        m_pText_Dec.Phrase = missing <= 0
            ? Texts.WheelSpinEarned
            : GameText.Format(missing == 1 ? Texts.WheelWinOneMore : Texts.WheelWinMore, missing);
    }

    private void SpinItemAction()
    {
        if (m_bLock)
        {
            return;
        }

        if (RewardWheel.Spin() is not { } spin)
        {
            // A new day has taken the tokens since the screen opened.
            ShowSpinOffer();
            return;
        }

        (_spin, m_bLock, m_pSpinNode.Active) = (spin, true, false);
        // The result is settled before the wheel moves; the turn only has to stop at its sector.
        _wheel.StartDeceleration(spin.Sector, () => ShowReward(spin.Sector));
    }

    private void ShowReward(WheelSector sector)
    {
        var start = WheelY + Turntable.PrizeRadius;
        PlaySound(Sounds.Reward);
        (_selected.Active, m_pBtn_Close.Active, m_pRewardNode.Active) = (true, false, true);
        m_pRewardIcon.Show(sector.Icon);
        SetRewardNum(sector.Prize.y);
        m_pLayer.Add(Bursts.Confetti().At(0, start));
        _track.LightNext();
        // The prize is shrunk to 0 at once but grows only after RevealDelay, so the buttons answer
        // from 0.45 + 0.4 = 0.85 seconds on.
        this.Sequence()
            .Insert(RevealDelay, m_pRewardBg.Faded(0).FadeTo(0.8f, FadeSeconds))
            .Join(m_pReward.At(0, start).Scaled(0).ScaleTo(1, 0.4f).SetEase(Ease.OutBack))
            .Join(m_pReward.MoveYTo(PrizeY, 0.4f))
            .Join(m_pClaimNode.Faded(0).FadeTo(1, FadeSeconds))
            .OnComplete(() => m_bLock = false);
    }

    private void SetRewardNum(int amount) => m_pText_RewardNum.Text = Kit.Amount(amount);

    private void ClaimItemAction()
    {
        if (!m_bLock && _spin is { } spin)
        {
            EndChoice();
            FlyPrize(spin);
        }
    }

    private void ShowDoubleAction()
    {
        if (_spin is not { Sector.Prize: var prize } spin)
        {
            return;
        }

        EndChoice();
        // The spin's own prize is already pending, so one more of it makes the double: 50 and 50
        // give the 100 that the number counts up to.
        PendingRewards.Add(prize);
        VQFirebaseHelper.Instance.LogEvent_1Parameter("Rv_Spin", UserData.Instance.m_nCurLevelId);
        PlaySound(Sounds.CoinsCount);
        _counters.Show(prize.Kind);
        m_pReward.Add(Bursts.Sparkles().At(0, m_pText_RewardNum.Y));
        this.Sequence()
            .Append(this.TweenNumber(prize.y, 2 * prize.y, 0.5f, shown => SetRewardNum((int)MathF.Round(shown))))
            .Join(m_pText_RewardNum.ScaleTo(1.2f, 0.2f))
            .Insert(0.55f, m_pText_RewardNum.ScaleTo(1, 0.2f))
            .InsertCallback(1.05f, () => FlyPrize(spin));
    }

    /// <summary>The screen stays locked from here to its close, so a prize is claimed or doubled only once.</summary>
    private void EndChoice() => (m_bLock, m_pClaimNode.Active) = (true, false);

    private void FlyPrize(WheelSpin spin)
    {
        // The bonus is held back from this flight, because it has a screen of its own.
        var seconds = _counters.FlyAllBut(spin.Bonus ?? default, spin.Sector.Prize.Kind, m_pReward.WorldPosition);
        m_pReward.ScaleTo(0, FadeSeconds);
        this.Delay(seconds, () => ItemActionDone(spin));
    }

    private void ItemActionDone(WheelSpin spin)
    {
        _counters.Active = false;
        // If the bonus screen is refused, no dismissal will follow to close this one, so it closes
        // here.
        if (spin.Bonus is not { } bonus || !ShowTotalReward(bonus))
        {
            Close();
        }
    }

    private bool ShowTotalReward(IntVector2 bonus)
    {
        _track.HideBonus();
        // Any kind but gold is passed on as magic.
        var (gold, magic) = bonus.Kind == RewardType.KRewardType_Gold ? (bonus.y, 0) : (0, bonus.y);
        return LayerManagement.Instance.ShowLayer(LayerType.KCumulativeTurntableRewardLayer, gold, magic);
    }

    private void Close()
    {
        m_bLock = false;
        m_pRewardBg.FadeTo(0, FadeSeconds);
        // The base method is called directly, since this class's override would send a spin with a
        // bonus back to ClaimItemAction and fly the prize again.
        base.LayerDismiss();
        VqNotification.Instance.Notify(MessageType.kMessageType_Turntable);
    }
}
