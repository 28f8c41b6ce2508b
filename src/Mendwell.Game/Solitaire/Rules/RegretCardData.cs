namespace Mendwell.Game.Solitaire;

/// <summary>A card as it lay before an action and a pile to send it to: an undo entry, or a pick of the wand.</summary>
public sealed class RegretCardData(CardData pCardData, CardStackIndex destination) : VqClass
{
    /// <summary>Where the card is to go: back by the undo, or onward by the wand.</summary>
    public CardStackIndex m_eOriginStackIndex { get; } = destination;

    /// <summary>The pile that held the card when this was written.</summary>
    public CardStackIndex m_eToStackIndex { get; } = pCardData.m_eCardStackIndex;

    public int m_nCardIndex { get; } = pCardData.getCardIndex();

    public bool m_bIsShowFace { get; } = pCardData.m_bIsShowFace;

    /// <summary>The card's position in that pile.</summary>
    public int m_nRankIndex { get; } = pCardData.m_nLine;
}
