/*
 * Plays the introduction in two parts. Show brings in the octopus and the hint and then activates
 * mMaskBtn; a tap on that runs ReadyAnim, the countdown that leads to mOnReady. Both parts build
 * on the scales and alphas given to the nodes at creation, and nothing restores these, so one
 * instance serves for one showing.
 */
using Mendwell.Engine.Particles;
using Mendwell.Engine.Rigs;

namespace Mendwell.Game.Events;

/// <summary>Explains the bubble game, waits for a tap and counts down.</summary>
public sealed class ShootBubbleReadyBoard : Node
{
    private static readonly ParticleStyle Gush = new("boardgame/bubbles#fizz")
    {
        Rate = 45,
        Duration = 1.8f,
        Life = (0.9f, 1.5f),
        Speed = (600, 1100),
        Spread = 24,
        Scale = (0.5f, 1.8f),
    };

    private readonly Rig mSpine = new("boardgame/bubbles#octopus");
    private readonly Node mDescGo = Kit.Group().Scaled(0);
    private readonly TextEx mContinueTxt = Kit.Label(Texts.TapToContinue, Lettering.Light(34), 600, 60).At(0, -420).Faded(0);
    private readonly TextEx mReadyTf = Kit.Label(Texts.MiniGameReady, Lettering.Golden(100), 700, 170).Scaled(0);
    /// <summary>
    /// Starts invisible at double size, so that ReadyAnim can fade it in large and then shrink it
    /// to 1.
    /// </summary>
    private readonly TextEx mStartTf = Kit.Label(Texts.MiniGameGo, Lettering.Golden(130), 560, 200).Scaled(2).Faded(0);
    private readonly Empty4Cast mMaskBtn = new Empty4Cast().Named("Continue").Inactive();

    public ShootBubbleReadyBoard() => this.Sized(Stage.Width, Stage.Height).With(
        mSpine.At(0, 90).Scaled(0),
        mDescGo.With(
            Kit.Ribbon(new TextEx(Texts.BubblePopTitle, Lettering.On(Tone.Purple, 50)), Tone.Purple, 620).At(0, 440),
            Kit.Piece("bubble", 600, 150).At(0, -270)
                .With(Kit.Label(Texts.BubblePopHint, Lettering.Body(32), 540, 116).At(0, 4))),
        mContinueTxt,
        mReadyTf,
        mStartTf,
        mMaskBtn);

    /// <param name="mOnReady">Called when the countdown is over.</param>
    public void Show(Action mOnReady)
    {
        // The countdown is built only at the tap, so its times run from there.
        mMaskBtn.RegisterOnClick(() => ReadyAnim().OnComplete(mOnReady));
        // Runs apart from the sequence below, which has an end while this loop has none.
        mContinueTxt.ScaleTo(1.15f, 0.6f).SetEase(Ease.InSine).SetLoops(Tween.Forever, yoyo: true);
        // The prompt is fully visible after 1 s (0.6 + 0.4) and the button wakes at 1.05 s, so an
        // early tap cannot cut the entrance short.
        this.Sequence()
            .Append(mSpine.ScaleTo(1, 0.5f).SetEase(Ease.OutBack))
            .Insert(0.15f, mDescGo.ScaleTo(1, 0.4f).SetEase(Ease.OutBack))
            .Insert(0.6f, mContinueTxt.FadeTo(1, 0.4f))
            .InsertCallback(1.05f, () => mMaskBtn.Active = true);
    }

    private Sequence ReadyAnim()
    {
        // Switching the button off first keeps a second tap from starting a second countdown.
        mMaskBtn.Active = mContinueTxt.Active = false;
        mSpine.Play("star");
        Add(new ParticleEmitter(Gush) { DestroysWhenDone = true }.Sized(Stage.Width - 120, 0).At(0, -Stage.Height / 2));
        // Inserted steps have fixed times, and the last of them ends at 2.5 s (1.7 + 0.8). The
        // appended steps follow one another and take 2.825 s together, with each Join sharing the
        // time of the step before it.
        return this.Sequence()
            .InsertCallback(0.2f, () => VqBehaviour.StaticPlaySound(BoardSounds.Countdown))
            .Insert(1.6f, mDescGo.FadeTo(0, 0.6f))
            .Insert(1.7f, mSpine.MoveYTo(Stage.Height, 0.8f).SetEase(Ease.InBack))
            .Append(mReadyTf.ScaleTo(1.25f, 0.1f).SetEase(Ease.OutSine))
            .Append(mReadyTf.ScaleTo(0.75f, 0.2f).SetEase(Ease.InOutSine))
            .Append(mReadyTf.ScaleTo(1, 0.15f).SetEase(Ease.InSine))
            .AppendInterval(0.65f)
            .Append(mReadyTf.ScaleTo(2, 0.15f).SetEase(Ease.InSine))
            .Join(mReadyTf.FadeTo(0, 0.15f))
            .Append(mStartTf.FadeTo(1, 0.225f))
            .Append(mStartTf.ScaleTo(1, 0.3f).SetEase(Ease.InOutSine))
            .Append(mStartTf.ScaleTo(1.3f, 0.3f).SetEase(Ease.InSine))
            .AppendInterval(0.45f)
            .Append(mStartTf.ScaleTo(2, 0.3f).SetEase(Ease.InSine))
            .Join(mStartTf.FadeTo(0, 0.3f))
            .OnComplete(() => Active = false);
    }
}
