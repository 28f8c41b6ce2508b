namespace Mendwell.Game.Solitaire;

// Quick collection and automatic completion mark one card at a time; the table view flies it and asks for the next.
public sealed partial class GameData
{
    private const int FirstChainFrame = 18;
    private const int EarliestChainFrame = 3;

    /// <summary>How far a foundation may be taken beyond the lowest one.</summary>
    private const int CollectionLead = 2;

    private int m_nAutoWinNum;

    /// <summary>Automatic completion is running.</summary>
    public bool m_bAutoWin { get; set; }

    /// <summary>The frame of a flight to a foundation at which quick collection chooses its next card.</summary>
    public int m_nAutoWinFps { get; private set; }

    /// <summary>Counts a step of either chain. Every second one quickens the chain.</summary>
    public void AddAutoWin()
    {
        if (m_nAutoWinNum++ % 2 == 0)
        {
            m_nAutoWinFps = Math.Max(EarliestChainFrame, m_nAutoWinFps - 1);
        }
    }

    /// <summary>Marks the next card of automatic completion, if that is running.</summary>
    public void checkAutoWin()
    {
        if (m_bAutoWin)
        {
            AimAtFoundation(Tops(columns).Concat(CardsOf([Waste, Stock])))?.m_bAutoWin = true;
        }
    }

    /// <summary>Marks the next card of quick collection, if the player has that setting on.</summary>
    public void CheckQuickCollection()
    {
        if (UserData.Instance.GetQuickCollection())
        {
            AimAtFoundation(Tops(columns.Prepend(Waste)))?.m_bIsQuick = true;
        }
    }

    /// <summary>The first candidate that is low enough and due, with its foundation as its target.</summary>
    private CardData? AimAtFoundation(IEnumerable<CardData> candidates)
    {
        var limit = foundations.Min(pile => pile.GetCardsCount()) + CollectionLead;
        return candidates.FirstOrDefault(card => (int)card.m_eCardNumType <= limit && OfferToEach(card, foundations));
    }
}
