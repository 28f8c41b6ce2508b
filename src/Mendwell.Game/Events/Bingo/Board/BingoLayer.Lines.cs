/*
 * Carries completed lines from their count to the next round. CheckBingo takes the new lines from
 * the model, locks the board and starts a timed sequence: cells are stamped, the banner plays, a
 * star flies to the track and the bar fills. Then the reward layer opens, and its dismissal
 * reaches LayerDismissFinish, which unlocks the board or moves on. The lock must last through the
 * whole chain, because near its end the model may be a round ahead of the cells on view.
 */
using Mendwell.Engine.Rigs;

namespace Mendwell.Game.Events;

// Completed lines, from their lights to the next round. They are paid at once, and the board is locked until they are shown.
public sealed partial class BingoLayer
{
    internal const string LineSound = "Assets/AbResources/BingoLayer/Bingo1.mp3";
    internal const string BannerSound = "Assets/AbResources/BingoLayer/Bingo2.mp3";
    private const float CellStagger = 0.08f;
    private const float DimSeconds = 0.25f;
    private const float BallFlightSeconds = 0.5f;

    /// <summary>The cut-scene hides the board by now.</summary>
    private const float RebuildAfterSeconds = 0.5f;

    private BingoTrack? _track;

    /// <summary>The round on view is finished; the model is at the next one.</summary>
    private bool m_bIsNexRounds;

    private void InitTop()
    {
        m_bIsNexRounds = false;
        // A track is built for the steps and prizes of one round, so it is replaced rather than
        // updated.
        _track?.Destroy();
        _track = _trackPlace.Add(new BingoTrack(Data.GetBingoRounds(), Data.GetBingoNum()));
    }

    /// <summary>Counts and pays new lines, and celebrates them after a delay. False when there are none.</summary>
    private bool CheckBingo(float delay)
    {
        var lines = Data.CheckBingo();
        if (lines.Count == 0)
        {
            return false;
        }

        m_bLock = true;
        var celebration = this.Sequence().InsertCallback(delay, () => PlaySound(LineSound));
        // The lines are flattened into one run, so that the lights go on from one line to the
        // next. Repeats are kept: a cell shared by two lines is stamped at both turns.
        foreach (var (order, box) in lines.SelectMany(cells => cells).Select(index => m_pAllBingoBox[index]).Index())
        {
            celebration.InsertCallback(delay + (order * CellStagger), () =>
            {
                box.BingoEnd();
                CreateBallLight(box.WorldPosition, box.Scale.X);
            });
        }

        // The time by which the last cell has had its turn. Two lines on a board of side 5 with a
        // delay of 0.88 give 0.88 + 10 × 0.08 = 1.68, so the banner comes at 1.93 and the star at
        // 3.73.
        var lit = delay + (lines.Count * Data.Side * CellStagger);
        celebration
            .InsertCallback(lit + 0.25f, BingoEed)
            .Insert(lit + 0.25f, _dim.FadeTo(0.8f, DimSeconds))
            .InsertCallback(lit + 2.05f, ShowBingoCompleteBallFly)
            .Insert(lit + 2.25f, _dim.FadeTo(0, DimSeconds));
        return true;
    }

    private void CreateBallLight(Vector2 position, float scale)
    {
        var light = m_pBingoBallNode.Add(new Rig("bingo/pieces#light").Scaled(scale));
        light.WorldPosition = position;
        light.Play("play").Completed += _ => light.Destroy();
    }

    private void BingoEed()
    {
        PlaySound(BannerSound);
        var banner = m_pLayer.Add(new Rig("bingo/hall#banner"));
        banner.Pin("sign", Kit.Label(Texts.BingoLine, Lettering.Golden(112), 470, 150));
        banner.Play("play").Completed += _ => banner.Destroy();
        m_pLayer.Add(Bursts.Confetti());
    }

    private void ShowBingoCompleteBallFly()
    {
        if (_track is not { } track)
        {
            return;
        }

        PlaySound(Sounds.StarsFly);
        var ball = m_pLayer.Add(new Image("bingo/pieces#ball-star").Scaled(2));
        ball.Sequence()
            .Append(ball.JumpTo(track.CounterPlace, 50, 1, BallFlightSeconds))
            .Join(ball.ScaleTo(0.8f, BallFlightSeconds))
            .OnComplete(() =>
            {
                ball.Destroy();
                CreateBallLight(track.CounterPlace, 1);
                track.FillTo(Data.GetBingoNum()).OnComplete(TargetBingoProgressEnd);
            });
    }

    private void TargetBingoProgressEnd()
    {
        LayerManagement.Instance.ShowLayer(LayerType.KMonopolyGetAllRewardLayer1);
        // The answer is kept for LayerDismissFinish, because the model moves on just below and
        // can't be asked again about the round on view.
        m_bIsNexRounds = Data.IsRoundOver;
        if (m_bIsNexRounds)
        {
            Data.SetBingoRounds(Data.GetBingoRounds() + 1);
        }
    }

    private void LayerDismissFinish(string layerName)
    {
        // Other layers are told apart by name: just the end of the reward layer continues the
        // chain, and not while this screen is itself closing.
        if (layerName != nameof(MonopolyGetAllRewardLayer) || m_bIsDismiss)
        {
            return;
        }

        if (!m_bIsNexRounds)
        {
            m_bLock = false;
        }
        else if (Data.AreAllRoundsDone)
        {
            // No next-round screen is shown after the last round. ToNextRounds fails to build a
            // round when none is left, and that closes the board.
            ToNextRounds();
        }
        else
        {
            LayerManagement.Instance.ShowLayer(LayerType.KBingoNextLayer);
            this.Delay(RebuildAfterSeconds, ToNextRounds).Unscaled();
        }
    }

    private void ToNextRounds()
    {
        m_bLock = false;
        if (!InitAll())
        {
            LayerDismiss();
        }
    }
}
