using static Mendwell.Game.Framework.DataConstant.ActivityType;
using static Mendwell.Game.Framework.DataConstant.LayerType;

namespace Mendwell.Game.Home;

// The chain that brings rewards and pop-ups to the player one at a time.
public sealed partial class HomeLayer
{
    /// <summary>The chain has ended, or waits for what its last step began.</summary>
    private bool m_bDoNextEnd;

    /// <summary>In order of precedence. A step answers true when it has begun something whose end resumes the chain.</summary>
    private Func<bool>[] Steps => field ??=
    [
        CheckActivityEnd,
        CheckActivity2End,
        CheckActivity3End,
        CheckActivity4End,
        ShowStarsChange,
        () => FlyGold(m_pGoldFlyStart),
        ShowMagicChange,
        CheckFlyRewards,
        CheckRankScoreAdd,
        () => SlotOne.GetCanShowSpin() && Open(KCumulativeTurntableLayer),
        () => (User.CheckCanShowDayLoginLayer() || User.IsDayLoginUnclaimed()) && Open(KDailyLoginLayer),
        OfferRemoveAd,
        ShowPlayedChallenge,
        () => User.CheckCanShowEvaluationLayer() && Open(KEvaluateLayer),
        () => Announce(SlotOne, KNewActivityLayer),
        () => Announce(SlotTwo, KNewActivity2Layer),
        () => Announce(SlotThree, KNewActivity3Layer),
        () => Announce(SlotFour, KNewActivity4Layer),
    ];

    private void DoNext()
    {
        if (m_bDoNextEnd || SlotOne.m_bShowActivityLayer || !User.m_bCanDoNext || _isLeaving)
        {
            return;
        }

        m_bIsLuck = m_bDoNextEnd = true;
        EndExpiredEvents();

        // A flight or a screen that is still there resumes the chain when it ends.
        if (!m_bShowChangeFly && !IsUnderScreen && !Steps.Any(step => step()))
        {
            ShowGuideGrayLayer();
            m_bIsLuck = false;
        }
    }

    /// <summary>
    /// Ends the events whose time ran out while the player was elsewhere, such as on a board or a page over the hub, so that
    /// the chain pays what they left just as after a countdown that ran out here.
    /// </summary>
    private void EndExpiredEvents()
    {
        foreach (var slot in Slots.Where(slot => slot is { IsExpired: true, m_bShowActivityLayer: false }))
        {
            UpdateEventButtons(slot);
        }
    }

    private void ResumeChain()
    {
        m_bDoNextEnd = false;
        DoNext();
    }

    private bool CheckRankScoreAdd() =>
        TimedEvents.Instance.Find(SlotFour.GetCurActivityType()) is IRankEvent { HasUnshownScore: true }
            && Open(kRankLayer, RankFromHome);

    private bool OfferRemoveAd()
    {
        if (User.GetDidRemoveAd() || !User.CheckDidInterstitialShowRemoveAdLayer())
        {
            return false;
        }

        User.SetDidInterstitialShowRemoveAdLayer(false);
        return Open(KRemoveAdLayer);
    }

    private bool ShowPlayedChallenge()
    {
        var challenge = ChallengeManager.Inst;
        if (!challenge.GetPlayChallenge())
        {
            return false;
        }

        challenge.SetPlayChallenge();
        return Await(challenge.IsNeedShowIconCompleteAnim() ? m_pBtn_ChallengeItem.PlayCompleteAnim() : 0,
            () => Open(KChallengeLayer));
    }

    /// <summary>Tells of a slot's new event, once. The wheel introduces itself with its rules.</summary>
    private bool Announce(EventSlot slot, LayerType dialog)
    {
        if (!slot.GetNewActivityDialog())
        {
            return false;
        }

        var running = slot.CheckCurActivityType();
        slot.SetNewActivityDialog(false);
        return running != KActivityType_None && Open(running == KActivityType_Turntable ? KCumulativeTurntableHelpLayer : dialog);
    }
}
