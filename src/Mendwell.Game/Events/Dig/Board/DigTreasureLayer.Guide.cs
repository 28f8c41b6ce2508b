/*
 * Leads the player through digging out prop 1 with a bubble and a finger. Closing the help screen
 * starts it; SetBoxUnLock calls ContinueGuide after a blow that leaves the prop covered, and a
 * blow that bares a prop calls CloseGuide. A null m_pDigTreasureGuideLayer means that no guide is
 * running.
 */
namespace Mendwell.Game.Events;

// The first round's guide, which has the player dig the first prop out.
public sealed partial class DigTreasureLayer
{
    private const int GuideProp = 1;
    private const int GuideCells = 2;

    private readonly Node m_pGFinerAnation = Kit.Finger().Inactive();
    private DigTreasureGuideLayer? m_pDigTreasureGuideLayer;

    private List<DigTreasureItem> GuideCovers => [.. _board.Covers.Where(cover => cover.m_pData.m_nPropIndex == GuideProp)];

    private void LayerDismissFinishDelegate(string layerName)
    {
        if (layerName == "DigTreasureHelpLayer" && !m_pData.GetDidDigTreasureGuide())
        {
            // Set before the checks in ShowDigTreasureGuideLayer, so the guide gets one chance
            // even if they turn it down.
            m_pData.SetDidDigTreasureGuide(true);
            ShowDigTreasureGuideLayer();
        }
    }

    private void ShowDigTreasureGuideLayer()
    {
        var covers = GuideCovers;
        if (m_pData.GetRound() != 1 || covers.Count != GuideCells || !TakesInput)
        {
            return;
        }

        m_pDigTreasureGuideLayer = LayerManagement.Instance.Open<DigTreasureGuideLayer>(
            LayerType.KDigTreasureGuideLayer, m_pLayer, guide => guide.Init(covers[^1].WorldPosition));
        // Lifted over the guide, the prop before its stones so that they still cover it.
        _board.PictureOf(GuideProp).SetParent(m_pLayer);
        covers.ForEach(cover => cover.SetParent(m_pLayer));
        ShowFinger(covers[^1]);
    }

    private void ContinueGuide()
    {
        if (m_pDigTreasureGuideLayer is { } guide)
        {
            guide.ShowGuideStoryItemNode();
            // The struck stone no longer counts as whole, so the first in the list is the one
            // left, whichever was tapped.
            ShowFinger(GuideCovers[0]);
        }
    }

    private void CloseGuide()
    {
        m_pDigTreasureGuideLayer?.RightAwayDismiss();
        m_pDigTreasureGuideLayer = null;
    }

    private void ShowFinger(Node cover) =>
        Add(m_pGFinerAnation).Set(finger => finger.Active = true).WorldPosition = cover.WorldPosition;
}
