namespace Mendwell.Game.Solitaire;

// Presses, and what a tap or a drop means.
public sealed partial class CardSprite : IPointerHandler
{
    /// <summary>A card was tapped at this place of the table.</summary>
    public static readonly RunEvent<Action<Vector2>> m_pGameLayerShowClickCardPreviewDelegate = new();

    private const float m_fIntervalTime = 0.13f;
    private const float DragDistance = 15;
    private const int StepsWithoutPresses = 5;

    /// <summary>A dropped card is nearly there, so its flight begins at this step.</summary>
    private const int FirstStepOfADrop = 10;

    private bool m_bDidTouchBegin;

    /// <summary>Seconds since the last accepted press.</summary>
    private float m_fCurTime = float.PositiveInfinity;
    private Vector2 m_eTouchPod;

    /// <summary>From the card's centre to the point at which it was taken.</summary>
    private Vector2 m_eIntervalPos;

    private bool IsTakingOff => Motion == CardMotion.Flying && m_nFps <= StepsWithoutPresses;

    /// <summary>Nobody aims at a card that they have not seen yet: a press on it is the rest of a double click.</summary>
    private bool IsBeingUncovered => Pile.IsColumn && Motion == CardMotion.Resting && m_fCurEulerAngles > CardData.FaceUpAngle;

    private bool MayBeHeld =>
        m_bIsCardDealEnd && !m_pGameData.IsBusy && Motion != CardMotion.Scripted && !m_pCardData.m_bRegret
        && m_pGameData.CheckCardCanTouch(m_pCardData);

    public void OnPointerDown(PointerEvent pointer)
    {
        if (!MayBeHeld || m_fCurTime <= m_fIntervalTime || IsTakingOff || IsBeingUncovered)
        {
            return;
        }

        m_fCurTime = 0;
        if (Motion == CardMotion.Flying && Pile == Piles.Waste)
        {
            Tap();
        }
        else
        {
            (m_bDidTouchBegin, m_eTouchPod) = (true, pointer.Position);
            m_eIntervalPos = _table.ToLocal(pointer.Position) - Position;
        }
    }

    public void OnPointerUp(PointerEvent pointer)
    {
        if (!m_bDidTouchBegin || pointer.IsCancelled || !MayBeHeld)
        {
            LetGo();
            return;
        }

        WatchPress();
        m_bDidTouchBegin = false;
        if (Motion == CardMotion.Dragged)
        {
            DragTo(pointer.Position);
            Drop();
        }
        else
        {
            Tap();
        }
    }

    /// <summary>Ends a press without a move.</summary>
    internal void LetGo()
    {
        m_bDidTouchBegin = false;
        if (Motion == CardMotion.Dragged)
        {
            Fly(Flight.MoveBack);
        }
    }

    private void WatchPress()
    {
        if (!m_bDidTouchBegin)
        {
            return;
        }

        if (!MayBeHeld)
        {
            LetGo();
        }
        else if (Motion != CardMotion.Dragged && m_pCardData.m_bIsShowFace
            && Vector2.Distance(m_eTouchPod, Run.Current.Input.Position) >= DragDistance)
        {
            // A card that is caught in the air has arrived as far as the rules go.
            CardMoveEnd();
            (Motion, m_pCardData.m_bCardMoving) = (CardMotion.Dragged, true);
        }
    }

    private void DragTo(Vector2 pointer)
    {
        Position = _table.ToLocal(Vector2.Clamp(pointer, -Stage.Size / 2, Stage.Size / 2)) - m_eIntervalPos;
        m_pGameData.m_dHintIntervalTime = 0;
    }

    private void Drop()
    {
        m_pGameData.m_bDidSelectCard = true;
        if (_table.CheckCanMoveThisLine(this) && MoveToTarget(Flight.Move))
        {
            m_nFps = FirstStepOfADrop;
        }
        else
        {
            Fly(Flight.MoveBack);
        }
    }

    private void Tap()
    {
        (m_pGameData.m_bDidSelectCard, m_pGameData.m_dHintIntervalTime) = (true, 0);
        m_pGameLayerShowClickCardPreviewDelegate.Handlers?.Invoke(Position);
        if (Pile == Piles.Stock)
        {
            _table.DrawCards();
        }
        else if (!m_pGameData.CheckCardCanMove(m_pCardData))
        {
            ShowCardShake();
            _table.CheckNextCardsShake(m_pCardData);
            VqBehaviour.StaticPlaySound(TableSounds.Refusal);
        }
        else if (Motion == CardMotion.Flying && m_pCardData.m_eCardTargetStackIndex == m_pCardData.m_eOldCardStackIndex)
        {
            // The second half of a double click must not send the card back.
            m_pCardData.m_eCardTargetStackIndex = Pile;
        }
        else
        {
            MoveToTarget(Flight.Move);
        }
    }
}
