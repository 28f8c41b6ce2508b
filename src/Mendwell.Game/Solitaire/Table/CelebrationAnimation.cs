namespace Mendwell.Game.Solitaire;

/// <summary>One win animation: its path and its timing. The node itself shows the light and the weather under the cards.</summary>
internal sealed class CelebrationAnimation : Node
{
    public const float SecondsBetweenCards = 0.077f;
    public const float m_fCelebrationAnimationDelayedTime = 4;
    public const float m_fCelebrationAnimationFadeTimeTime = 1.5f;

    private const float m_fDealTime = 0.25f;

    /// <summary>One lap lasts as long as the cards take to leave, so that they fill the figure exactly.</summary>
    private const float m_fCelebrationAnimationMoveTime = GameData.CardCount * SecondsBetweenCards;

    /// <summary>Enough to last until a card has faded.</summary>
    private const int Laps = 2;
    private const float CardScale = 0.65f;

    private readonly Vector2[] m_pCelebrationAnimationPos;

    public CelebrationAnimation(WinShow show, Vector2 centre)
    {
        Position = centre;
        m_pCelebrationAnimationPos = [.. show.Path.Select(point => centre + point)];
        Add(show.CreateDressing());
    }

    /// <summary>Sends a card round the path, so many seconds from now. Its tweens end with this node.</summary>
    public void Send(CardSprite card, float time) => this.Sequence()
        .InsertCallback(time, card.BringToFront)
        .Join(card.MoveTo(m_pCelebrationAnimationPos[0], m_fDealTime))
        .Join(card.ScaleTo(CardScale, m_fDealTime))
        .Insert(
            time + m_fDealTime,
            card.MoveAlong(m_pCelebrationAnimationPos, m_fCelebrationAnimationMoveTime, curved: true).SetEase(Ease.Linear).SetLoops(Laps))
        .Insert(time + m_fCelebrationAnimationDelayedTime, card.FadeTo(0, m_fCelebrationAnimationFadeTimeTime));
}
