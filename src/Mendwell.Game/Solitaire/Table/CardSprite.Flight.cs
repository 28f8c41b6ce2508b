namespace Mendwell.Game.Solitaire;

// A flight and its moments: the start of automatic completion, the next card of a chain, the score and the landing.
public sealed partial class CardSprite
{
    /// <summary>The cards are moving, so a hint on show is out of date.</summary>
    public static readonly RunEvent<Action> m_pGameLayerHintClearDelegate = new();

    /// <summary>A flight has begun while every card of the columns is face up.</summary>
    public static readonly RunEvent<Action> m_pGameLayerAutoWinDelegate = new();

    /// <summary>A card arrives on this foundation.</summary>
    public static readonly RunEvent<Action<CardStackIndex>> m_pGameLayerShowCollectCardsDelegate = new();

    /// <summary>A card's move has changed the score by so many points, before any doubling.</summary>
    public static readonly RunEvent<Action<int, CardData>> m_pGameLayerShowScoreActionDelegate = new();

    private const int AutoWinChainStep = 7;

    /// <summary>A card that goes back into the middle of a pile slips under the others for the last steps.</summary>
    private const int WandUndoSinkStep = 13;

    private Flight _flight = Flight.Move;

    /// <summary>The steps taken in this flight.</summary>
    private int m_nFps;
    private bool _hasTakenOff;
    private bool _hasChained;

    /// <summary>Whether the card is drawn above those that rest.</summary>
    internal bool IsAloft => Motion switch
    {
        CardMotion.Flying => _flight != Flight.WandUndo || m_nFps < WandUndoSinkStep,
        CardMotion.Scripted => _isRaisedByWand,
        _ => m_bDidTouchBegin,
    };

    /// <summary>Starts a flight to the place that the model has for the card, from wherever the card is.</summary>
    internal void Fly(Flight flight)
    {
        BeginScript();
        (Motion, _flight, m_nFps, _hasTakenOff, _hasChained) = (CardMotion.Flying, flight, 0, false, false);
        m_pCardData.m_bCardMoving = true;
        m_pCardData.m_bIsQuick = flight == Flight.Quick;
        m_pCardData.m_bAutoWin = flight == Flight.AutoWin;
        m_pCardData.m_bRegret = flight == Flight.Undo || flight == Flight.WandUndo;
        m_pGameLayerHintClearDelegate.Handlers?.Invoke();
    }

    /// <summary>Makes and counts the move to the card's target, and flies it there.</summary>
    internal bool MoveToTarget(Flight flight)
    {
        if (!m_pGameData.MoveCardData(m_pCardData))
        {
            return false;
        }

        m_pGameData.AddMoveNum();
        Fly(flight);
        if (flight != Flight.AutoWin)
        {
            VqBehaviour.StaticPlaySound(TableSounds.Card);
        }

        return true;
    }

    /// <summary>Lets a flight set further cards moving. That changes the piles, so it precedes their step.</summary>
    internal void AdvanceChain()
    {
        if (Motion != CardMotion.Flying)
        {
            return;
        }

        if (!_hasTakenOff)
        {
            _hasTakenOff = true;
            if (!m_pGameData.m_bAutoWin && m_pGameData.m_bDidSelectCard && m_pGameData.CheckTabelAllCardFace())
            {
                m_pGameLayerAutoWinDelegate.Handlers?.Invoke();
            }
        }

        var isDue = m_pGameData.m_bAutoWin
            ? _flight == Flight.AutoWin && m_nFps >= AutoWinChainStep
            : _flight.Collects && Pile.IsFoundation && m_nFps >= m_pGameData.m_nAutoWinFps;
        if (isDue && !_hasChained)
        {
            _hasChained = true;
            m_pGameData.AddAutoWin();
            _table.CollectNextCard();
        }
    }

    private void CardMove(Vector2 place)
    {
        if (m_nFps == _flight.ScoreStep)
        {
            CheckScoreChange();
        }

        // Quick clicks through the stock must not be lost on the cards that pass over it.
        IgnoresPointer = Pile == Piles.Stock || (Pile == Piles.Waste && IsTakingOff);
        Position = Vector2.Lerp(Position, place, _flight.ShareOfStep(m_nFps));
        if (++m_nFps == _flight.Steps)
        {
            Position = place;
            CardMoveEnd();
            _table.CardHasLanded(_flight);
        }
    }

    private void CardMoveEnd()
    {
        CheckScoreChange();
        m_pCardData.EndFlight();
        (Motion, IgnoresPointer) = (CardMotion.Resting, false);
    }

    private void CheckScoreChange()
    {
        while (m_pGameData.TryPayScore(m_pCardData, out var score))
        {
            if (score.Pile.IsFoundation)
            {
                PlayCollectEffects(score.Pile);
            }

            if (score.Points != 0)
            {
                m_pGameLayerShowScoreActionDelegate.Handlers?.Invoke(score.Points, score.Card);
            }
        }
    }

    private void PlayCollectEffects(CardStackIndex foundation)
    {
        // The notes of automatic completion come seven frames apart and ring into one another: played softer, the run
        // stays well below the win that follows it.
        var volume = _flight == Flight.AutoWin ? TableSounds.RunVolume : 1;
        AudioManager.Instance.PlaySound(TableSounds.Note(m_pGameData.TakeCollectNote()), volume);
        m_pGameLayerShowCollectCardsDelegate.Handlers?.Invoke(foundation);
    }
}
