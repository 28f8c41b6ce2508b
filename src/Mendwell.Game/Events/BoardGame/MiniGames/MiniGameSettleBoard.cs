/*
 * Presents a score that the caller already holds. Show activates the board and starts ShowAnim,
 * which darkens the stage, pops up the dialog, counts the number up and brings the music back. The
 * Claim button runs the action given to the constructor; MiniGameLayer passes its LayerDismiss,
 * which also stops a count that is still running.
 */
namespace Mendwell.Game.Events;

/// <summary>The result of a mini game, counted up. It grants nothing: the tile does, when the screen closes.</summary>
public sealed class MiniGameSettleBoard : Node
{
    private const int CountFrames = 60;
    private const float PopSeconds = 0.3f;

    private readonly Box m_pHui = new(Palette.Shade) { Size = Stage.Size, CatchesPointer = true, Alpha = 0, Veils = true };
    private readonly Node mMainSpine = Kit.Group().Scaled(0);
    private readonly TextEx m_pText_Score = Kit.Label("0", Lettering.Golden(72));

    public MiniGameSettleBoard(Action claim) => this.Sized(Stage.Width, Stage.Height).Inactive().With(
        m_pHui,
        mMainSpine.With(
            Kit.Limelight(),
            Kit.Dialog(Texts.Congratulations, onClose: null,
                new Node("Heap").Sized(Kit.BodyWidth, 290).With(
                    Kit.Rays(400).Tinted(Palette.Gold),
                    Kit.Picture(BoardArt.Heap(3), 300).Floating(height: 6),
                    Bursts.Twinkles(360, 240)),
                Kit.Body(Texts.MiniGameEarned),
                Kit.Piece("inset", 440, 124).With(m_pText_Score),
                Kit.Button(Texts.EventClaim, Tone.Green, claim).Named("Claim").Sized(320, 108).Breathing())));

    public void Show(int score)
    {
        Active = true;
        VqBehaviour.StaticStopBGM();
        VqBehaviour.StaticPlaySound(BoardSounds.GameWon);
        StartCoroutine(ShowAnim(score));
    }

    private IEnumerable<Wait> ShowAnim(int score)
    {
        yield return Wait.For(m_pHui.FadeTo(0.8f, PopSeconds));
        Add(Bursts.Confetti().At(0, 200));
        yield return Wait.For(mMainSpine.ScaleTo(1, PopSeconds).SetEase(Ease.OutBack));
        m_pText_Score.ScaleTo(1.3f, PopSeconds);
        // A score of 3000 gives steps of 50 and so 60 frames. Below 60 the division gives 0, and
        // without the minimum of 1 the loop would never end.
        var step = Math.Max(score / CountFrames, 1);
        for (var shown = 0; shown < score; shown += step)
        {
            m_pText_Score.Text = Kit.Amount(shown);
            yield return Wait.Frame;
        }

        // The loop stops short of the score: 1300 goes in steps of 21 and last shows 1281. For a
        // score of 0 it does not run.
        m_pText_Score.Text = Kit.Amount(score);
        m_pText_Score.ScaleTo(1, PopSeconds);
        // Outlasts the 0.3 s shrink, so the music returns after it.
        yield return Wait.Seconds(0.35f);
        VqBehaviour.StaticPlayBGM(Sounds.Music);
    }
}
