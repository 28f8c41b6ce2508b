namespace Mendwell.Game.Solitaire;

/// <summary>
/// One card on the table. The model changes at the moment of a move; a sprite only ever travels towards the place that the
/// model gives it, so no order or speed of moves can part the two. This file holds its step and its pose.
/// </summary>
public sealed partial class CardSprite : Node
{
    private const float m_fUpdateEulerAngles = 0.17f;
    private const float m_fUpdateEulerAngles_Dec = 0.25f;
    private const float m_fMoveMaxEulerAngles = 4.5f;
    private const float LeanPerSpeed = 0.3f;
    private const float PressedLift = 0.45f;
    private const float LiftGrowth = 0.07f;
    private const float FlipGrowth = 0.08f;
    private const float GlideShare = 0.3f;

    private static readonly float[] ShakeOffsets = [20, 0, -17, 0, 14, 0, -11, 0, 8, 0, -5, 0, 2, 0];
    private static readonly Vector2 ShadowAtRest = new(1, -3);
    private static readonly Vector2 ShadowAloft = new(9, -18);

    private readonly CardLayer _table;
    private readonly GameData m_pGameData;

    // Only the body turns, grows and shakes, so the pointer finds a card just as well while it does.
    private readonly Node _body = new("Body");
    private readonly CardPicture _picture = new();
    private readonly CardFrame _shadow = new("card_shadow");
    private readonly CardFrame m_pTouchHintBox = new CardFrame("glow_hint").Inactive();

    /// <summary>Goes from 1, the back, to -1, the face.</summary>
    private float m_fCurEulerAngles = 1;

    /// <summary>From 0 on the table to 1 in the hand.</summary>
    private float _lift;
    private bool m_bIsFollowLastCardMove;

    internal CardSprite(CardLayer table, GameData game, CardData card)
        : base($"card:{card.Code}")
    {
        (_table, m_pGameData, m_pCardData) = (table, game, card);
        (Size, CatchesPointer, Active) = (CardPicture.CardSize, true, false);
        Add(_body).With(_shadow, m_pTouchHintBox, _picture);
    }

    public CardData m_pCardData { get; }

    /// <summary>The card has been dealt and takes presses.</summary>
    public bool m_bIsCardDealEnd { get; internal set; }

    public bool ShowsFace => _picture.ShowsFace;

    internal CardMotion Motion { get; private set; } = CardMotion.Scripted;

    /// <summary>Whether the card lies still in its place, with the right side up.</summary>
    internal bool IsAtRest { get; private set; }

    /// <summary>Whether it lies with the card under it, and so shares that card's shadow.</summary>
    internal bool IsAttached => Motion == CardMotion.Resting && !m_bDidTouchBegin;

    /// <summary>Whether nothing can be seen of a card that lies exactly under this one.</summary>
    internal bool IsOpaque => IsAtRest && _body.X == 0;

    /// <summary>Whether the cards on this one go wherever it goes.</summary>
    internal bool Carries =>
        m_bDidTouchBegin || m_bIsFollowLastCardMove || (Motion == CardMotion.Flying && _flight != Flight.WandUndo);

    /// <summary>Cards of a greater depth are drawn later. The table keeps it.</summary>
    internal int Depth { get; set; }

    internal bool IsCovered
    {
        set => _body.Alpha = value ? 0 : 1;
    }

    private CardStackIndex Pile => m_pCardData.m_eCardStackIndex;

    /// <summary>Takes the card off the table, back up, to wait for its deal.</summary>
    internal void Init()
    {
        BeginScript();
        (m_bIsCardDealEnd, Active, m_fCurEulerAngles, _lift, _body.Rotation) = (false, false, 1, 0, 0);
        ShowPose();
        InitCardSprite();
    }

    /// <summary>Draws both sides in the player's present choices.</summary>
    internal void InitCardSprite()
    {
        _picture.CardFaceChange(m_pCardData);
        _picture.CardBgChange2();
    }

    /// <summary>Drops whatever the card was doing and leaves its position to tweens.</summary>
    internal void BeginScript()
    {
        this.KillTweens();
        (Motion, m_bDidTouchBegin, m_bIsFollowLastCardMove, IsAtRest) = (CardMotion.Scripted, false, false, false);
        (IgnoresPointer, IsCovered, _isRaisedByWand) = (false, false, false);
    }

    internal void EndScript() => Motion = CardMotion.Resting;

    /// <summary>Lays the card flat and face up for the celebration, during which it takes no steps.</summary>
    internal void BeginShow(Vector2 place)
    {
        BeginScript();
        (Position, m_fCurEulerAngles, _lift, _body.Rotation) = (place, -1, 0, 0);
        ShowPose();
        ShowRun(null);
    }

