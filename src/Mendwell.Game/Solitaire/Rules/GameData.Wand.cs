namespace Mendwell.Game.Solitaire;

// The magic wand takes a single card from anywhere, even a face-down one, to a pile that accepts it.
public sealed partial class GameData
{
    private const int MostMovesPerWand = 4;

    /// <summary>A wand use is running. The round controller keeps it.</summary>
    public bool m_bUsePropMagicStick { get; set; }

    /// <summary>The moves that the next wand use makes: one more with each use in a deal.</summary>
    public int m_nUsePropMagicStickNum { get; private set; }

    public void AddUsePropMagicStickNum() => m_nUsePropMagicStickNum = Math.Min(m_nUsePropMagicStickNum + 1, MostMovesPerWand);

    /// <summary>The wand's next move, by the four searches in their order. No pile changes.</summary>
    public RegretCardData? ChooseMagicStickMove() => CheckCanMoveNotUpCardData()
        ?? (CheckHintCard() ? null : CheckCanMoveToSuitCardNextStep() ?? CheckCanMoveToTabelCardNextStep())
        ?? CheckCanFaceUpCardData();

    /// <summary>Carries a pick out. It can be undone and it scores, but it is not counted as a move.</summary>
    /// <returns>False, with nothing changed, when the table has changed so that the pick no longer holds.</returns>
    public bool MoveCardByMagicStick(RegretCardData pick)
    {
        var card = GetCardData(pick.m_nCardIndex);
        var target = this[pick.m_eOriginStackIndex];
        if (PileOf(card) != this[pick.m_eToStackIndex] || !IsWithinWandsReach(card) || !target.Accepts(card))
        {
            return false;
        }

        Carry([card], target).m_bDidUsedMagicStick = true;

        // The move count, which tells a stale hint, does not change.
        ClearAllHintsData();
        return true;
    }

    /// <summary>A face-down card of a random column that has a place to go; else such a card of the stock or the waste.</summary>
    public RegretCardData? CheckCanMoveNotUpCardData()
    {
        CardStackData[] shuffled = [.. columns];
        Run.Current.Random.Shuffle(shuffled);
        return CardsOf(shuffled).Where(card => !card.m_bIsShowFace)
            .Concat(CardsOf([Stock, Waste]))
            .Select(card => Pick(card, CheckCanMoveToSuit(card) ?? CheckCanMoveToTable(card)))
            .FirstOrDefault(pick => pick is not null);
    }

    /// <summary>The next card for the foundation that has the fewest.</summary>
    public RegretCardData? CheckCanFaceUpCardData()
    {
        var emptiest = foundations.MinBy(pile => pile.GetCardsCount())!;
        return Pick(CardsWithinWandsReach().FirstOrDefault(emptiest.Accepts), emptiest);
    }

    /// <summary>A card for a foundation whose successor the player can then reach.</summary>
    public RegretCardData? CheckCanMoveToSuitCardNextStep() => (
        from foundation in foundations
        from card in CardsWithinWandsReach()
        where (!card.m_bIsShowFace || CheckIsLastCard(card)) && foundation.Accepts(card) && CheckCanMoveToSuitCard(card)
        select Pick(card, foundation)).FirstOrDefault();

    /// <summary>A column's card for the first column that accepts it, when the player then has a move.</summary>
    public RegretCardData? CheckCanMoveToTabelCardNextStep() => (
        from card in CardsOf(columns).Where(IsWithinWandsReach)
        let column = FirstAccepting(columns, card)
        where column is not null && CheckCanMoveToTabelCard(card, column)
        select Pick(card, column)).FirstOrDefault();

    private static RegretCardData? Pick(CardData? card, CardStackData? target) =>
        card is null || target is null ? null : new RegretCardData(card, target.m_eCardStackIndex);

    private static IEnumerable<CardData> CardsOf(IEnumerable<CardStackData> piles) =>
        piles.SelectMany(pile => pile.m_pCardsArray);

    // The wand never breaks a run.
    private bool IsWithinWandsReach(CardData card) =>
        card.m_eCardStackIndex.IsStockOrWaste || !card.m_bIsShowFace || CheckIsLastCard(card);

    private IEnumerable<CardData> CardsWithinWandsReach() => CardsOf([.. columns, Stock, Waste]).Where(IsWithinWandsReach);

    private CardStackData? CheckCanMoveToSuit(CardData card) => FirstAccepting(foundations, card);

    /// <summary>Any of the columns that accept the card, at random.</summary>
    private CardStackData? CheckCanMoveToTable(CardData card) =>
        Array.FindAll(columns, column => column.Accepts(card)) is [_, ..] accepting ? Run.Current.Random.Pick(accepting) : null;

    /// <summary>Whether the next card of the suit is a column's top, or comes up by drawing.</summary>
    private bool CheckCanMoveToSuitCard(CardData card) => Array.Find(cards, next => next.Follows(card)) switch
    {
        { m_eCardStackIndex: Piles.Stock } next =>
            !m_b3CardPattern || next.m_nLine == 0 || (Stock.GetCardsCount() - next.m_nLine) % ThreeCards == 0,
        { m_eCardStackIndex: Piles.Waste } next => SurfacesInWaste(next),
        var next => CheckIsLastCard(next),
    };

    /// <summary>Whether, with the card on that column, a run can follow it or a drawn card can be played.</summary>
    private bool CheckCanMoveToTabelCard(CardData card, CardStackData column)
    {
        if (columns.Any(other => other != column && other.GetFirstFaceUpCard()?.FitsOn(card) == true))
        {
            return true;
        }

        List<CardData> nextPass = [.. Waste.m_pCardsArray, .. Stock.m_pCardsArray.Reverse()];
        if (!m_b3CardPattern)
        {
            return nextPass.Exists(drawn => drawn.FitsOn(card));
        }

        var surfacing = nextPass.Count < ThreeCards ? nextPass.Take(1) : nextPass.Chunk(ThreeCards).Select(draw => draw[^1]);
        return surfacing.Any(drawn => drawn.FitsOn(card) || CheckCardCanMoveToTabelAndSuit(drawn, column));
    }

    private bool CheckCardCanMoveToTabelAndSuit(CardData card, CardStackData covered) =>
        foundations.Concat(columns).Any(pile => pile != covered && pile.Accepts(card));
}
