/*
 * Leads a beginner through a text about dropping and then one about merging, and shows a prompting
 * finger when the screen has gone untouched. LayerShowFinish starts from the stored step, and
 * AdvanceGuide moves on from whichever text is showing. While m_pGuideLayer is not null the
 * tutorial counts as running, which also blocks the close button, the header's side screens and
 * the timed finger.
 */
namespace Mendwell.Game.Events;

// The two steps of the tutorial, and the finger that prompts beginners.
public sealed partial class FruitFusionLayer
{
    private const int FirstGuideStep = 1;
    private const int SecondGuideStep = 2;
    private const int LastLevelWithFinger = 5;
    private const float FingerAfterSeconds = 3;

    private static readonly Vector2 GuidePlace = new(0, 130);

    private GuideLayer? m_pGuideLayer;
    private bool m_bCanShowFinger = true;
    private float _untouchedSeconds;

    protected override void LayerShowFinish()
    {
        if (Slot.GetFruitFusionGuide() == FirstGuideStep)
        {
            ShowGuideLayer(Texts.FruitGuideDrop);
        }
        else if (Slot.GetFruitFusionGuide() == SecondGuideStep)
        {
            GuideFirstEnd();
        }
    }

    private void AdvanceGuide()
    {
        if (m_pGuideLayer?.m_ntextId == Texts.FruitGuideDrop)
        {
            GuideFirstEnd();
        }
        else if (m_pGuideLayer is not null)
        {
            GuideSecondEnd();
        }
    }

    private void GuideFirstEnd()
    {
        Slot.AddFruitFusionGuide();
        ShowGuideLayer(Texts.FruitGuideMerge);
    }

    private void GuideSecondEnd()
    {
        Slot.AddFruitFusionGuide();
        HideFingerAction();
        m_pGuideLayer?.Destroy();
        // Null marks the tutorial as over; a destroyed layer left in the field would keep
        // LayerDismiss and OpenFromButton refusing.
        m_pGuideLayer = null;
    }

    private void ShowGuideLayer(int textId)
    {
        // The second text reuses the first one's layer, so only Init changes what it says.
        m_pGuideLayer ??= m_pLayer.Add(new GuideLayer());
        m_pGuideLayer.Init(textId, GuidePlace, isShowShadow: false);
        m_pGuideLayer.ShowGuideStoryItemNode();
        m_pTipFinerAnation.Active = true;
    }

    private void UpdateFinger()
    {
        if (m_pGuideLayer is not null || Slot.GetCurLevel() > LastLevelWithFinger || !m_bCanShowFinger)
        {
            return;
        }

        var input = Run.Current.Input;
        // Any touch or open tips bubble sets the count back to 0, which hides the finger in this
        // same update; it returns after 3 untouched seconds.
        _untouchedSeconds = input.WasPressed || input.IsHeld || showTipsBubble is not null ? 0 : _untouchedSeconds + Time.Delta;
        m_pTipFinerAnation.Active = _untouchedSeconds >= FingerAfterSeconds;
    }

    private void HideFingerAction() => (m_pTipFinerAnation.Active, _untouchedSeconds) = (false, 0);
}
