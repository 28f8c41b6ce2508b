namespace Mendwell.Game.Solitaire;

/// <summary>One pile. Position 0 is its bottom; the last card is its top.</summary>
public sealed class CardStackData(CardStackIndex cardStackIndex) : VqClass
{
    private readonly List<CardData> cards = [];

    public CardStackIndex m_eCardStackIndex => cardStackIndex;

    public IReadOnlyList<CardData> m_pCardsArray => cards;

    public override void ResetData() => cards.Clear();

    public int GetCardsCount() => cards.Count;

    public bool IsEmpty() => cards.Count == 0;

    public bool IsTableStack() => cardStackIndex.IsColumn;

    /// <summary>The length of the pile when fanned, given the steps of a face-up and a face-down card.</summary>
    public float GetCardInterval(float faceCardY, float faceBgCardY)
    {
        var length = 0f;
        foreach (var card in cards)
        {
            length += card.m_bIsShowFace ? faceCardY : faceBgCardY;
        }

        return length;
    }

    /// <summary>-1 for a card that is not in this pile.</summary>
    public int GetCardIndexInArray(CardData? pCardData) =>
        pCardData is not null && GetCardOfIndex(pCardData.m_nLine) == pCardData ? pCardData.m_nLine : -1;

    public CardData? GetCardOfIndex(int index) => index >= 0 && index < cards.Count ? cards[index] : null;

    public bool CheckIsLastCard(CardData? pCardData) => pCardData is not null && pCardData == GetLastCard();

    public CardData? GetFirstCard() => GetCardOfIndex(0);

    public CardData? GetFirstFaceUpCard() => cards.Find(card => card.m_bIsShowFace);

    public CardData? GetLastCard() => GetCardOfIndex(cards.Count - 1);

    /// <summary>The card directly under the given one.</summary>
    public CardData? GetCardSecondLastCard(CardData? pCardData) => GetCardOfIndex(GetCardIndexInArray(pCardData) - 1);

    /// <summary>The placement rule, wherever the card lies now. The stock and the waste take nothing.</summary>
    public bool Accepts(CardData card) => AllowsOn(card, GetLastCard());

    /// <summary>Whether the card may lie on another of this pile, or at the bottom when that is null.</summary>
    internal bool AllowsOn(CardData card, CardData? below)
    {
        if (cardStackIndex.IsFoundation)
        {
            return below is null ? card.m_eCardNumType == CardNumTypes.kCardNumTypes_Ace : card.Follows(below);
        }

        return IsTableStack() && (below is null ? card.m_eCardNumType == CardNumTypes.kCardNumTypes_King : card.FitsOn(below));
    }

    /// <summary>A copy of the cards from this one up.</summary>
    internal List<CardData> RunFrom(CardData card) => cards[card.m_nLine..];

    internal void AddCard(CardData pCardData) => AddCard(pCardData, cards.Count);

    internal void AddCard(CardData pCardData, int rankIndex)
    {
        cards.Insert(rankIndex, pCardData);
        pCardData.m_eCardStackIndex = cardStackIndex;
        Renumber(rankIndex);
    }

    internal void RemoveCard(CardData pCardData)
    {
        if (cards.Remove(pCardData))
        {
            Renumber(pCardData.m_nLine);
        }
    }

    private void Renumber(int from)
    {
        for (var line = from; line < cards.Count; line++)
        {
            cards[line].m_nLine = line;
        }
    }
}
