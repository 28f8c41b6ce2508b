namespace Mendwell.Game.Solitaire;

/// <summary>
/// The rules of the deal being played: the thirteen piles, the undo list, the counters and the locks. Only this class moves
/// cards. It draws nothing and calls nobody: the table view and the round controller ask it and show what it did.
/// </summary>
public sealed partial class GameData
{
    public const int CardCount = 52;
    private const int CollectSounds = 10;

    private readonly CardData[] cards =
    [
        .. from suit in Enumerable.Range(1, CardCount / CardCode.CardsPerSuit)
           from rank in Enumerable.Range(1, CardCode.CardsPerSuit)
           select new CardData(new CardCode((CardSuitTypes)suit, (CardNumTypes)rank)),
    ];

    private readonly Dictionary<CardStackIndex, CardStackData> m_pAllCardStackDic;
    private readonly CardStackData[] columns;
    private readonly CardStackData[] foundations;

    public GameData()
    {
        CardStackData[] piles = [.. Enumerable.Range(0, Piles.Count).Select(pile => new CardStackData((CardStackIndex)pile))];
        m_pAllCardStackDic = piles.ToDictionary(pile => pile.m_eCardStackIndex);
        columns = Array.FindAll(piles, pile => pile.IsTableStack());
        foundations = Array.FindAll(piles, pile => pile.m_eCardStackIndex.IsFoundation);
    }

    public IReadOnlyList<CardStackData> Columns => columns;

    public IReadOnlyList<CardStackData> Foundations => foundations;

    public CardStackData Stock => this[Piles.Stock];

    public CardStackData Waste => this[Piles.Waste];

    public GameStateType m_eGameState { get; private set; }

    public int m_nLevelId { get; private set; }

    public bool m_bIsChallenge { get; private set; }

    /// <summary>The draw mode of this deal. Changing the setting does not reach a deal that is running.</summary>
    public bool m_b3CardPattern { get; private set; }

    public bool m_bIsRank { get; set; }

    public int m_nMoveNum { get; private set; }

    /// <summary>Seconds played.</summary>
    public double m_dTimeNum { get; private set; }

    /// <summary>Input is locked: while the cards are dealt, and from the win on.</summary>
    public bool m_bIsLock { get; set; }

    /// <summary>Whether the buttons and the stock ignore presses.</summary>
    public bool IsBusy => m_bIsLock || m_bAutoWin || m_bUsePropMagicStick;

    public bool m_bPauseTime { get; set; }

    public bool m_bPauseHint { get; set; }

    /// <summary>Seconds since the player last did something, for the idle hint.</summary>
    public double m_dHintIntervalTime { get; set; }

    /// <summary>The note, 1 to 10, of the next card that lands on a foundation.</summary>
    public int m_nPlayCollectEffectsNum { get; set; }

    /// <summary>Seconds since a card last landed on a foundation.</summary>
    public double m_dPlayCollectEffectsTime { get; set; }

    /// <summary>The player has tapped or dragged a card, which starts the clock.</summary>
    public bool m_bDidSelectCard { get; set; }

    /// <summary>The statistics have counted this deal as played.</summary>
    public bool m_bDidStatistics { get; set; }

    /// <summary>The next deal repeats the previous one.</summary>
    public bool m_bReset { get; set; }

    public int m_nUseTipNum { get; set; }

    public int m_nUseRevocationNum { get; set; }

    public int m_nUseMagicNum { get; set; }

    /// <summary>The move count at which a hint was last counted.</summary>
    public int m_nOldMoveNum { get; set; }

    /// <summary>A pile that is known to exist.</summary>
    public CardStackData this[CardStackIndex pile] => m_pAllCardStackDic[pile];

