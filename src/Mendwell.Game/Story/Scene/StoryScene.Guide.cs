/*
 * Leads a new player through the first restorations. ShowGuidItemVisible advances the stored step
 * count, shows a bubble and, if the chain's first item is still hidden, pops it in with a finger
 * pointing at it. The answer to the intro bubble brings chain 1; after a restoration
 * BtnActionDelegateEnd asks for the chain whose number is the step count. HiddenGuideLayer takes
 * layer and finger away and gives the characters their voice back.
 */
namespace Mendwell.Game.Story;

// A new player's first steps: a cry for help, and then the first item of one chain after another.
public sealed partial class StoryScene
{
    private const float FirstBubbleHeight = 120;
    private const float BubbleRise = 330;
    private const float FingerDelay = 0.5f;

    private static readonly int[] GuideTexts = [Texts.StoryGuideIntro, Texts.StoryGuideTap, Texts.StoryGuideThanks];

    private GuideLayer? m_pGuideLayer;
    private Node? m_pGFinerAnation;

    /// <summary>Takes the guide's next step, which offers the first item of a chain; of none for 0.</summary>
    public void ShowGuidItemVisible(int Chapte)
    {
        // Chains are numbered from 1, so past the last one no step is counted or logged.
        if (Chapte > Chains.Count)
        {
            return;
        }

        // Read before the count moves on: counts 0, 1 and 2 pick the three texts, and from 3 on
        // there is no bubble.
        var stepsTaken = User.GetStoryGuidNum();
        User.AddStoryGuidNum();
        VQFirebaseHelper.Instance.LogEvent_1ParameterStr("guide", Kit.Digits(stepsTaken));
        var item = GetLineIdOfItme(StoryCfg.GetStarsNumOfStory(m_nStoryId, Chapte, 1, isShow: true));
        // An item at Y -100 puts the bubble at 230; without an item it sits at 120.
        ShowGuideLayer(
            stepsTaken < GuideTexts.Length ? GuideTexts[stepsTaken] : GuideScreen.NoBubble,
            new Vector2(0, item is null ? FirstBubbleHeight : item.Y + BubbleRise));
        if (item is { m_bVisible: false })
        {
            item.m_bVisible = true;
            item.PopIn(wiggles: false);
            ShowFingerAction(item.Position);
        }
    }

    /// <summary>Ends the guide, and lets the characters speak.</summary>
    public void HiddenGuideLayer()
    {
        m_pGuideLayer?.Destroy();
        m_pGuideLayer = null;
        User.m_bNotShownIteractionDialogue = false;
        HiddenFingerAction();
    }

    private void NetGuideActionDelegate(int textId)
    {
        if (textId == Texts.StoryGuideIntro)
        {
            ShowGuidItemVisible(1);
        }
    }

    private void ShowGuideLayer(int textId, Vector2 worldPosition)
    {
        // Holds back the characters' dialogue until HiddenGuideLayer clears the flag.
        User.m_bNotShownIteractionDialogue = true;
        m_pGuideLayer ??= Add(new GuideLayer());
        m_pGuideLayer.Init(textId, worldPosition, isShowShadow: false);
        m_pGuideLayer.ShowGuideStoryItemNode();
    }

    private void ShowFingerAction(Vector2 place)
    {
        // The previous finger goes first, since the field can hold just one to destroy later.
        HiddenFingerAction();
        var finger = m_pGFinerAnation = Add(Kit.Finger().At(place.X + 24, place.Y).Inactive());
        finger.Delay(FingerDelay, () => finger.Active = true);
    }

    private void HiddenFingerAction()
    {
        m_pGFinerAnation?.Destroy();
        m_pGFinerAnation = null;
    }
}
