namespace Mendwell.Game.Solitaire;

/// <summary>
/// The card table: thirteen piles and the 52 sprites on them. The round controller steps it. All its positions are in its own
/// space. This file holds the step and the order of drawing.
/// </summary>
public sealed partial class CardLayer : VqBehaviour
{
    /// <summary>The last card has landed on its foundation.</summary>
    public static readonly RunEvent<Action> m_pGameLayerGameOverDelegate = new();

    /// <summary>The cards have come to rest after a move, and the stock is empty.</summary>
    public static readonly RunEvent<Action> m_pGameLayerCheckNoNovesDelegate = new();

    // A card's depth is its layer plus its line.
    private const int LayerDepth = 100;
    private const int RestingLayer = 0;
    private const int StockLayer = 1;
    private const int WasteLayer = 2;
    private const int MovingLayer = 3;
    private const int HandLayer = 4;

    private readonly GameData m_pGameData;

    /// <summary>By card index, less one.</summary>
    private readonly CardSprite[] m_pAllCardSprite;

    /// <summary>In drawing order.</summary>
    private readonly CardSprite[] m_pArray;
    private bool _hasCardLanded;
    private bool _isDeadEndPossible;

    public CardLayer(GameData game)
    {
        m_pGameData = game;
        m_pAllCardSprite =
            [.. Enumerable.Range(1, GameData.CardCount).Select(index => new CardSprite(this, game, game.GetCardData(index)))];
        m_pArray = [.. m_pAllCardSprite];
        m_pBtn_DeckStack = new StockButton(this, game);
        _slots = [.. Enumerable.Range(0, Piles.Count).Select(pile => BuildSlot((CardStackIndex)pile))];
        this.With(_slots).With(m_pCardSpriteNode.With(m_pArray));
        m_pCardSpriteNode.Add(_dropGlow);
        PlaceSlots();
    }

    /// <summary>Whether every card is dealt and lies still in its place.</summary>
    public bool IsAtRest => Array.TrueForAll(m_pAllCardSprite, static card => card is { IsAtRest: true, m_bIsCardDealEnd: true });

    /// <summary>Whether a card is on its way to a pile.</summary>
    internal bool IsCardFlying => Array.Exists(m_pAllCardSprite, static card => card.m_pCardData.m_bCardMoving);

    public CardSprite GetCardSprite(CardData card) => GetCardSprite(card.getCardIndex());

    public CardSprite GetCardSprite(int cardIndex) => m_pAllCardSprite[cardIndex - 1];

    /// <summary>Whether quick collection has a card in the air.</summary>
    public bool CheckCardQuick() => Array.Exists(m_pAllCardSprite, static card => card.m_pCardData.m_bIsQuick);

    public void MeUpdate()
    {
        ChangeCard();
        foreach (var card in m_pAllCardSprite)
        {
            card.AdvanceChain();
        }

        FitColumns();
        for (var pile = 0; pile < Piles.Count; pile++)
        {
            UpdatePile(m_pGameData[(CardStackIndex)pile]);
        }

        m_pBtn_DeckStack.MeUpdate();
        SortCards();
        ShowDropTarget();
        ReportLandings();
    }

    /// <summary>Takes any card out of the player's hand.</summary>
    public void LetGo() => Array.ForEach(m_pAllCardSprite, static card => card.LetGo());

    internal void CardHasLanded(Flight flight)
    {
        _hasCardLanded = true;
        _isDeadEndPossible |= flight.MayEndInDeadEnd;
    }

    private static int LayerOf(CardSprite card) => card switch
    {
        { Motion: CardMotion.Dragged } => HandLayer,
        { m_pCardData.m_eCardStackIndex: Piles.Stock } => StockLayer,
        { m_pCardData.m_eCardStackIndex: Piles.Waste } => WasteLayer,
        _ => card.IsAloft ? MovingLayer : RestingLayer,
    };

    /// <summary>Shows a style or a back that the player has chosen during the round.</summary>
    private void ChangeCard()
    {
        var user = UserData.Instance;
        if (user.m_bChangeCardFace || user.m_bChangeCardBg)
        {
            user.m_bChangeCardFace = user.m_bChangeCardBg = false;
            VqSpritePool.Instance.ReleaseAllSprite();
            Array.ForEach(m_pAllCardSprite, static card => card.InitCardSprite());
        }
    }

    // From the bottom up, since a card's place may depend on the card under it.
    private void UpdatePile(CardStackData pile)
    {
        var cards = pile.m_pCardsArray;
        var layer = RestingLayer;
        for (var line = 0; line < cards.Count; line++)
        {
            var card = GetCardSprite(cards[line]);
            card.MeUpdate();
            layer = Math.Max(LayerOf(card), CarrierOf(cards[line]) is null ? RestingLayer : layer);

            // Cards that go back to the stock keep the waste's order for as long as their faces show.
            var isTurningOver = pile == m_pGameData.Stock && card.ShowsFace;
            card.Depth = (layer * LayerDepth) + (isTurningOver ? LayerDepth - 1 - line : line);
        }

        ShadePile(pile);
    }

    /// <summary>Gives cards that lie together one shadow, and spares those that cannot be seen from being drawn.</summary>
    private void ShadePile(CardStackData pile)
    {
        var cards = pile.m_pCardsArray;
        CardSprite? above = null;
        CardSprite? endOfRun = null;
        for (var line = cards.Count - 1; line >= 0; line--)
        {
            var card = GetCardSprite(cards[line]);
            endOfRun ??= card;
            var leadsRun = !pile.IsTableStack() || line == 0 || !card.IsAttached
                || GetCardSprite(cards[line - 1]) is { IsAttached: false, Carries: false };
            var isStacked = above?.Position == card.Position;
            card.ShowRun(leadsRun && !isStacked ? Vector2.Distance(card.Position, endOfRun.Position) : null);
            card.IsCovered = isStacked && card.IsAttached && above is { IsOpaque: true };
            (above, endOfRun) = (card, leadsRun ? null : endOfRun);
        }
    }

    // An insertion sort, which costs next to nothing while the order stands.
    private void SortCards()
    {
        for (var i = 1; i < m_pArray.Length; i++)
        {
            for (var j = i; j > 0 && m_pArray[j].Depth < m_pArray[j - 1].Depth; j--)
            {
                (m_pArray[j], m_pArray[j - 1]) = (m_pArray[j - 1], m_pArray[j]);
            }
        }

        var place = 0;
        var isGlowPlaced = false;
        foreach (var card in m_pArray)
        {
            if (!isGlowPlaced && card.Depth >= HandLayer * LayerDepth)
            {
                isGlowPlaced = true;
                PutAt(_dropGlow, place++);
            }

            PutAt(card, place++);
        }
    }

    private void PutAt(Node node, int place)
    {
        if (m_pCardSpriteNode.Children[place] != node)
        {
            node.SiblingIndex = place;
        }
    }

    private void ReportLandings()
    {
        var hasLanded = _hasCardLanded;
        _hasCardLanded = false;
        if (hasLanded && m_pGameData.CheckGameOver())
        {
            m_pGameLayerGameOverDelegate.Handlers?.Invoke();
        }
        else if (_isDeadEndPossible && !IsCardFlying)
        {
            _isDeadEndPossible = false;
            if (m_pGameData.Stock.IsEmpty() && !m_pGameData.m_bAutoWin)
            {
                m_pGameLayerCheckNoNovesDelegate.Handlers?.Invoke();
            }
        }
    }
}
