namespace Mendwell.Game.Solitaire;

// Which pile a dragged card would go to. Only the card's own position counts, not the pointer's.
public sealed partial class CardLayer
{
    /// <summary>A card above this line is over the top row.</summary>
    private const float m_eSuitDemarcationPos = (TopRowY + ColumnsY) / 2;

    /// <summary>A pile this near is the one that the card lies over.</summary>
    private const float Reach = Pitch / 2;

    /// <summary>A column this near still takes a card that the one under it refuses.</summary>
    private const float LongReach = 84;

    private readonly CardFrame _dropGlow = new CardFrame("glow_drop").Inactive();

    /// <summary>The drop test. The pile that takes the card becomes its target.</summary>
    internal bool CheckCanMoveThisLine(CardSprite card) =>
        m_pGameData.CheckOperationIsLawful(card.m_pCardData, DropTargetOf(card), changeData: true);

    private CardStackIndex DropTargetOf(CardSprite card)
    {
        var isOverTopRow = card.Y >= m_eSuitDemarcationPos;
        if (!isOverTopRow && card.Y > ColumnsY + (CardPicture.CardSize.Y / 2))
        {
            return Piles.None;
        }

        var piles = isOverTopRow ? m_pGameData.Foundations : m_pGameData.Columns;
        var (best, bestDistance, nearest) = (Piles.None, float.MaxValue, float.MaxValue);
        for (var i = 0; i < piles.Count; i++)
        {
            var pile = piles[i].m_eCardStackIndex;
            var distance = Math.Abs(card.X - GetStackPosOfIndex(pile).X);
            if (distance < Reach && pile == card.m_pCardData.m_eCardStackIndex)
            {
                // The player is putting it back.
                return Piles.None;
            }

            nearest = Math.Min(nearest, distance);
            if (distance < bestDistance && m_pGameData.CheckOperationIsLawful(card.m_pCardData, pile, changeData: false))
            {
                (best, bestDistance) = (pile, distance);
            }
        }

        // A card dropped on any foundation finds its own.
        return (isOverTopRow ? nearest <= Reach : bestDistance <= LongReach) ? best : Piles.None;
    }

    private void ShowDropTarget()
    {
        var dragged = Array.Find(m_pAllCardSprite, static card => card.Motion == CardMotion.Dragged);
        var target = dragged is null ? Piles.None : DropTargetOf(dragged);
        _dropGlow.Active = target != Piles.None;
        if (_dropGlow.Active)
        {
            _dropGlow.Position =
                m_pGameData[target].GetLastCard() is { } top ? GetCardPosOfCardData(top) : GetStackPosOfIndex(target);
        }
    }
}
