namespace Mendwell.Game.Solitaire;

public sealed partial class CardLayer
{
    private const int FallbackCelebration = 1;
    private const float SecondsAfterSkip = 0.4f;
    private const float SlotsFadeSeconds = 0.6f;

    /// <summary>The middle of a celebration's figure.</summary>
    private static readonly Vector2 m_pPos = new(0, -40);

    private CelebrationAnimation? _celebration;

    /// <summary>Flies the foundations' cards along one of the player's win animations.</summary>
    /// <returns>The seconds that it takes.</returns>
    public float ShowCelebrationAnimation()
    {
        PlaySound(TableSounds.Win);
        int[] chosen = [.. UserData.Instance.GetEndAnimationType().Where(id => UserData.GetDanceType(id) == 0)];
        var picked = chosen.Length > 0 ? Run.Current.Random.Pick(chosen) : FallbackCelebration;
        if (WinShow.Of(picked) is not { } show)
        {
            return 0;
        }

        _celebration = Add(new CelebrationAnimation(show, m_pPos).Named($"Celebration{picked}"));
        _celebration.SiblingIndex = m_pCardSpriteNode.SiblingIndex;
        Array.ForEach(_slots, static slot => slot.FadeTo(0, SlotsFadeSeconds));
        var time = 0f;
        foreach (var card in m_pGameData.Foundations.SelectMany(pile => pile.m_pCardsArray.Reverse()))
        {
            var sprite = GetCardSprite(card);
            sprite.BeginShow(GetCardPosOfCardData(card));
            _celebration.Send(sprite, time);
            time += CelebrationAnimation.SecondsBetweenCards;
        }

        return time + CelebrationAnimation.SecondsOfACard;
    }

    /// <summary>Takes the cards away at once, and answers how long to leave the table empty.</summary>
    public float HiddenAllCard()
    {
        Array.ForEach(m_pAllCardSprite, static card => card.Active = false);
        return SecondsAfterSkip;
    }

    private void EndCelebration()
    {
        _celebration?.Destroy();
        _celebration = null;
        Array.ForEach(_slots, static slot => slot.Faded(1).KillTweens());
    }
}
