/*
 * Plays the opening of a daily bonus box as one timed scene. Init throws the box from its place on
 * the ladder to the middle and InitAnimation then reveals the celebration and the two prizes.
 * CloseItemAction sends the wands to a button and hands the gold over through a static event.
 * m_bLock guards both ends: it is set while the scene runs and again once closing starts.
 * UserData's m_bCanDoNext stays false from Init until the layer is destroyed.
 */
using Mendwell.Engine.Rigs;

namespace Mendwell.Game.Home;

/// <summary>Opens a box of the daily log-in. The claim has already stored its wands, and its gold as pending.</summary>
public sealed class RewarsLayer : VQLayer
{
    /// <summary>The home screen is to fly the pending gold in from this world point.</summary>
    public static readonly RunEvent<Action<Vector2>> m_pRewarsLayerShowGoldChangeDelegate = new();

    /// <summary>Asks for the button that the wands fly to.</summary>
    public static readonly RunEvent<Func<VqButton>> m_pRewarsLayerGetStartBtnPosDelegate = new();

    /// <summary>
    /// The reveal at 0.6 s starts before the box lands at 0.7 s, so the content's 0.2 s fade-in
    /// ends at 0.8 s, just as the box has faded out.
    /// </summary>
    private const float JumpSeconds = 0.7f;
    private const float RevealTime = 0.6f;
    /// <summary>
    /// This and the next two times count from the start of InitAnimation, not of Init: taps work
    /// 0.6 + 3.15 = 3.75 s after the box is thrown.
    /// </summary>
    private const float PrizesTime = 2.45f;
    private const float PromptTime = 2.85f;
    private const float ReadyTime = 3.15f;
    /// <summary>
    /// Counts from the tap. The wands land at 0.2 + 0.55 = 0.75 s, which leaves a second for the
    /// blast and the button's bounce before the layer goes.
    /// </summary>
    private const float CloseSeconds = 1.75f;
    private const float BoxSize = 280;

    private static readonly Vector2 Middle = new(0, 80);

    private readonly Node m_pContentNode = Kit.Group().Inactive();
    private readonly PurchaseSuccessItem m_pGoldNode = new(size: 150);
    private readonly PurchaseSuccessItem m_pMagicNode = new(size: 150);
    private readonly TextEx m_pTopDec = Kit.Label(Texts.TapToContinue, Lettering.Light(34), 640, 60);

    public RewarsLayer() => m_fShadowFade = 0.92f;

    /// <param name="index">The number of the claim that opens the box.</param>
    public bool Init(int index)
    {
        // Without a box for the index, it leaves before the lock or m_bCanDoNext is touched.
        if (DailyLoginCfg.BoxOf(index) is not { } box)
        {
            return false;
        }

        InitAtOnce();
        (m_bLock, UserData.Instance.m_bCanDoNext) = (true, false);
        PlaySound(Sounds.RewardCollect);
        m_pGoldNode.Init(new IntVector2(RewardType.KRewardType_Gold, box.Gold));
        m_pMagicNode.Init(new IntVector2(RewardType.KRewardType_Magic, box.Wands));
        m_pShadow.Faded(0).FadeTo(m_fShadowFade, JumpSeconds);
        ThrowBox(box);
        this.Delay(RevealTime, InitAnimation);
        return true;
    }

    /// <summary>
    /// Takes the same path as a tap, so a dismissal is ignored while m_bLock is set.
    /// </summary>
    public override void LayerDismiss() => CloseItemAction();

    /// <summary>
    /// The prizes are siblings of the content group, not children, so they stay in view when
    /// closing fades and shrinks that group.
    /// </summary>
    protected override Node Build() => Kit.Group(
        m_pContentNode.With(
            Kit.Limelight().At(Middle.X, Middle.Y),
            new Rig("solitaire/results#garland").Play("1001_play").Queue("1001_loop", loop: true).At(0, 540),
            Kit.Ribbon(new TextEx(Texts.DailyBonus, Lettering.On(Tone.Red, 50)), Tone.Red).At(0, 420),
            m_pTopDec.At(0, -500).Scaled(0)),
        m_pGoldNode.At(-130, -300).Scaled(0),
        m_pMagicNode.At(130, -300).Scaled(0),
        new Empty4Cast(CloseItemAction).Named("Continue"));

