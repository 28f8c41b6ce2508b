/*
 * Holds the picture of a new item on screen until the player dismisses it, then flies it to a
 * point supplied by the caller. Init stores the picture and the delegate for that point, so it
 * must run before a dismissal. LayerDismiss locks the layer, asks for the target and plays one
 * sequence, whose last step removes the layer.
 */
namespace Mendwell.Game.Events;

/// <summary>Shows off a newly discovered item, which then flies to its place on the level strip.</summary>
public sealed class MergeNewItemLayer : VQLayer
{
    /// <summary>
    /// The flight shrinks the picture by 64 / 360, about 0.18, so that it lands at the size of a
    /// strip icon.
    /// </summary>
    private const float IconSize = 360;
    /// <summary>
    /// Matches MergeLevelStrip.GetNewItemPos, which lights its icon after 0.3 + 0.2 = 0.5 seconds;
    /// change the two together.
    /// </summary>
    private const float FlySeconds = 0.5f;
    private const float FadeSeconds = 0.25f;
    private const float CloseAt = 1.7f;

    private readonly Node m_NodeCanvasGroup = Kit.Group();
    private readonly Image m_pImageIcon = new Image().Sized(IconSize);
    private readonly Empty4Cast m_pBtn_Close = new Empty4Cast().Named("Continue");
    private Func<Vector2> m_pGetNewItemPosDelegate = () => Vector2.Zero;

    /// <param name="getNewItemPos">Asked for the world point to fly to, as the flight begins.</param>
    public bool Init(int mergeId, int mergeLv, Func<Vector2> getNewItemPos)
    {
        InitLayer();
        PlaySound(Sounds.Reward);
        m_pGetNewItemPosDelegate = getNewItemPos;
        m_pImageIcon.Show(MergeTheme.Current.PictureOf(mergeId, mergeLv));
        VQFirebaseHelper.Instance.LogEvent_1Parameter($"MergeNewItem_{mergeId}", mergeLv);
        return true;
    }

    public override void LayerDismiss()
    {
        // A second tap must not ask the delegate again, since one such as GetNewItemPos also
        // starts animations.
        if (m_bLock)
        {
            return;
        }

        (m_bLock, m_pBtn_Close.Active, m_pShadow.CatchesPointer) = (true, false, false);
        PlaySound(Sounds.RewardCollect);
        var target = m_pGetNewItemPosDelegate();
        this.Sequence()
            .Append(m_NodeCanvasGroup.FadeTo(0, FadeSeconds))
            .Join(m_pShadow.FadeTo(0, FadeSeconds))
            .Join(m_pImageIcon.MoveToWorld(target, FlySeconds).SetEase(Ease.InBack))
            .Join(m_pImageIcon.ScaleTo(MergeLevelStrip.IconSize / IconSize, FlySeconds))
            .AppendCallback(() =>
            {
                m_pImageIcon.Active = false;
                Add(new BombAnimTpl()).DoAnim(target);
            })
            .InsertCallback(CloseAt, RightAwayDismiss);
    }

    protected override Node Build()
    {
        var tone = EventLook.Of(ActivityType.KActivityType_Merge).Tone;
        m_pBtn_Close.RegisterOnClick(LayerDismiss);
        // The picture stays outside the fading group, or it would vanish halfway through its
        // flight.
        return Kit.Group(
            m_NodeCanvasGroup.With(
                Kit.Limelight(),
                Kit.Ribbon(new TextEx(Texts.MergeNewItem, Lettering.On(tone, 48)), tone, 680).At(0, 340),
                Bursts.Twinkles(480, 420),
                Kit.Label(Texts.TapToContinue, Lettering.Light(34), 640, 60).At(0, -340).Floating()),
            m_pImageIcon,
            m_pBtn_Close);
    }

    protected override void LayerShowFinish() => m_NodeCanvasGroup.Add(Bursts.Confetti());
}