    /// <summary>Empties the table and sets everything that belongs to one deal. The level id and a match stay.</summary>
    public void ResetData(bool isChallenge, bool is3CardPattern)
    {
        EmptyTable();
        m_eGameState = GameStateType.kGameStateType_NewGame;
        m_bIsChallenge = isChallenge;
        m_b3CardPattern = is3CardPattern;
        m_nMoveNum = m_nScoreNum = m_nOldMoveNum = m_nAutoWinNum = m_nUseTipNum = m_nUseRevocationNum = m_nUseMagicNum = 0;
        m_dTimeNum = m_dHintIntervalTime = m_dPlayCollectEffectsTime = 0;
        m_bIsLock = m_bAutoWin = m_bUsePropMagicStick = m_bPauseTime = m_bPauseHint = false;
        m_bReset = m_bDidSelectCard = m_bDidStatistics = false;
        m_nPlayCollectEffectsNum = m_nUsePropMagicStickNum = 1;
        m_nAutoWinFps = FirstChainFrame;
    }

    /// <summary>Forgets the undo list and the hints. The piles stay.</summary>
    public void ClenData()
    {
        while (!IsEmptyRegertCardStack())
        {
            RemoveRegertLastCardStack();
        }

        ClearAllHintsData();
    }

    /// <summary>Lays a deal string out. Every card still shows its back: the deal animation turns the columns' tops.</summary>
    /// <returns>The cards in the order that the string lists them.</returns>
    public IReadOnlyList<CardData> Deal(string deal)
    {
        EmptyTable();
        var laid = new List<CardData>(CardCount);
        foreach (var dealt in DealString.Read(deal))
        {
            var card = GetCardData(dealt.Code.Index);
            card.Init();
            card.m_bIsShowFace = dealt.IsFaceUp;
            this[dealt.Pile].AddCard(card);
            laid.Add(card);
        }

        return laid;
    }

    /// <summary>The card of an index from 1 to 52. It is the same object in every deal.</summary>
    public CardData GetCardData(int cardIndex) => cards[cardIndex - 1];

    public CardStackData? GetCardStackData(CardStackIndex index) => m_pAllCardStackDic.GetValueOrDefault(index);

    /// <summary>Ids of 0 or less are ignored.</summary>
    public void SetLevelId(int levelId) => m_nLevelId = levelId > 0 ? levelId : m_nLevelId;

    /// <summary>Counts an action, which also restarts a paused clock.</summary>
    public void AddMoveNum()
    {
        m_nMoveNum++;
        m_bPauseTime = false;
    }

    public void AddTimeNum(float time) => m_dTimeNum += Math.Max(0, time);

    public float GetTimeNum() => (float)m_dTimeNum;

    /// <summary>The note for a card that lands on a foundation now. The next one is a step higher.</summary>
    public int TakeCollectNote()
    {
        var note = m_nPlayCollectEffectsNum;
        m_nPlayCollectEffectsNum = (note % CollectSounds) + 1;
        m_dPlayCollectEffectsTime = 0;
        return note;
    }

    /// <summary>Whether no face-down card is left in the columns.</summary>
    public bool CheckTabelAllCardFace() =>
        Array.TrueForAll(columns, column => column.GetFirstCard() is not { m_bIsShowFace: false });

    /// <summary>The win test. Once the last king has landed, it locks the round and pays what is still owed.</summary>
    public bool CheckGameOver()
    {
        if (m_eGameState != GameStateType.kGameStateType_Win && Array.TrueForAll(foundations, IsComplete))
        {
            m_bIsLock = true;
            m_bAutoWin = false;
            m_eGameState = GameStateType.kGameStateType_Win;
            PayAllScores();
        }

        return m_eGameState == GameStateType.kGameStateType_Win;

        static bool IsComplete(CardStackData pile) =>
            pile.GetCardsCount() == CardCode.CardsPerSuit && pile.GetLastCard() is { m_bCardMoving: false };
    }

    private void EmptyTable()
    {
        ClenData();
        owedScores.Clear();
        foreach (var pile in m_pAllCardStackDic.Values)
        {
            pile.ResetData();
        }
    }
}
