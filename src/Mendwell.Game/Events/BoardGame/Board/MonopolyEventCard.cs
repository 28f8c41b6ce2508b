/*
 * Turns over a card that tells what an event tile has given, and reports back once it is gone.
 * Init fills the hidden face, then runs one sequence that brings the card in, flips it and finally
 * activates the button that dismisses it. The type and tile index are kept from Init until
 * VqOnDestroy, which hands them to the listeners of the static event.
 */
namespace Mendwell.Game.Events;

/// <summary>An event tile's card. The model has played it already; the tile shows that once it is put away.</summary>
public sealed class MonopolyEventCard : VQLayer
{
    /// <summary>A card has been put away. Carries its type and the index of its tile.</summary>
    public static readonly RunEvent<Action<MonoPolyEventType, int>> m_pMonopolySlotDelegate = new();

    private const float FlipSeconds = 0.18f;

    private readonly Node mCard = new Node("Card").At(0, 40);
    private readonly Image _back = new("boardgame/cards#card-back");
    private readonly Image mCardUI = new Image("boardgame/cards#card-face").Inactive();
    private readonly Node _light = Kit.Limelight().At(0, 40).Faded(0);
    private readonly TextEx mContinueTxt = Kit.Label(Texts.TapToContinue, Lettering.Light(34), 600, 60).At(0, -380).Faded(0);
    private readonly Empty4Cast mHideCardBtn = new Empty4Cast().Named("Continue").Inactive();
    private MonoPolyEventType m_eMonoPolyEventType;
    private int m_nSlotIndex;

    /// <summary>
    /// Input waits for the button, which the sequence activates after 0.45 + 0.15 + 0.18 + 0.36 =
    /// 1.14 seconds, so the card cannot be tapped away before its face is seen.
    /// </summary>
    public override bool TakesInput => base.TakesInput && mHideCardBtn.Active;

    public bool Init(MonoPolyEventType type, int num, int slotIndex)
    {
        InitFade();
        (m_eMonoPolyEventType, m_nSlotIndex) = (type, slotIndex);
        SetCard(type, num);
        PlaySound(BoardSounds.Card);
        // The flip is a squeeze to zero width, a swap of back and face while neither can be seen,
        // and a widening that takes twice as long.
        this.Sequence()
            .Append(mCard.Scaled(0).ScaleTo(1, 0.45f).SetEase(Ease.OutBack))
            .Join(mCard.Rotated(200).RotateTo(0, 0.45f))
            .AppendInterval(0.15f)
            .Append(mCard.ScaleTo(new Vector2(0, 1.1f), FlipSeconds).SetEase(Ease.InSine))
            .AppendCallback(() => (_back.Active, mCardUI.Active) = (false, true))
            .Append(mCard.ScaleTo(1, 2 * FlipSeconds).SetEase(Ease.OutBack))
            .Join(_light.FadeTo(type == MonoPolyEventType.Back ? 0.3f : 1, 2 * FlipSeconds))
            .AppendCallback(() => mHideCardBtn.Active = true)
            .Append(mContinueTxt.FadeTo(1, 0.3f));
        // This endless pulse runs beside the sequence from the start, unseen until the text fades
        // in.
        mContinueTxt.ScaleTo(1.12f, 0.8f).SetEase(Ease.InOutSine).SetLoops(Tween.Forever, yoyo: true);
        return true;
    }

    protected override Node Build()
    {
        mHideCardBtn.RegisterOnClick(LayerDismiss);
        return Kit.Group(_light, mCard.With(_back, mCardUI), mContinueTxt, mHideCardBtn);
    }

    /// <summary>
    /// Raised on destruction rather than on the tap, so listeners act when the card no longer
    /// covers the board.
    /// </summary>
    protected override void VqOnDestroy() => m_pMonopolySlotDelegate.Handlers?.Invoke(m_eMonoPolyEventType, m_nSlotIndex);

    private void SetCard(MonoPolyEventType type, int num)
    {
        // The arms are tried in order, so the type decides before the amount does. For money, 500
        // is still small, 501 to 1000 medium and 1001 large. A null token marks the rewind card,
        // which shows no amount and gives its description more room.
        var (description, icon, token) = (type, num) switch
        {
            (MonoPolyEventType.Back, _) => (Texts.BoardCardRewindDescription, "Time", null),
            (MonoPolyEventType.GetDice, _) => (Texts.BoardCardDice, "Dice", BoardArt.Die),
            (_, <= 500) => (Texts.BoardCardSmallMoney, "Money2", BoardArt.Money),
            (_, <= 1000) => (Texts.BoardCardMediumMoney, "Money3", BoardArt.Money),
            _ => (Texts.BoardCardLargeMoney, "Money4", BoardArt.Money),
        };
        var title = token is null ? Texts.BoardCardRewind : Texts.BoardCardCollection;
        mCardUI.With(
            Kit.Picture($"boardgame/cards#{icon}", 260).At(0, 66).Floating(height: 6),
            Bursts.Twinkles(300, 240).At(0, 70),
            Kit.Ribbon(new TextEx(title, Lettering.On(Tone.Purple, 42)), Tone.Purple, 520).At(0, 268),
            Kit.Label(description, Lettering.Body(30), 350, token is null ? 150 : 80).At(0, token is null ? -180 : -132),
            token is null
                ? null
                : Kit.Row(10, Kit.Picture(token, 76), Kit.Label(Kit.Amount(num), Lettering.Golden(58))).At(0, -216));
    }
}
