/*
 * Runs the speech bubble that the guide layers share. Prepare sets a step up hidden, ShowBubble
 * plays it in and HideBubble shrinks it away; a tap reaches the subclass through Close. All three
 * stop m_pSeq1 first, so one bubble animation runs at a time and a stale callback cannot act on a
 * new step. m_ntextId holds the current step's key, and NoBubble makes ShowBubble do nothing.
 */
namespace Mendwell.Game.Home;

/// <summary>A character who explains something in a speech bubble, perhaps over a dimmed screen.</summary>
public abstract class GuideScreen : VQLayer
{
    /// <summary>The text key of a step that has no bubble.</summary>
    public const int NoBubble = -1;

    private const float BubbleWidth = 700;
    private const float HideSeconds = 0.25f;
    private const float HeadRise = 200;

    private static readonly Vector2 HeadRest = new(-262, 6);

    private readonly Node m_pGuideItemNode = new Node("Guide").Inactive();
    private readonly Image m_pHeadPortrait = Kit.Picture("home/guides#happy", 200);
    private readonly Image m_pTextBg = Kit.Piece("bubble", 496, 190).Pivoted(Anchor.Left);
    private readonly TextEx m_pText_GuideLabel = Kit.Label("", Lettering.Body(32), 446, 152);
    private readonly TextEx m_pText_Top = Kit.Label(Texts.TapToContinue, Lettering.Light(28), 400, 44);

    // The prompt lies on a dark plate of its own, so that it reads over any board.
    private readonly Image m_pTopBg = Kit.Piece("counter", 440, 60);
    private readonly Empty4Cast m_pBtn_Close = new Empty4Cast().Named("Continue").Inactive();
    private Sequence? m_pSeq1;
    /// <summary>
    /// True from half a second into ShowBubble until the next hide, show or Prepare, so a hasty tap
    /// cannot close a bubble that is still opening.
    /// </summary>
    private bool m_pCanClose;

    protected GuideScreen() => m_fShadowFade = 0.6f;

    public int m_ntextId { get; private set; } = NoBubble;

    protected override Node Build()
    {
        m_pBtn_Close.RegisterOnClick(CloseItemAction);
        return Kit.Group(
            m_pGuideItemNode.With(
                m_pTextBg.At(-142, 0).With(
                    Kit.Piece("bubble-tail").Pivoted(Anchor.Top).Rotated(-90).At(Anchor.Left, 8, -20),
                    m_pText_GuideLabel.At(0, 4)),
                m_pHeadPortrait,
                m_pTopBg.At(106, 138).With(m_pText_Top)),
            m_pBtn_Close);
    }

    /// <summary>Sets a step up, with its bubble still hidden.</summary>
    protected void Prepare(int textId, Vector2 nodePos, bool isShowShadow, string head)
    {
        // How far the bubble may stand from the centre: on a stage 1080 wide, (1080 - 700) / 2 =
        // 190 to either side. The stage must be at least 700 wide, since Math.Clamp throws when
        // its bounds cross.
        const float Leeway = (Stage.Width - BubbleWidth) / 2;
        m_pSeq1?.Kill();
        (m_ntextId, m_pCanClose, WorldPosition) = (textId, false, Vector2.Zero);
        (m_pGuideItemNode.Active, m_pBtn_Close.Active, m_pShadow.Active) = (false, false, isShowShadow);
        // Placed after the layer has returned to world zero, as moving the parent later would
        // carry the bubble along. Only X is clamped.
        m_pGuideItemNode.WorldPosition = nodePos with { X = Math.Clamp(nodePos.X, -Leeway, Leeway) };
        m_pText_GuideLabel.Phrase = textId == NoBubble ? "" : textId;
        m_pHeadPortrait.Show($"home/guides#{head}");
        m_pShadow.Faded(0).FadeTo(m_fShadowFade, 0.4f);
    }

    /// <summary>
    /// Rewords the bubble without replaying it. The key changes too, so a subclass that reports
    /// m_ntextId on closing reports the new one.
    /// </summary>
    protected void SetGuideText(int textId) => m_pText_GuideLabel.Phrase = m_ntextId = textId;

    protected void ShowBubble(bool closesOnTap)
    {
        if (m_ntextId == NoBubble)
        {
            return;
        }

        m_pSeq1?.Kill();
        (m_pCanClose, m_pBtn_Close.Active, m_pTopBg.Active, m_pTextBg.Active) = (false, closesOnTap, closesOnTap, false);
        (m_pGuideItemNode.Active, m_pGuideItemNode.Scale, m_pTextBg.Scale) = (true, Vector2.One, new Vector2(0.2f, 1.1f));
        // The head starts small and 200 below its resting place, then rises into it.
        m_pHeadPortrait.Scaled(0.2f).Position = HeadRest - new Vector2(0, HeadRise);
        // The head arrives at 0.3 s, when the bubble opens with its sound; taps count from 0.5 s,
        // and the prompt pulses at 3 s.
        m_pSeq1 = this.Sequence()
            .Append(m_pHeadPortrait.ScaleTo(1.2f, 0.3f))
            .Join(m_pHeadPortrait.MoveTo(HeadRest, 0.3f).SetEase(Ease.OutSine))
            .AppendCallback(() =>
            {
                m_pTextBg.Active = true;
                PlaySound(Sounds.Toast);
            })
            .Append(m_pHeadPortrait.ScaleTo(1, 0.2f))
            .Join(m_pTextBg.ScaleTo(1.1f, 0.2f).SetEase(Ease.OutSine))
            .AppendCallback(() => m_pCanClose = true)
            .Append(m_pTextBg.ScaleTo(1, 0.1f))
            .Join(m_pTopBg.Faded(0).Scaled(1).FadeTo(1, 0.2f))
            .Insert(3, m_pTopBg.ScaleTo(1.2f, 0.15f))
            .Append(m_pTopBg.ScaleTo(1, 0.45f).SetEase(Ease.OutElastic));
    }

    /// <summary>Shrinks the bubble away; a later step cancels <paramref name="hidden"/>.</summary>
    protected void HideBubble(Action? hidden = null)
    {
        // A ShowBubble still under way would otherwise set m_pCanClose back to true during the
        // shrinking.
        m_pSeq1?.Kill();
        m_pCanClose = false;
        // The callback runs after the bubble is inactive, so it may prepare the next step without
        // having that hidden again.
        m_pSeq1 = this.Sequence().Append(m_pGuideItemNode.ScaleTo(0, HideSeconds)).OnComplete(() =>
        {
            m_pBtn_Close.Active = m_pGuideItemNode.Active = false;
            hidden?.Invoke();
        });
    }

    /// <summary>The player has tapped a bubble that closes on a tap.</summary>
    protected abstract void Close();

    private void CloseItemAction()
    {
        if (m_pCanClose && !m_bIsDismiss)
        {
            Close();
        }
    }
}
