namespace Mendwell.Game.Events;

/// <summary>What the mini games share: music, the pointing finger, the result board and the reports to the tile.</summary>
public abstract class MiniGameLayer : VQLayer
{
    private const float GuideDelay = 3;

    private readonly Node mGuideSpine = Kit.Finger().Inactive();
    private Tween? mTouchGuideCoro;
    private Action? _begin;
    private Action<int>? _finish;

    protected MiniGameLayer() => mSettleBoard = new MiniGameSettleBoard(LayerDismiss);

    protected MiniGameSettleBoard mSettleBoard { get; }

    /// <summary>What the player has won so far.</summary>
    protected abstract int m_nScore { get; }

    /// <param name="beginGame">Called when play begins.</param>
    /// <param name="finishGame">Called with the score when the screen closes, exactly once, however early that is.</param>
    public bool Init(Action beginGame, Action<int> finishGame)
    {
        (_begin, _finish) = (beginGame, finishGame);
        m_pLayer.With(mGuideSpine, mSettleBoard);
        PlayBGM(BoardSounds.GameMusic);
        Open();
        return true;
    }

    public override void LayerDismiss()
    {
        if (!m_bLock)
        {
            base.LayerDismiss();
            Closing();
            mSettleBoard.StopAllCoroutines();
            PlayBGM(Sounds.Music);
            _finish?.Invoke(m_nScore);
        }
    }

    protected abstract void Open();

    /// <summary>The screen has begun to close.</summary>
    protected virtual void Closing()
    {
    }

    protected void ReportBeginning() => _begin?.Invoke();

    /// <summary>Points at a place, unless the player touches the screen soon.</summary>
    protected void StartTouchGuide(Vector2 place) =>
        mTouchGuideCoro = this.Delay(GuideDelay, () => (mGuideSpine.Position, mGuideSpine.Active) = (place, true));

    protected override void VQUpdate()
    {
        if (Run.Current.Input.WasPressed || mSettleBoard.Active)
        {
            mTouchGuideCoro?.Kill();
            mGuideSpine.Active = false;
        }
    }
}
