/*
 * Leads the player by bubble and finger from a claimable free cell to the buy button.
 * ShowClaimGuide creates the guide; HiddenGuideLayer hides it but keeps it, and a guide that still
 * exists is what tells ShowOfferGuide, at the end of the claim's show, to take the second step.
 * CloseGuide drops it when the player goes to buy.
 */
namespace Mendwell.Game.Pass;

// The first opening points at a free reward and then at the paid track.
public sealed partial class StoryPassLayer
{
    private const float ClaimBubbleRise = 250;
    private const float OfferBubbleRise = 190;

    private GuideLayer? m_pGuideLayer;
    /// <summary>
    /// The node lent to the guide, and the parent that gets it back.
    /// </summary>
    private (Node Subject, Node Home)? _lifted;

    private void ShowClaimGuide()
    {
        if (Rows.FirstOrDefault()?.m_pFreeNode is { IsClaimable: true } cell)
        {
            ShowGuideLayer(Texts.PassGuideClaim, cell, ClaimBubbleRise, cell.ClaimPosition);
        }
    }

    private void ShowOfferGuide()
    {
        if (m_pGuideLayer is not null)
        {
            ShowGuideLayer(Texts.PassGuideSpecial, m_pBtn_BuyPass, OfferBubbleRise, m_pBtn_BuyPass.WorldPosition);
        }
    }

    private void ShowGuideLayer(int text, Node subject, float rise, Vector2 finger)
    {
        var guide = m_pGuideLayer ??= Add(new GuideLayer());
        guide.Active = true;
        guide.Init(text, new Vector2(0, subject.WorldPosition.Y + rise), isShowShadow: true);
        guide.ShowGuideStoryItemNode();
        guide.ShowFinger(finger);

        // Just above the shade, and so below the bubble and the finger.
        _lifted = (subject, subject.Parent!);
        subject.SetParent(guide);
        subject.SiblingIndex = 1;
    }

    private void HiddenGuideLayer()
    {
        _lifted?.Subject.SetParent(_lifted.Value.Home);
        _lifted = null;
        m_pGuideLayer?.Active = false;
    }

    private void CloseGuide()
    {
        // Comes first, so that the lent node is home before the guide is dismissed.
        HiddenGuideLayer();
        m_pGuideLayer?.RightAwayDismiss();
        m_pGuideLayer = null;
    }
}
