/*
 * Plays the calendar's celebrations and pays out its cups. VQUpdate asks the ChallengeManager what
 * is due and starts one celebration at a time, which holds m_bLock until it ends. What is due
 * stays so until late: the crown is reset when it has landed, and a cup is paid as the reward
 * layer opens. The tip stands apart from this; it announces the next cup's gold and pays nothing.
 */
namespace Mendwell.Game.Solitaire;

// The tip with the next cup's gold, the crown of a solved day, and the cups that are owed.
public sealed partial class ChallengeLayer
{
    internal const string CrownSound = "Assets/AbResources/Sound/Challenge_crown.mp3";
    private const float CrownAppearsAt = 0.4f;
    private const float CrownFliesAt = 1.4f;
    private const float CrownStepSeconds = 0.6f;
    private const float CupSeconds = 0.5f;

    /// <summary>At rest, the calendar celebrates what is due: first the crown, then one cup after another.</summary>
    protected override void VQUpdate()
    {
        // A layer open on top of the calendar holds the celebrations back. Nothing is lost, as the
        // next update asks again.
        if (!TakesInput || Children.Any(child => child is VQLayer))
        {
            return;
        }

        if (Challenge.IsNeedShowCrownAnim())
        {
            PlayCrownAnim();
        }
        else if (Challenge.GetOwedCup() is { } cup)
        {
            PlayCupRewardAnim(cup);
        }
    }

    private void FirstOpenNeedShow()
    {
        var solved = Challenge.GetCompleteDayInMonth(Month);
        // The number of cups already reached is also the index of the next one. Skipping the last
        // threshold keeps that index valid: with three thresholds, all of them reached, it is 2
        // and not 3.
        ShowTip(Challenge.GetCupThresholds(Month).SkipLast(1).Count(needed => solved >= needed));
    }

    private void ShowTip(int cup)
    {
        m_pCupRewardNum.Text = $"+{Kit.Digits(Challenge.GetCupRewardNum(cup))}";
        (m_pCupTip.X, m_pCupTip.Active) = (m_pCupObjs[cup].X, true);
        PlaySound(Sounds.Button);
        // The tip pops up within 0.2 seconds, starts to fade at 3.15 and is gone at 5.15.
        this.Sequence()
            .Append(m_pCupTip.Scaled(0.1f).ScaleTo(1.04f, 0.1f).SetEase(Ease.InSine))
            .Join(m_pCupTip.Faded(0).FadeTo(1, 0.1f).SetEase(Ease.InSine))
            .Append(m_pCupTip.ScaleTo(0.98f, 0.05f))
            .Append(m_pCupTip.ScaleTo(1, 0.05f))
            .Insert(3.15f, m_pCupTip.FadeTo(0, 2));
    }

    private void PlayCrownAnim()
    {
        // While this is set, closing, turning the month and opening the help are refused.
        m_bLock = true;
        var light = m_pLayer.Add(Kit.Group().Faded(0))
            .With(new Box(Palette.Shade).Filling().Faded(0.6f), ChallengeArt.Rig("glow").Scaled(1.5f));
        var crown = m_pLayer.Add(ChallengeArt.Picture("crown").Sized(360).Scaled(0));
        // The crown grows from 0.4 to 1.0 seconds, rests until 1.4 and lands at 2.0, when the
        // light has already faded.
        this.Sequence()
            .InsertCallback(CrownAppearsAt, () =>
            {
                PlaySound(CrownSound);
                light.Add(Bursts.Confetti());
            })
            .Insert(CrownAppearsAt, light.FadeTo(1, CrownStepSeconds))
            .Join(crown.ScaleTo(1, CrownStepSeconds).SetEase(Ease.OutBack))
            .Insert(CrownFliesAt, light.FadeTo(0, 0.4f))
            .Join(crown.ScaleTo(m_pCrownTargetIcon.Width / crown.Width, CrownStepSeconds))
            .Join(crown.MoveTo(m_pCrownTargetIcon.Position, CrownStepSeconds).SetEase(Ease.InOutCubic))
            .OnComplete(() =>
            {
                light.Destroy();
                crown.Destroy();
                m_pCrownTargetIcon.With(Bursts.Sparkles()).Scaled(1.4f).ScaleTo(1, 0.3f);
                PlaySound(Sounds.TokenLand);
                // Reset only after the landing, so a crown whose flight is broken off is still
                // due.
                Challenge.ResetShowCrownAnim();
                m_bLock = false;
            });
    }

    /// <summary>The cup stays owed until its gold becomes pending, so leaving at any moment loses nothing.</summary>
    private void PlayCupRewardAnim(ChallengeCup cup)
    {
        m_bLock = true;
        if (cup.Month != Month)
        {
            // The three cup nodes serve every month, so the owed cup's month must be on show. This
            // has to come before Celebrate, because selecting a month refreshes the cups and stops
            // their animation.
            SelectMonth(cup.Month);
        }

        m_pCupObjs[cup.Index].Celebrate();
        // Leaves the cup half a second to be seen before the reward layer opens.
        this.Delay(CupSeconds, () =>
        {
            ShowRewardLayer(Challenge.PayOwedCup());
            m_bLock = false;
        });
    }

    private void ShowRewardLayer(int gold) =>
        LayerManagement.Instance.Open<RewardLayer>(LayerType.KRewardLayer, this, reward => reward.Init(gold));
}
