namespace Mendwell.Game.Solitaire;

// The deal: the columns row by row in a snake, then the stock, whose first seven cards turn the columns' tops up.
public sealed partial class CardLayer
{
    /// <summary>The player's very first deal is on the table.</summary>
    public static readonly RunEvent<Action> m_pGameLayerShowHowToPlayDelegate = new();

    private const float ClearSeconds = 0.25f;
    private const float PauseSeconds = 0.1f;
    private const float SecondsBetweenCards = 0.03f;
    private const float DealFlightSeconds = 0.3f;
    private const float DealFadeSeconds = 0.195f;
    private const float DealEndSeconds = 0.5f;
    private const float DealScale = 0.7f;
    private const float DealAlpha = 0.51f;

    /// <summary>Degrees that a card is turned for each unit that it has to go sideways, as if dealt from a fan.</summary>
    private const float DealFan = -0.11f;

    private static readonly Vector2 m_pCardDealPos = new(0, -400);

    /// <summary>The deal on the table, as the tables write it; empty before the first.</summary>
    public string Deal { get; private set; } = "";

    /// <summary>Clears the table and deals the current level. Input stays locked until the last column has turned.</summary>
    public void Init()
    {
        Abandon();
        HiddeAllCard();
        ChcktLeftHanded();
        this.Delay(PauseSeconds, InitAllCard);
    }

    /// <summary>Locks input, and cancels everything that the table still had to do for its deal.</summary>
    public void Abandon()
    {
        this.KillTweens();
        EndCelebration();
        (m_pGameData.m_bIsLock, _hasCardLanded, _isDeadEndPossible) = (true, false, false);
        Array.ForEach(m_pAllCardSprite, static card => card.BeginScript());
    }

    /// <summary>Lays a deal out and plays its animation.</summary>
    public void InitAllCard(string deal)
    {
        Abandon();
        m_pGameData.Deal(Deal = deal);
        Array.ForEach(m_pAllCardSprite, static card => card.Init());
        FitColumns();
        ShowAllCardDealAction();
    }

    private static void OfferRules()
    {
        if (m_pGameLayerShowHowToPlayDelegate.Handlers is { } show && !UserData.Instance.GetDidShowHowToPlayLayer())
        {
            show();
            UserData.Instance.SetDidShowHowToPlayLayer(true);
        }
    }

    private void HiddeAllCard() => Array.ForEach(m_pAllCardSprite, static card => card.FadeTo(0, ClearSeconds));

    private void InitAllCard()
    {
        InitAllCard(LevelCfgHelper.Instance.GetLevelCfgOfId(UserData.Instance.m_nCurLevelId, m_pGameData.m_bReset));
        m_pGameData.m_bReset = false;
    }

    private void ShowAllCardDealAction()
    {
        PlaySound(TableSounds.Deal);
        var time = 0f;
        var columns = m_pGameData.Columns;
        for (var row = 0; row < columns.Max(column => column.GetCardsCount()); row++)
        {
            foreach (var column in row % 2 == 0 ? columns : columns.Reverse())
            {
                if (column.GetCardOfIndex(row) is { } card)
                {
                    ShowACardDealAction(card, time);
                    time += SecondsBetweenCards;
                }
            }
        }

        time += PauseSeconds;
        foreach (var (index, column) in columns.Index())
        {
            this.Delay(time + (index * SecondsBetweenCards) + DealFlightSeconds, () => TurnUp(column));
        }

        foreach (var card in m_pGameData.Stock.m_pCardsArray)
        {
            ShowACardDealAction(card, time + (Math.Min(card.m_nLine, ColumnCount) * SecondsBetweenCards));
        }

        time += ColumnCount * SecondsBetweenCards;
        this.Delay(time + DealFlightSeconds, OfferRules);
        this.Delay(time + DealEndSeconds, SetAllCardDealEnd);
    }

    private void ShowACardDealAction(CardData card, float delayedTime)
    {
        var sprite = GetCardSprite(card);
        var place = GetCardPosOfCardData(card);
        sprite.Scaled(DealScale).Faded(DealAlpha).Rotated(place.X * DealFan).Position = m_pCardDealPos;
        sprite.Sequence()
            .InsertCallback(delayedTime, () => sprite.Active = true)
            .Join(sprite.FadeTo(1, DealFadeSeconds))
            .Join(sprite.ScaleTo(1, DealFlightSeconds))
            .Join(sprite.RotateTo(0, DealFlightSeconds).SetEase(Ease.InQuad))
            .Join(sprite.MoveTo(place, DealFlightSeconds))
            .OnComplete(sprite.EndScript);
    }

    private void TurnUp(CardStackData column)
    {
        if (column.GetLastCard() is { } top)
        {
            (top.m_dTargetEulerAngles, GetCardSprite(top).m_bIsCardDealEnd) = (CardData.FaceUpAngle, true);
        }

        if (column == m_pGameData.Columns[^1])
        {
            m_pGameData.m_bIsLock = false;
        }
    }

    private void SetAllCardDealEnd()
    {
        Array.ForEach(m_pAllCardSprite, static card => card.m_bIsCardDealEnd = true);
        m_pGameData.StartRankTime();
    }
}
