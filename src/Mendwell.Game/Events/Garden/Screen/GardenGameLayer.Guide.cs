using static Mendwell.Game.Events.GardenGuideStep;

namespace Mendwell.Game.Events;

// The guide of the first visit. Each step lifts its subject above the guide's shade.
public sealed partial class GardenGameLayer
{
    private GuideLayer? m_pGuideLayer;
    private Action? _putBack;

    /// <summary>Whether the guide is waiting for the player, who cannot leave meanwhile.</summary>
    private static bool IsGuiding => Garden.MGuideStep switch
    {
        Introduction => true,
        PlaceAnItem => Garden.StoreCount > 0,
        TapTheDoor => Garden.CanOpenThisDoor,
        _ => false,
    };

    protected override void LayerShowFinish() => ShowGuideStep();

    private void ShowGuideStep()
    {
        switch (Garden.MGuideStep)
        {
            case Introduction:
                ShowGuide(Texts.GardenGuideIntro, mSliderHandler, pointsAtIt: false);
                break;
            case PlaceAnItem when IsGuiding:
                ShowGuide(Texts.GardenGuidePlace, _store, pointsAtIt: true);
                break;
            case TapTheDoor when IsGuiding && mBoard.GetDoorSlot()?.mDoorBtn is { } door:
                ShowGuide(Texts.GardenGuideDoor, door, pointsAtIt: true);
                break;
            default:
                m_pGuideLayer?.RightAwayDismiss();
                m_pGuideLayer = null;
                break;
        }
    }

    /// <summary>The player has done what a step asks. Nothing happens unless the guide is at that step.</summary>
    private void AdvanceGuide(GardenGuideStep done)
    {
        if (Garden.MGuideStep == done)
        {
            Garden.MGuideStep++;
            _putBack?.Invoke();
            _putBack = null;
            ShowGuideStep();
        }
    }

    private void OnClickGuide(int textId) => AdvanceGuide(Introduction);

    private void ShowGuide(int textId, Node subject, bool pointsAtIt)
    {
        var guide = m_pGuideLayer ??= m_pLayer.Add(new GuideLayer());
        guide.Init(textId, new Vector2(0, -40), isShowShadow: true);
        guide.ShowGuideStoryItemNode();

        var (parent, place) = (subject.Parent, subject.SiblingIndex);
        _putBack = () =>
        {
            subject.SetParent(parent);
            subject.SiblingIndex = place;
        };

        // Just above the shade: beneath the bubble, its tap area and the finger.
        subject.SetParent(guide);
        subject.SiblingIndex = 1;
        if (pointsAtIt)
        {
            guide.ShowFinger(subject.WorldPosition);
        }
    }
}
