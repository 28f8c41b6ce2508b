namespace Mendwell.Game.Events;

// The guide at the start of each event: the level strip, two taps on the create button, and a merge of those two items.
// Which step is due follows from the store, so a player who leaves in the middle goes on from there.
public sealed partial class MergeActivityLayer
{
    private const float BubbleGap = 200;

    private GuideLayer? m_pGuideLayer;
    private Node? m_pFinerAnation;

    /// <summary>The cells of the guided merge, lifted out of the shade.</summary>
    private Node? m_pGuideBg;

    private void CheckCanShowGuide()
    {
        if (Data.GetCurMaxLv() == 0)
        {
            ShowGuideLayer(_theme.GuideProgress, m_pTopNode.Y - BubbleGap - 30);
            m_pTopNode.BringToFront();
        }
        else
        {
            ShowNextStep();
        }
    }

    private void NetGuideActionDelegate(int textId)
    {
        if (textId == _theme.GuideProgress)
        {
            ShowNextStep();
        }
    }

    /// <summary>An item has been made. If the guide asked for it, it steps aside until the item has landed.</summary>
    private void NetGuideAction()
    {
        if (m_pGuideLayer is { Active: true })
        {
            (m_pGuideLayer.Active, mBtnCreateItem.m_bLock, _board.IgnoresPointer) = (false, true, true);
            HiddenFingerAction();
            this.Delay(MergeItem.CreatedSeconds, () =>
            {
                (mBtnCreateItem.m_bLock, _board.IgnoresPointer) = (false, false);
                ShowNextStep();
            });
        }
    }

    private void ShowNextStep()
    {
        var (first, second) = (_board.PieceAt(MergeData.FirstGuideBox), _board.PieceAt(MergeData.SecondGuideBox));
        if (Data.GetMergeTapGuide() > 0 && Slot.GetActivityMonetaryNum() > 0 && Data.FreeBoxes.Count > 0)
        {
            ShowGuideLayer(_theme.GuideTap, mBtnCreateItem.Y + BubbleGap);
            mBtnCreateItem.BringToFront();
            m_pFinerAnation = _page.Add(Kit.Finger().At(140, mBtnCreateItem.Y + 20));
        }
        else if (!Data.GetMergeGuide() && second is not null
            && first?.mMergeItemData.CheckCanMerge(second.mMergeItemData) == true)
        {
            ShowMergeStep(first, second);
        }
        else
        {
            Data.SetMergeGuide(true);
            HiddenGuideLayer();
        }
    }

    private void ShowMergeStep(MergeItem first, MergeItem second)
    {
        ShowGuideLayer(Texts.MergeGuideDrag, second.Home.Y + BubbleGap);
        m_pGuideBg = _page.Add(new Image("merge/common#spotlight") { Position = (first.Home + second.Home) / 2 });
        _page.With(first, second);
        var finger = new Image("look/icons#finger") { Pivot = new(0.22f, 0.95f), Position = first.Home };
        m_pFinerAnation = _page.Add(finger);
        finger.Faded(0).Sequence()
            .Insert(0.3f, finger.FadeTo(1, 0.2f))
            .Append(finger.MoveTo(second.Home, 1))
            .Append(finger.FadeTo(0, 0.2f))
            .Append(finger.MoveTo(first.Home, 0.8f))
            .SetLoops(Tween.Forever);
    }

    private void ShowGuideLayer(int textId, float y)
    {
        m_pGuideLayer = _page.Add(m_pGuideLayer ?? new GuideLayer());
        m_pGuideLayer.Active = true;
        m_pGuideLayer.Init(textId, new Vector2(0, y), isShowShadow: true);
        m_pGuideLayer.ShowGuideStoryItemNode();
    }

    private void HiddenGuideLayer()
    {
        if (m_pGuideLayer is not null)
        {
            HiddenFingerAction();
            m_pGuideLayer.Destroy();
            m_pGuideBg?.Destroy();
            (m_pGuideLayer, m_pGuideBg) = (null, null);
            _page.With(_board, _board.BubblePanel, _counters);
        }
    }

    private void HiddenFingerAction()
    {
        m_pFinerAnation?.Destroy();
        m_pFinerAnation = null;
    }
}
