using Mendwell.Engine.Rigs;

namespace Mendwell.Game.Events;

// Being caught, and getting out.
public sealed partial class MonopolyLayer
{
    private const float PrisonStepSeconds = 0.16f;
    private const float NoticePopSeconds = 0.3f;
    private const float WhistleSeconds = 1.2f;

    /// <summary>The notice that stands on the board for as long as the piece is held.</summary>
    private Node? mEnterPrison;

    /// <summary>The piece disappears into the prison, and the constable whistles. That ends the move.</summary>
    internal void PlayerEnterPrison() =>
        mPlayer.ScaleTo(0, PrisonStepSeconds).OnComplete(() => ShowEnterPrison().OnComplete(ShowSliderAni));

    /// <summary>Shows an escape roll, and calls back if it frees the piece. Releases the board at its end.</summary>
    internal IEnumerable<Wait> ShowPrisonDice(int face, Action freed)
    {
        yield return PlayDice(face);
        if (face == MonopolyPrisonSlotData.FreeingRoll)
        {
            PlaySound(BoardSounds.Escape);
            mEnterPrison?.Destroy();
            var notice = ShowNotice("freed", Texts.BoardExitPrison).With(Bursts.Confetti());
            yield return Wait.Seconds(NoticePopSeconds + 1);
            yield return Wait.For(notice.ScaleTo(0, 0.2f).OnComplete(notice.Destroy));
            freed();
            yield return Wait.For(mPlayer.ScaleTo(1, PrisonStepSeconds));
        }
        else
        {
            yield return Wait.Seconds(diceHideTime);
            mEnterPrison?.Shake(new Vector2(12, 0), 0.4f);
        }

        UnLock();
    }

    private Tween ShowEnterPrison()
    {
        var mShaozi = m_pEventContent.Add(new Rig("boardgame/prison#constable").Play("play"));
        PlaySound(BoardSounds.Whistle);
        return this.Delay(WhistleSeconds, () =>
        {
            PlaySound(BoardSounds.Caught);
            mEnterPrison = ShowNotice("jailed", Texts.BoardEnterPrison);
            mShaozi.Destroy();
        });
    }

    private Node ShowNotice(string picture, int text)
    {
        var notice = m_pEventContent.Add(new Node("Notice").Scaled(0)).With(
            new Rig($"boardgame/prison#{picture}").At(0, 60),
            Kit.Piece("button-blue", 470, 140).At(0, -130).With(Kit.Label(text, Lettering.On(Tone.Blue, 34), 420, 104).At(0, 6)));
        notice.ScaleTo(1, NoticePopSeconds).SetEase(Ease.OutBack);
        return notice;
    }
}
