/*
 * Shows a plot dialogue line by line and then offers a way out. The first line comes when the
 * layer has finished opening; later taps go through BtnTapItemAction to AddItem, which counts
 * mnIndex up and appends the line that DialogueCfg finds there. When none is left, AddItem stops
 * adding for good and brings up the continue and skip buttons, both of which dismiss the layer.
 */
namespace Mendwell.Game.Story;

/// <summary>A conversation, a line to a tap. Its cross turns into a skip button, so that nobody leaves by accident.</summary>
public sealed class PlotDialogueLayer : VQLayer
{
    private const float LeastSecondsALine = 0.25f;
    private const float NotchDepth = 60;

    /// <summary>How far the buttons sit below the top edge, clear of the counters of the screen beneath.</summary>
    private const float ButtonsDown = 162;

    private readonly ChatArea _chat = new ChatArea().Named("Chat");
    private readonly VqButton m_pBtnClose = Kit.CloseButton();
    private readonly TextButton m_pBtnSkip = Kit.Button(Texts.Skip, Tone.Blue).Named("Skip").Sized(220, 84).Inactive();
    private readonly TextButton mpBtn_Tap =
        Kit.Button(Texts.DialogueContinue, Tone.Green).Named("Continue").Sized(340, 108).Inactive();
    private readonly TextEx _prompt = Kit.Label(Texts.TapToContinue, Lettering.Light(30), 600, 50);
    private Sheet? m_pHeadSpriteAtlas;
    private int mnStoryId;
    private int mnItemId;
    /// <summary>
    /// The number of the last line asked for. It starts at 0 and is raised before the lookup, as
    /// lines count from 1.
    /// </summary>
    private int mnIndex;
    private bool mbIsCanAdd = true;

    /// <summary>Seconds since the last line.</summary>
    private float mfAdddelay;

    /// <param name="storyId">The story.</param>
    /// <param name="itemId">The dialogue, as <see cref="DialogueCfg"/> numbers them.</param>
    public bool Init(int storyId, int itemId)
    {
        (mnStoryId, mnItemId, m_pHeadSpriteAtlas, m_fShadowFade) = (storyId, itemId, StoryArt.Portraits(storyId), 0.72f);
        InitLayer();
        _chat.Tapped += BtnTapItemAction;
        return true;
    }

    protected override Node Build()
    {
        // Gives -162, or -222 with a notch; the chat's inset of 60 - top follows it, at 222 or
        // 282.
        var top = -ButtonsDown - (UserData.Instance.m_bIsBangs ? NotchDepth : 0);
        return Kit.Group(
            new Empty4Cast(BtnTapItemAction),
            _chat.Filling(new Insets(0, 60 - top, 0, 230)),
            _prompt.At(Anchor.Bottom, 0, 180),
            mpBtn_Tap.OnClick(TapItemAction).At(Anchor.Bottom, 0, 170),
            m_pBtnClose.OnClick(CloseItemAction).At(Anchor.TopRight, -66, top),
            m_pBtnSkip.OnClick(TapItemAction).At(Anchor.TopRight, -136, top));
    }

    protected override void LayerShowFinish() => AddItem();

    protected override void VQUpdate() => mfAdddelay += Time.Delta;

    /// <summary>
    /// Taps on the chat and beside it both arrive here. The delay keeps a quick double tap from
    /// adding two lines.
    /// </summary>
    private void BtnTapItemAction()
    {
        if (!m_bLock && mfAdddelay > LeastSecondsALine)
        {
            AddItem();
        }
    }

    private void AddItem()
    {
        if (!mbIsCanAdd)
        {
            return;
        }

        // After three lines, the fourth call finds null and falls through to the ending. An
        // unknown dialogue or missing portraits lead there at once.
        if (DialogueCfg.GetDialogueNameOfType(mnStoryId, mnItemId, ++mnIndex) is { } line && m_pHeadSpriteAtlas is not null)
        {
            mfAdddelay = 0;
            _chat.Append(new DialogueItem(line, m_pHeadSpriteAtlas));
            return;
        }

        (mbIsCanAdd, _prompt.Active, mpBtn_Tap.Active, mpBtn_Tap.m_bLock) = (false, false, true, true);
        ShoBtnSkip();
        this.Sequence()
            .Append(mpBtn_Tap.Scaled(0.2f).ScaleTo(1.1f, 0.15f))
            .Append(mpBtn_Tap.ScaleTo(1, 0.15f))
            .OnComplete(() => mpBtn_Tap.m_bLock = false);
    }

    private void CloseItemAction()
    {
        if (!m_bLock)
        {
            ShoBtnSkip();
        }
    }

    private void ShoBtnSkip()
    {
        // Once the skip button shows, this does nothing, so reaching the end after pressing the
        // cross does not replay the swap.
        if (!m_pBtnSkip.Active)
        {
            (m_pBtnClose.Active, m_pBtnSkip.Active, m_bLock) = (false, true, true);
            // m_bLock holds off taps for the half second of the swap, and stays set if the layer
            // is being dismissed by then.
            this.Sequence()
                .Insert(0.01f, m_pBtnSkip.ScaleTo(new Vector2(1.25f, 1), 0.3f))
                .Append(m_pBtnSkip.ScaleTo(1, 0.2f))
                .OnComplete(() => m_bLock = m_bIsDismiss);
        }
    }

    private void TapItemAction() => LayerDismiss();
}
