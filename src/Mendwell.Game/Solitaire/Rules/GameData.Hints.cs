namespace Mendwell.Game.Solitaire;

// The hint: five rules in a fixed order, of which the first match wins.
public sealed partial class GameData
{
    private readonly List<CardData> hintCards = [];

    /// <summary>Foundation cards that a hint has offered to take down, which later hints must not send straight back.</summary>
    private readonly List<CardData> m_pHintSuitTakeTabelCardList = [];

    private int m_nHintMoveNum;

    /// <summary>The hinted card, then the run on it.</summary>
    public IReadOnlyList<CardData> m_pHintList => hintCards;

    /// <summary>Where the hinted card should go. The waste means "draw"; the stock means "turn the waste over".</summary>
    public CardStackIndex m_eHintTargetIndex { get; private set; } = Piles.None;

    private bool IsHintCurrent => m_nHintMoveNum == m_nMoveNum && hintCards.Count > 0;

    /// <summary>Finds a hint, or keeps the one found at this move count. False means that no move is left.</summary>
    public bool CheckHintCard()
    {
        if (IsHintCurrent)
        {
            return true;
        }

        var hint = FindHint();
        if (hint is null && m_pHintSuitTakeTabelCardList.Count > 0)
        {
            m_pHintSuitTakeTabelCardList.Clear();
            hint = FindHint();
        }

        if (hint is not null)
        {
            m_nHintMoveNum = m_nMoveNum;
        }

        hint ??= Suggest(Stock.GetFirstCard(), Waste);
        hintCards.Clear();
        m_eHintTargetIndex = hint?.Target.m_eCardStackIndex ?? Piles.None;
        if (hint is var (card, _))
        {
            hintCards.AddRange(card.m_eCardStackIndex.IsColumn ? this[card.m_eCardStackIndex].RunFrom(card) : [card]);
        }

        return hint is not null;
    }

    public void ClearAllHintsData()
    {
        hintCards.Clear();
        m_pHintSuitTakeTabelCardList.Clear();
        m_eHintTargetIndex = Piles.None;
        m_nHintMoveNum = 0;
    }

    private static Hint? Suggest(CardData? card, CardStackData? target) =>
        card is null || target is null ? null : new(card, target);

    private static Hint? First<T>(IEnumerable<T> candidates, Func<T, Hint?> rule) =>
        candidates.Select(rule).FirstOrDefault(hint => hint is not null);

    private static IEnumerable<CardData> Tops(IEnumerable<CardStackData> piles) =>
        piles.Select(pile => pile.GetLastCard()).OfType<CardData>();

    private Hint? FindHint() => CheckTabelCardHint()
        ?? CheckDisCardAndSuitCardMoveTabelHint()
        ?? CheckTabelCardAndDisCardMoveSutiHint()
        ?? CheckMoveVoidHint()
        ?? CheckDecAndDisMoveHint();

    /// <summary>Rule 1: uncover a face-down card.</summary>
    private Hint? CheckTabelCardHint() => First(CoveringCards(), card =>
        Suggest(card, (CheckIsLastCard(card) ? CheckCardMoveSuit(card) : null) ?? FirstAccepting(columns, card)));

    /// <summary>Rule 2: bring a card down from the waste or a foundation, so that a run can follow and uncover a card.</summary>
    private Hint? CheckDisCardAndSuitCardMoveTabelHint() => First(Tops(foundations.Prepend(Waste)), CheckCardMoveToTabelHint);

    private Hint? CheckCardMoveToTabelHint(CardData card) => Suggest(card, Array.Find(columns, column =>
        card.FitsOn(column.GetLastCard()) && CoveringCards().Any(run => PileOf(run) != column && run.FitsOn(card))));

    /// <summary>Rule 3: collect a card unless it is still wanted where it lies, or split a run to reach one.</summary>
    private Hint? CheckTabelCardAndDisCardMoveSutiHint()
    {
        var waste = Waste.GetLastCard();
        if (Suggest(waste, CheckCardMoveSuti(waste)) is { } collectWaste)
        {
            return collectWaste;
        }

        var isWanted = false;
        foreach (var top in Tops(columns))
        {
            if (CheckCardMoveSuti(top) is not { } foundation)
            {
                continue;
            }

            foreach (var foot in OpenFeet())
            {
                if (foot.FitsOn(top) && CheckTabelNoCardNum() == 0)
                {
                    isWanted = true;
                }
                else if (waste is not null && waste.FitsOn(top))
                {
                    return Suggest(waste, PileOf(top));
                }
            }

            if (!isWanted)
            {
                return Suggest(top, foundation);
            }
        }

        return First(columns.SelectMany(column => column.m_pCardsArray), card =>
            CheckCardMoveSuti(Below(card)) is null ? null : Suggest(card, FirstAccepting(columns, card)));
    }