    /// <summary>
    /// Undoes what Init set; nothing else in this class turns the flag back on.
    /// </summary>
    protected override void VqOnDestroy() => UserData.Instance.m_bCanDoNext = true;

    /// <summary>The story in progress cheers, or the trophy while that story is not on the device.</summary>
    private static Rig Celebration()
    {
        var story = UserData.Instance.GetCurLuckStoryId();
        return Run.Current.Assets.Find<RigData>($"story/{story}/story#celebration") is { } data
            ? new Rig(data).Play($"{story}_play").Queue($"{story}_loop", loop: true)
            : new Rig("solitaire/results#hero").Play("play").Queue("loop", loop: true);
    }

    private void ThrowBox(DailyBonus box)
    {
        // The box starts at its place on the ladder if that layer is found, otherwise at the
        // world's centre.
        var gift = Add(Kit.Picture(DailyLoginCfg.PictureOf(box), BoxSize).Scaled(0.3f));
        gift.WorldPosition = LayerManagement.Instance.GetLayer(nameof(DailyLoginLayer), out DailyLoginLayer? ladder)
            ? ladder.PlaceOf(box)
            : Vector2.Zero;
        gift.Sequence()
            .Append(gift.JumpTo(Middle, 260, 1, JumpSeconds).SetEase(Ease.InSine))
            .Join(gift.ScaleTo(1.2f, JumpSeconds).SetEase(Ease.InSine))
            .Append(gift.FadeTo(0, 0.1f))
            .Join(gift.ScaleTo(1.7f, 0.1f))
            .OnComplete(gift.Destroy);
    }

    private void InitAnimation()
    {
        PlaySound(Sounds.Fanfare);
        m_pContentNode.With(Celebration().At(Middle.X, Middle.Y), Bursts.Confetti().At(Middle.X, Middle.Y)).Active = true;
        // The parent scaled by 3 makes this blast three times the size of the one in LandWands.
        m_pContentNode.Add(new Node().Scaled(3)).Add(new BombAnimTpl()).DoAnim(Middle);
        this.Sequence()
            .Append(m_pContentNode.Faded(0).FadeTo(1, 0.2f))
            .Insert(PrizesTime, m_pGoldNode.ScaleTo(1, 0.4f).SetEase(Ease.OutBack))
            .Join(m_pMagicNode.ScaleTo(1, 0.4f).SetEase(Ease.OutBack))
            .Insert(PromptTime, m_pTopDec.ScaleTo(1, 0.4f).SetEase(Ease.OutBack))
            .InsertCallback(ReadyTime, () => m_bLock = false);
    }

    private void CloseItemAction()
    {
        if (m_bLock)
        {
            return;
        }

        // Set again and not released, so a second tap cannot restart the flight or hand the gold
        // over twice.
        m_bLock = true;
        LayerManagement.Instance.LayerWillDisMiss(Name);
        var button = m_pRewarsLayerGetStartBtnPosDelegate.Handlers?.Invoke();
        // With no handler or no button the wands shrink where they are. The target is read once,
        // so the flight does not follow a button that moves.
        var target = button?.WorldPosition ?? m_pMagicNode.WorldPosition;
        // The content is gone at 0.2 s; the gold handler is then called while the gold icon fades
        // and the wands set off.
        this.Sequence()
            .Append(m_pContentNode.FadeTo(0, 0.2f))
            .Join(m_pContentNode.ScaleTo(0, 0.2f))
            .Join(m_pShadow.FadeTo(0, 0.2f))
            .AppendCallback(() => m_pRewarsLayerShowGoldChangeDelegate.Handlers?.Invoke(m_pGoldNode.WorldPosition))
            .Append(m_pGoldNode.FadeTo(0, 0.2f))
            .Join(m_pMagicNode.MoveToWorld(target, 0.55f).SetEase(Ease.InBack))
            .Join(m_pMagicNode.ScaleTo(0.5f, 0.55f).SetEase(Ease.InBack))
            .AppendCallback(() => LandWands(button, target))
            .InsertCallback(CloseSeconds, RightAwayDismiss);
    }

    private void LandWands(VqButton? button, Vector2 target)
    {
        m_pMagicNode.Active = false;
        Add(new BombAnimTpl()).DoAnim(target);
        button?.ScaleBtnAction();
    }
}
