/*
 * Runs a two-step tutorial whose progress is kept by BingoData. CheckCanShowGuide resumes at the
 * stored step, the guide layer's delegate leads from the caller to the cell, and an accepted throw
 * closes the guide through EndGuide. Lifting a node means moving it into m_pGuideNode, so it must
 * be handed back to its own parent afterwards.
 */
namespace Mendwell.Game.Events;

// The tutorial: first the caller and then a matching cell are lifted above the shade.
public sealed partial class BingoLayer
{
    private const int CallerStep = 0;
    private const int CellStep = 1;

    private static readonly Vector2 CallerGuidePlace = new(0, -130);
    private static readonly Vector2 AboveTheCell = new(0, 210);

    private GuideLayer? m_pGuideLayer;
    private BingoBox? m_pGuideBingoBox;
    private Node? m_pGFinerAnation;

    private void CheckCanShowGuide()
    {
        if (HasBalls && Data.GetBingoGuide() == CallerStep)
        {
            ShowGuide(Texts.BingoGuideCaller, CallerGuidePlace, m_pBtn_People);
        }
        else if (HasBalls && Data.GetBingoGuide() == CellStep)
        {
            ShowBoxGuide();
        }
    }

    private void NetGuideActionDelegate(int textId)
    {
        if (textId == Texts.BingoGuideCaller && m_pGuideLayer is not null)
        {
            Data.AddBingoGuide();
            m_pBtn_People.SetParent(_callerPlace);
            ShowBoxGuide();
        }
    }

    private void ShowBoxGuide()
    {
        m_pGuideBingoBox = FirstCalledBox();
        if (m_pGuideBingoBox is not { } box)
        {
            // Coming from the caller step, this closes the open layer and counts the cell step as
            // done too. When resuming at the cell step there is no layer yet, so the stored step
            // stays.
            EndGuide();
            return;
        }

        ShowGuide(Texts.BingoGuideCell, AboveTheCell + new Vector2(0, box.WorldPosition.Y), box);
        m_pGFinerAnation = m_pGuideNode.Add(Kit.Finger());
        m_pGFinerAnation.WorldPosition = box.WorldPosition + new Vector2(24, -30);
    }

    private void ShowGuide(int textId, Vector2 position, Node lifted)
    {
        m_pGuideLayer ??= m_pGuideNode.Add(new GuideLayer());
        m_pGuideLayer.Init(textId, position, isShowShadow: true);
        m_pGuideLayer.ShowGuideStoryItemNode();
        lifted.SetParent(m_pGuideNode);
    }

    private void EndGuide()
    {
        // Accepted throws come here with or without a guide; the test keeps them from advancing
        // the stored step.
        if (m_pGuideLayer is not null)
        {
            Data.AddBingoGuide();
            m_pGuideBingoBox?.SetParent(m_pChessboardNode);
            m_pGFinerAnation?.Destroy();
            m_pGuideLayer.Destroy();
            m_pGuideLayer = null;
        }
    }
}
