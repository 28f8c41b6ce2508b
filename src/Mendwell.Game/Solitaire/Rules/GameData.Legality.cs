using System.Diagnostics.CodeAnalysis;

namespace Mendwell.Game.Solitaire;

// What may be touched and where it may go. Flying cards ask on every frame, so nothing here allocates.
public sealed partial class GameData
{
    private const float SamePlaceSquared = 1e-10f;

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

    /// <summary>
    /// Whether a tapped or flying card has somewhere to go: the leftmost foundation that takes it, else the leftmost column.
    /// Asked of the stock's top card, it draws. With <paramref name="checkOld"/>, a target that is still good stays.
    /// </summary>
    public bool CheckCardCanMove(CardData? pCardData, bool checkOld, bool changeData) => pCardData is not null
        && (pCardData.m_bRegret
            || (!pCardData.m_bIsShowFace && !m_bAutoWin && CheckMoveDeckCard(pCardData))
            || (checkOld && CheckOldPosCanMove(pCardData))
            || (!changeData && CheckHintCardIsThis(pCardData))
            || OfferToEach(pCardData, foundations, changeData)
            || OfferToEach(pCardData, columns, changeData));

    /// <summary>Whether the card lies rightly in its target, or could still go there.</summary>
    public bool CheckOldPosCanMove(CardData? pCardData)
    {
        if (pCardData is null || GetCardStackData(pCardData.m_eCardTargetStackIndex) is not { } target)
        {
            return false;
        }

        return target == PileOf(pCardData)
            ? target == Waste || target.AllowsOn(pCardData, target.GetCardSecondLastCard(pCardData))
            : CheckOperationIsLawful(pCardData, target.m_eCardStackIndex, changeData: false);
    }

    public bool CheckIsLastCard(CardData? pCardData) => PileOf(pCardData)?.CheckIsLastCard(pCardData) ?? false;

    public bool CheckIsDiscardStack(CardData? pCardData) => PileOf(pCardData) == Waste;

    /// <summary>1 for the waste's top card, 2 for the one under it, 0 for deeper ones, -1 for a card elsewhere.</summary>
    public int CheckIsDiscardStackAndXCard(CardData? pCardData) =>
        !CheckIsDiscardStack(pCardData) ? -1
        : pCardData == Waste.GetLastCard() ? 1
        : pCardData == Waste.GetSecondLastCard() ? 2
        : 0;

    /// <summary>Whether this is a waste card that is not yet at its place in the fan.</summary>
    public bool CheckDiscardCardCanMove(CardData? pCardData, Vector2 curPos, Vector2 targetPos) =>
        CheckIsDiscardStack(pCardData) && Vector2.DistanceSquared(curPos, targetPos) >= SamePlaceSquared;

    /// <summary>Whether the card under this one is flying back after the undo of a wand move.</summary>
    public bool CheckLastCardRegretMagicStic(CardData? pCardData) => Below(pCardData) is { m_bRegretMagicStic: true };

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

    private bool OfferToEach(CardData card, CardStackData[] piles, bool changeData)
    {
        foreach (var pile in piles)
        {
            if (CheckOperationIsLawful(card, pile.m_eCardStackIndex, changeData))
            {
                return true;
            }
        }

        return false;
    }
}
