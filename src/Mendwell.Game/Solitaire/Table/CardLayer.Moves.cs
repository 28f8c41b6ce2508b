namespace Mendwell.Game.Solitaire;

// Moves of more than the one card that was touched: the stock, undo, the wand and the two automatic chains.
public sealed partial class CardLayer
{
    /// <summary>Flies the cards of the newest undo record back. The caller counts the move and removes the record.</summary>
    public void RegertMoveCardToOtherStack(RegretStackData record)
    {
        m_pGameData.RestoreCards(record);
        _isDeadEndPossible = false;
        foreach (var card in SpritesOf(record).Where(card => card.m_pCardData.m_bRegret))
        {
            card.Fly(record.m_bDidUsedMagicStick ? Flight.WandUndo : Flight.Undo);
        }
    }

    /// <summary>Carries out a pick of the wand, unless the table has changed under it.</summary>
    public void UsePropMagicStick(RegretCardData move)
    {
        var card = GetCardSprite(move.m_nCardIndex);
        var above = m_pGameData[move.m_eToStackIndex].m_pCardsArray.Skip(card.m_pCardData.m_nLine + 1).ToList();
        if (m_pGameData.MoveCardByMagicStick(move))
        {
            ShowCardUsePropMagicAction(card, above, move.m_eToStackIndex);
        }
    }

    /// <summary>Sends off the next card of automatic completion if that is running, or else of quick collection.</summary>
    public void CollectNextCard()
    {
        if (m_pGameData.m_bAutoWin)
        {
            m_pGameData.checkAutoWin();
        }
        else
        {
            m_pGameData.CheckQuickCollection();
        }

        Array.Find(m_pAllCardSprite, static card => IsWaitingToBeCollected(card.m_pCardData))
            ?.MoveToTarget(m_pGameData.m_bAutoWin ? Flight.AutoWin : Flight.Quick);
    }

    internal void DrawCards()
    {
        if (m_pGameData.CheckMoveDeckCard(m_pGameData.Stock.GetLastCard()))
        {
            PlaySound(TableSounds.Card);
            m_pGameData.AddMoveNum();
            FlyStockAction();
        }
    }

    /// <summary>A press on the empty stock.</summary>
    internal void DeckStackItem()
    {
        if (m_pGameData.IsBusy)
        {
            return;
        }

        PlaySound(TableSounds.Card);
        if (m_pGameData.RecycleWaste())
        {
            FlyStockAction();
        }
    }

    /// <summary>Shakes the cards that lie on a column's card.</summary>
    internal void CheckNextCardsShake(CardData card)
    {
        foreach (var above in m_pGameData[card.m_eCardStackIndex].m_pCardsArray.Skip(card.m_nLine + 1))
        {
            GetCardSprite(above).ShowCardShake();
        }
    }

    private static bool IsWaitingToBeCollected(CardData card) =>
        (card.m_bIsQuick || card.m_bAutoWin) && card.m_eCardTargetStackIndex.IsFoundation
        && card.m_eCardTargetStackIndex != card.m_eCardStackIndex;

    private IEnumerable<CardSprite> SpritesOf(RegretStackData? record) =>
        record?.m_pCardsArray.Select(entry => GetCardSprite(entry.m_nCardIndex)) ?? [];

    private void FlyStockAction()
    {
        foreach (var card in SpritesOf(m_pGameData.GetLastRegertCardStack()))
        {
            card.Fly(Flight.DeckMove);
        }
    }

    /// <summary>A card leaves a column upwards and the stock or the waste sideways; the cards on it step aside.</summary>
    private void ShowCardUsePropMagicAction(CardSprite card, List<CardData> above, CardStackIndex from)
    {
        var side = from == Piles.Stock && m_bOldLeftHanded ? Vector2.UnitX : -Vector2.UnitX;
        var (pulled, settled, aside) = from.IsColumn
            ? (100 * Vector2.UnitY, 60 * Vector2.UnitY, -40 * Vector2.UnitY)
            : (70 * side, 30 * side, -30 * side);
        card.DrawOut(pulled, settled);
        above.ForEach(each => GetCardSprite(each).MakeWay(aside));
    }
}