    /// <summary>Rule 4: empty a column when none is empty, if need be by taking a card down for it to move onto.</summary>
    private Hint? CheckMoveVoidHint()
    {
        return CheckTabelNoCardNum() > 0 ? null : First(OpenFeet(), EmptyColumn) ?? First(Tops(foundations), TakeDown);

        Hint? EmptyColumn(CardData foot)
        {
            var target = FirstAccepting(columns, foot);
            var lone = target?.GetCardsCount() == 1 ? target.GetLastCard() : null;
            return Suggest(lone, CheckCardMoveSuit(lone)) ?? Suggest(foot, target);
        }

        Hint? TakeDown(CardData top) =>
            OpenFeet().Any(foot => foot.FitsOn(top)) ? Suggest(top, FirstAccepting(columns, top)) : null;
    }

    /// <summary>Rule 5: play the waste's top card, make room for it, or turn the waste over for a playable card.</summary>
    private Hint? CheckDecAndDisMoveHint()
    {
        if (Waste.GetLastCard() is not { } top)
        {
            return null;
        }

        if (CheckCardMoveSuitAndTabel(top) is { } play)
        {
            return play;
        }

        if (CheckSuitToTableThenCardMove(top) is { } takeDown)
        {
            m_pHintSuitTakeTabelCardList.Add(takeDown.Card);
            return takeDown;
        }

        return !Stock.IsEmpty() ? null : Suggest(
            Waste.m_pCardsArray.FirstOrDefault(card =>
                SurfacesInWaste(card) && (CheckCardMoveSuitAndTabel(card) ?? CheckSuitToTableThenCardMove(card)) is not null),
            Stock);
    }

    private Hint? CheckCardMoveSuitAndTabel(CardData card) =>
        Suggest(card, CheckCardMoveSuit(card) ?? FirstAccepting(columns, card));

    /// <summary>A foundation card that can come down to a column and then take this card.</summary>
    private Hint? CheckSuitToTableThenCardMove(CardData card) =>
        First(Tops(foundations).Where(card.FitsOn), top => Suggest(top, FirstAccepting(columns, top)));

    private CardStackData? CheckCardMoveSuit(CardData? card) => FirstAccepting(foundations, card);

    /// <summary>The foundation for a face-up card, unless collecting it would undo a take-down.</summary>
    private CardStackData? CheckCardMoveSuti(CardData? card)
    {
        if (card is not { m_bIsShowFace: true })
        {
            return null;
        }

        var undoesTakeDown = m_pHintSuitTakeTabelCardList.Count > 0
            && (m_pHintSuitTakeTabelCardList.Contains(card) || Tops(foundations).Any(IsTwin));
        return undoesTakeDown ? null : CheckCardMoveSuit(card);

        bool IsTwin(CardData other) => other.m_eCardNumType == card.m_eCardNumType && other.IsRedCard() == card.IsRedCard();
    }

    private int CheckTabelNoCardNum() => columns.Count(column => column.IsEmpty());

    /// <summary>Whether a waste card comes to the top in the next pass.</summary>
    private bool SurfacesInWaste(CardData card) =>
        !m_b3CardPattern || (card.m_nLine + 1) % ThreeCards == 0 || Waste.CheckIsLastCard(card);

    /// <summary>The face-up cards that lie directly on a face-down one.</summary>
    private IEnumerable<CardData> CoveringCards() =>
        columns.Select(column => column.GetFirstFaceUpCard()).OfType<CardData>().Where(card => card.m_nLine > 0);

    /// <summary>The bottom cards of the columns that are wholly face up.</summary>
    private IEnumerable<CardData> OpenFeet() =>
        columns.Select(column => column.GetFirstCard()).OfType<CardData>().Where(card => card.m_bIsShowFace);

    private sealed record Hint(CardData Card, CardStackData Target);
}
