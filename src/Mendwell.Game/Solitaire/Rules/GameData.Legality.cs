using System.Diagnostics.CodeAnalysis;

namespace Mendwell.Game.Solitaire;

// What may be touched and where it may go. A dragged card asks on every frame, so nothing here allocates.
public sealed partial class GameData
{
    /// <summary>Whether a touch may start a tap or a drag: on a column's face-up card, or the top of any other pile.</summary>
    public bool CheckCardCanTouch([NotNullWhen(true)] CardData? pCardData) => PileOf(pCardData) is { } pile
        && (pile.IsTableStack() ? pCardData!.m_bIsShowFace : pile.CheckIsLastCard(pCardData));

    /// <summary>Cards go to a foundation one at a time, so a card with others on it is refused.</summary>
    /// <remarks>With <paramref name="changeData"/>, here and below, a pile that takes the card becomes its target.</remarks>
    public bool CanMoveToSuitStack(CardData? pCardData, CardStackIndex suitStackIndex, bool changeData) =>
        suitStackIndex.IsFoundation && IsCollectable(pCardData) && Offer(pCardData, suitStackIndex, changeData);

    /// <summary>The columns take nothing during automatic completion.</summary>
    public bool CanMoveToTableStack(CardData? pCardData, CardStackIndex stackIndex, bool changeData) =>
        stackIndex.IsColumn && !m_bAutoWin && IsLiftable(pCardData) && Offer(pCardData, stackIndex, changeData);

    public bool CheckOperationIsLawful(CardData? pSelectedCard, CardStackIndex stackIndex, bool changeData) =>
        CanMoveToSuitStack(pSelectedCard, stackIndex, changeData) || CanMoveToTableStack(pSelectedCard, stackIndex, changeData);

    /// <summary>Gives a tapped card its target: the leftmost foundation that takes it, else the leftmost column.</summary>
    public bool CheckCardCanMove(CardData pCardData) => OfferToEach(pCardData, foundations) || OfferToEach(pCardData, columns);

    public bool CheckIsLastCard(CardData? pCardData) => PileOf(pCardData)?.CheckIsLastCard(pCardData) ?? false;

    private static CardStackData? FirstAccepting(CardStackData[] piles, CardData? card) =>
        card is null ? null : Array.Find(piles, pile => pile.Accepts(card));

    /// <summary>Null between a reset and the next deal, when cards still name the piles that they lay in.</summary>
    private CardStackData? PileOf(CardData? card) =>
        card is not null && GetCardStackData(card.m_eCardStackIndex) is { } pile && pile.GetCardIndexInArray(card) >= 0
            ? pile
            : null;

    private CardData? Below(CardData? card) => PileOf(card)?.GetCardSecondLastCard(card);

    private bool IsLiftable([NotNullWhen(true)] CardData? card) => CheckCardCanTouch(card) && card.m_bIsShowFace;

    // Automatic completion reaches into the stock and the waste.
    private bool IsCollectable([NotNullWhen(true)] CardData? card) => card is not null
        && ((m_bAutoWin && PileOf(card) is { m_eCardStackIndex.IsStockOrWaste: true })
            || (IsLiftable(card) && CheckIsLastCard(card)));

    private bool Offer(CardData card, CardStackIndex pile, bool changeData)
    {
        var accepted = this[pile].Accepts(card);
        if (accepted && changeData)
        {
            card.m_eCardTargetStackIndex = pile;
        }

        return accepted;
    }

    private bool OfferToEach(CardData card, CardStackData[] piles) =>
        Array.Exists(piles, pile => CheckOperationIsLawful(card, pile.m_eCardStackIndex, changeData: true));
}