    /// <summary>One step. The cards under this one have taken theirs.</summary>
    internal void MeUpdate()
    {
        m_fCurTime += Time.Delta;
        WatchPress();

        var from = Position;
        var place = _table.GetLastCardPosOfCardData(m_pCardData);
        var carrier = IsAttached ? _table.CarrierOf(m_pCardData) : null;
        m_bIsFollowLastCardMove = carrier is not null;
        if (carrier is not null)
        {
            FollowLastCardMove(carrier, place);
        }
        else
        {
            Travel(place);
            var leans = Motion == CardMotion.Dragged || (Motion == CardMotion.Flying && _flight.Leans);
            var lean = Math.Clamp((from.X - X) * LeanPerSpeed, -m_fMoveMaxEulerAngles, m_fMoveMaxEulerAngles);
            _body.Rotation = Approach(_body.Rotation, leans ? lean : 0);
            _lift = Approach(_lift, WantedLift(place));
        }

        UpdateCardEulerAngles();
        ShowPose();
        IsAtRest = IsAttached && carrier is null && Position == place
            && m_fCurEulerAngles == (float)m_pCardData.m_dTargetEulerAngles;
    }

    /// <summary>Where a card lies that is fanned on this one, however this one leans.</summary>
    internal Vector2 PlaceOnTop(float step)
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(_body.Rotation));
        return Position + (step * _body.Scale.Y * new Vector2(sin, -cos));
    }

    /// <summary>Stretches the shadow and the highlight over the cards that lie with this one; null hides them.</summary>
    internal void ShowRun(float? length)
    {
        // The deal and the celebration move the whole pack, whose shadows would double the cost of a frame.
        _shadow.Active = length is not null && (Motion != CardMotion.Scripted || _isRaisedByWand);
        m_pTouchHintBox.Active = m_bDidTouchBegin && m_pCardData.m_bIsShowFace;
        if (length is { } reach)
        {
            _shadow.Stretch(reach / _body.Scale.Y);
            _shadow.Scale = reach == 0 ? _picture.Scale : Vector2.One;
            m_pTouchHintBox.Stretch(reach / _body.Scale.Y);
        }
    }

    internal void ShowCardShake()
    {
        _body.KillTweens();
        var shake = _body.Sequence();
        foreach (var offset in ShakeOffsets)
        {
            shake.Append(_body.MoveXTo(offset, Run.StepSeconds).SetEase(Ease.OutSine));
        }
    }

    /// <summary>Goes part of the way, and all of it when little is left, so that the table does come to rest.</summary>
    private static float Approach(float value, float goal, float closeEnough = 0.02f) =>
        Math.Abs(goal - value) <= closeEnough ? goal : float.Lerp(value, goal, GlideShare);

    private void Travel(Vector2 place)
    {
        const float CloseEnough = 0.6f;
        switch (Motion)
        {
            case CardMotion.Resting:
                Position = new Vector2(Approach(X, place.X, CloseEnough), Approach(Y, place.Y, CloseEnough));
                break;
            case CardMotion.Dragged:
                DragTo(Run.Current.Input.Position);
                break;
            case CardMotion.Flying:
                CardMove(place);
                break;
        }
    }

    private void FollowLastCardMove(CardSprite carrier, Vector2 place) =>
        (Position, _body.Rotation, _lift) = (place, carrier._body.Rotation, carrier._lift);

    private float WantedLift(Vector2 place) => Motion switch
    {
        CardMotion.Dragged => 1,
        CardMotion.Flying => Math.Min(1, Vector2.Distance(Position, place) / CardPicture.CardSize.Y),
        CardMotion.Scripted => _isRaisedByWand ? 1 : 0,
        _ => m_bDidTouchBegin ? PressedLift : 0,
    };

    private void UpdateCardEulerAngles()
    {
        // The wand draws a card out of its pile before it turns it.
        if (Motion != CardMotion.Scripted || m_bUsePropMagicStick_showFace)
        {
            var step = Pile.IsStockOrWaste ? m_fUpdateEulerAngles_Dec : m_fUpdateEulerAngles;
            var wanted = (float)m_pCardData.m_dTargetEulerAngles;
            m_fCurEulerAngles = Math.Clamp(wanted, m_fCurEulerAngles - step, m_fCurEulerAngles + step);
        }
    }

    private void ShowPose()
    {
        const float ThinnestEdge = 0.06f;
        const float ShadowAlphaAtRest = 0.6f;
        if (m_fCurEulerAngles < 0)
        {
            _picture.ShowCardFace();
        }
        else
        {
            _picture.ShowCardBg();
        }

        var width = Math.Max(MathF.Sin(Math.Abs(m_fCurEulerAngles) * MathF.PI / 2), ThinnestEdge);
        _picture.Scale = new Vector2(width, 1 + (FlipGrowth * (1 - width)));
        _body.Scale = new Vector2(1 + (LiftGrowth * _lift));
        _shadow.Position = Vector2.Lerp(ShadowAtRest, ShadowAloft, _lift);
        _shadow.Alpha = float.Lerp(ShadowAlphaAtRest, 0.75f, _lift);
    }
}
