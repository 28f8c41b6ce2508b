namespace Mendwell.Game.Solitaire;

/// <summary>One action that can be undone: a move, a draw, a recycling of the waste or a wand move. Records are pooled.</summary>
public sealed class RegretStackData : VqClass
{
    private readonly List<RegretCardData> entries = [];

    /// <summary>The pile that the recorded cards return to.</summary>
    public CardStackIndex m_eRegretStackIndex { get; private set; } = Piles.None;

    /// <summary>The moved cards in the order that they moved, then the card that the move turned up, if any.</summary>
    public IReadOnlyList<RegretCardData> m_pCardsArray => entries;

    public bool m_bDidUsedMagicStick { get; internal set; }

    public override void ResetData()
    {
        entries.Clear();
        m_bDidUsedMagicStick = false;
        m_eRegretStackIndex = Piles.None;
    }

    internal void Init(CardStackIndex cardStackIndex) => m_eRegretStackIndex = cardStackIndex;

    /// <summary>Call it before the card moves or turns.</summary>
    internal void AddRegretCard(CardData pCard) => entries.Add(new RegretCardData(pCard, m_eRegretStackIndex));
}
