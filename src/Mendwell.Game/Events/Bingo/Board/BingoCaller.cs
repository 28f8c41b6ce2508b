using Mendwell.Engine.Rigs;

namespace Mendwell.Game.Events;

/// <summary>The penguin who holds up the called ball.</summary>
public sealed class BingoCaller : Node, IPointerHandler
{
    private const float BallScale = 1.35f;

    private readonly Rig m_pAnimation_People = new("bingo/caller#caller");
    private readonly BingoBall _ball = new BingoBall().Inactive();
    private readonly Node m_pStartBingoBall = new("Hand");
    private readonly Action _tapped;

    public BingoCaller(Action tapped)
    {
        (Name, CatchesPointer, _tapped) = ("Caller", true, tapped);
        this.Sized(340, 290).With(m_pAnimation_People.At(-20, 0), m_pStartBingoBall.At(118, 44).Floating(6).With(_ball));
    }

    /// <summary>The world point from which a ball is thrown.</summary>
    public Vector2 Hand => m_pStartBingoBall.WorldPosition;

    public void OnPointerClick(PointerEvent pointer) => _tapped();

    /// <summary>Holds up the ball of a number, or none for 0.</summary>
    public void SetPeopleSkin(int number)
    {
        _ball.KillTweens();
        _ball.Active = number > 0;
        _ball.Init(number);
        _ball.Scaled(0.3f).ScaleTo(BallScale, 0.25f).SetEase(Ease.OutBack);
    }

    public void Idle(bool isReady) => m_pAnimation_People.Play(IdleClip(isReady), loop: true);

    /// <param name="isReady">Whether another throw can follow.</param>
    public void Throw(bool isReady) =>
        m_pAnimation_People.Play(isReady ? "play" : "play_null").Queue(IdleClip(isReady), loop: true);

    public void TakeBalls() => m_pAnimation_People.Play("play2").Queue(IdleClip(isReady: true), loop: true);

    private static string IdleClip(bool isReady) => isReady ? "idle" : "idle_null";
}
