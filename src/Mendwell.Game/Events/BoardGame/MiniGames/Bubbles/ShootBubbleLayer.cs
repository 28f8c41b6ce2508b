/*
 * Leads the bubble game through its stages: the ready board explains and counts down, ShootBoard
 * plays, and the settle board shows the score. Each stage starts the next through a callback, so
 * leaving early has to break that chain, which Closing does. MiniGameLayer reads m_nScore after
 * Closing, so the score must outlive the stopped game.
 */
using Mendwell.Engine.Particles;

namespace Mendwell.Game.Events;

/// <summary>Fifteen seconds of tapping bubbles of cash. Leaving early keeps what was won until then.</summary>
public sealed class ShootBubbleLayer : MiniGameLayer
{
    private static readonly ParticleStyle Froth = new("boardgame/bubbles#fizz")
    {
        Burst = 8,
        Rate = 3,
        Life = (2, 4),
        Speed = (30, 90),
        Spread = 20,
        Scale = (0.25f, 0.7f),
        AlphaOverLife = [0, 0.6f, 0.6f, 0],
    };

    private readonly ShootBubbleReadyBoard mReadyBoard = new();
    private readonly ShootBoard mShootBorad = new();

    protected override int m_nScore => mShootBorad.mTotalScore;

    protected override Node Build() => Kit.Group(
        new Image("boardgame/bubbles#reef"),
        new ParticleEmitter(Froth).Sized(Stage.Width - 60, Stage.Height - 500).At(0, -150),
        mShootBorad.Inactive(),
        mReadyBoard);

    protected override void Open() => InitLayer();

    protected override void LayerShowFinish() => mReadyBoard.Show(OnGameReady);

    protected override void Closing()
    {
        mReadyBoard.Destroy();
        // Does nothing if play never began or is already over.
        mShootBorad.StopGame();
    }

    private void OnGameReady()
    {
        ReportBeginning();
        mShootBorad.StartGame(mSettleBoard.Show);
        StartTouchGuide(Vector2.Zero);
    }
}
