namespace Mendwell.Game.Solitaire;

// The actions that move cards, each of which writes one undo record, and their undoing.
public sealed partial class GameData
{
    private const int ThreeCards = 3;

    private readonly Stack<RegretStackData> m_pAllRegretStackDataList = new();

    /// <summary>
    /// Moves the card, with any run on it, to its target and turns up the card that this uncovers. The caller counts the move.
    /// </summary>
    /// <returns>False, with nothing changed, when the card already lies in its target, has none or may not go there.</returns>
    public bool MoveCardData(CardData? pCardData)
    {
        if (pCardData is null || !CheckOperationIsLawful(pCardData, pCardData.m_eCardTargetStackIndex, changeData: false))
        {
            return false;
        }

        var source = this[pCardData.m_eCardStackIndex];
        Carry(source.IsTableStack() ? source.RunFrom(pCardData) : [pCardData], this[pCardData.m_eCardTargetStackIndex]);
        return true;
    }

    /// <summary>Draws one or three cards when given the stock's top card. The caller counts the move.</summary>
    public bool CheckMoveDeckCard(CardData? pCardData)
    {
        if (!Stock.CheckIsLastCard(pCardData))
        {
            return false;
        }

        var record = OpenRecord(Stock);
        for (var left = m_b3CardPattern ? ThreeCards : 1; left > 0 && Stock.GetLastCard() is { } card; left--)
        {
            record.AddRegretCard(card);
            MoveCardDataToDiscard(card);
        }

        return true;
    }

    /// <summary>Turns the waste over into the empty stock and counts the move. Refused while the round is busy.</summary>
    public bool RecycleWaste()
    {
        if (IsBusy || !Stock.IsEmpty() || Waste.IsEmpty())
        {
            return false;
        }

        var record = OpenRecord(Waste);
        while (Waste.GetLastCard() is { } card)
        {
            record.AddRegretCard(card);
            MoveCardDataToDeck(card);
        }

        AddMoveNum();
        return true;
    }

    public RegretStackData? GetLastRegertCardStack() => m_pAllRegretStackDataList.TryPeek(out var record) ? record : null;

    public bool IsEmptyRegertCardStack() => m_pAllRegretStackDataList.Count == 0;

    /// <summary>Drops the newest record, which goes back to its pool empty.</summary>
    public void RemoveRegertLastCardStack()
    {
        if (m_pAllRegretStackDataList.TryPop(out var record))
        {
            VqClassPool<RegretStackData>.Inst.Release(record);
        }
    }

    /// <summary>
    /// Puts the cards of the newest record back as they lay. The caller counts the move and removes the record.
    /// Cards that fly by themselves get <see cref="CardData.m_bRegret"/>: all of a draw, a recycling or a wand move, but only
    /// the first of a run.
    /// </summary>
    public void RestoreCards(RegretStackData record)
    {
        var home = this[record.m_eRegretStackIndex];
        var entries = record.m_pCardsArray;
        var first = GetCardData(entries[0].m_nCardIndex);
        var isStockAction = record.m_eRegretStackIndex.IsStockOrWaste;
        foreach (var entry in isStockAction ? entries.Reverse() : entries)
        {
            var card = GetCardData(entry.m_nCardIndex);
            Place(card, home, entry.m_bIsShowFace, entry.m_nRankIndex);
            card.m_bRegret = card == first || isStockAction || record.m_bDidUsedMagicStick;
            card.m_eCardTargetStackIndex = card.m_bRegret ? home.m_eCardStackIndex : Piles.None;
        }

        OweScore(first);
    }

    private void MoveCardDataToDiscard(CardData pCardData) => Place(pCardData, Waste, faceUp: true);

    private void MoveCardDataToDeck(CardData pCardData) => Place(pCardData, Stock, faceUp: false);

    private void AddRegertCardStack(RegretStackData pRegretStack)
    {
        m_pAllRegretStackDataList.Push(pRegretStack);
        m_eGameState = GameStateType.kGameStatus_Playing;
    }

    private RegretStackData OpenRecord(CardStackData source)
    {
        var record = VqClassPool<RegretStackData>.Inst.Get();
        record.Init(source.m_eCardStackIndex);
        AddRegertCardStack(record);
        return record;
    }

    /// <summary>Moves cards of one pile, lowest first, as one recorded and scored action.</summary>
    private RegretStackData Carry(List<CardData> run, CardStackData target)
    {
        var source = this[run[0].m_eCardStackIndex];
        var record = OpenRecord(source);
        run.ForEach(record.AddRegretCard);
        foreach (var card in run)
        {
            Place(card, target, faceUp: true);

            // The rest of a run rides on its first card and has no flight, whose end would clear a target.
            card.m_eCardTargetStackIndex = card == run[0] ? target.m_eCardStackIndex : Piles.None;
        }

        if (source.IsTableStack() && source.GetLastCard() is { m_bIsShowFace: false } uncovered)
        {
            record.AddRegretCard(uncovered);
            uncovered.Turn(faceUp: true);
        }

        OweScore(run[0]);
        return record;
    }

    /// <summary>Puts a card on top of a pile, or at a line of it.</summary>
    private void Place(CardData card, CardStackData pile, bool faceUp, int? line = null)
    {
        card.m_eOldCardStackIndex = card.m_eCardStackIndex;
        card.m_eCardTargetStackIndex = pile.m_eCardStackIndex;
        card.Turn(faceUp);
        this[card.m_eCardStackIndex].RemoveCard(card);
        if (line is { } rankIndex)
        {
            pile.AddCard(card, rankIndex);
        }
        else
        {
            pile.AddCard(card);
        }
    }
}
