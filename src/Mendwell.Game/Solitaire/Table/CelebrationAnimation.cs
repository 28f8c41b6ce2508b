namespace Mendwell.Game.Solitaire;

/// <summary>One win animation: its path and its timing. The node shows the light and the weather.</summary>
internal sealed class CelebrationAnimation : Node
{
    public const float SecondsBetweenCards = 0.077f;

    /// <summary>From a card's start until it has faded.</summary>
    public const float SecondsOfACard = m_fCelebrationAnimationDelayedTime + m_fCelebrationAnimationFadeTimeTime;

    private const float m_fCelebrationAnimationDelayedTime = 4;
    private const float m_fCelebrationAnimationFadeTimeTime = 1.5f;
    private const float m_fDealTime = 0.25f;
    private const float CardScale = 0.65f;

    private readonly Vector2[] m_pCelebrationAnimationPos;
    private readonly float m_fCelebrationAnimationMoveTime;

    public CelebrationAnimation(WinShow show, Vector2 centre)
    {
        Position = centre;
        m_pCelebrationAnimationPos = [.. show.Path.Select(point => centre + point)];
        Add(show.CreateDressing());

        // A lap lasts as long as the cards take to leave, so that they fill the figure. An open one ends as a card has faded.
        var isClosed = Vector2.Distance(show.Path[0], show.Path[^1]) < 1;
        m_fCelebrationAnimationMoveTime = isClosed ? GameData.CardCount * SecondsBetweenCards : SecondsOfACard - m_fDealTime;
    }

    /// <summary>Sends a card round the path, so many seconds from now. Its tweens end with this node.</summary>
    public void Send(CardSprite card, float time) => this.Sequence()
        .InsertCallback(time, card.BringToFront)
        .Join(card.MoveTo(m_pCelebrationAnimationPos[0], m_fDealTime))
        .Join(card.ScaleTo(CardScale, m_fDealTime))
        .Insert(time + m_fDealTime, Laps(card))
        .Insert(time + m_fCelebrationAnimationDelayedTime, card.FadeTo(0, m_fCelebrationAnimationFadeTimeTime));

    private Tween Laps(CardSprite card) => card
        .MoveAlong(m_pCelebrationAnimationPos, m_fCelebrationAnimationMoveTime, curved: true)
        .SetEase(Ease.Linear)
        .SetLoops((int)MathF.Ceiling((SecondsOfACard - m_fDealTime) / m_fCelebrationAnimationMoveTime));
}
