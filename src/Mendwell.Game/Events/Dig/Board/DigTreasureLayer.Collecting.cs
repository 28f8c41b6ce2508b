/*
 * Takes uncovered props off the board one at a time and, when the round is complete, leads over to
 * the next round or closes the event. CollectUncovered keeps the layer busy throughout, and
 * CollectEnd leaves it so while the prize screen is up. The claim there calls
 * ShowFlyAnimationDelegate, which brings in the new board and frees input, or dismisses the layer
 * if m_bActivityEnd is set.
 */
namespace Mendwell.Game.Events;

// From a prop that lies bare to the next round's board.
public sealed partial class DigTreasureLayer
{
    private const float FlySeconds = 0.7f;
    private const float FillSeconds = 0.2f;
    private const float SlideSeconds = 0.7f;
    private const float RoundEndShade = 0.8f;
    private const float ResumedShade = 0.7f;
    private const float EventEndShade = 1;

    private bool m_bActivityEnd;

    private IEnumerable<Wait> CollectUncovered(float after, float shadowFade)
    {
        SetBusy(true);
        // The list is fixed before the loop, since RemovePropInfo runs while it goes on. With
        // nothing to collect, control goes straight to the round check, which either ends a
        // completed round or unlocks the board.
        foreach (var prop in m_pData.GetPropDic().Where(prop => m_pData.CheckPropCanCollect(prop.m_nIndex)).ToList())
        {
            yield return Wait.Seconds(after);
            var picture = _board.PictureOf(prop.m_nIndex);
            picture.SetParent(m_pLayer);
            picture.ShowCompleteAnimation();
            _explorer.Play("cheer");
            yield return Wait.Seconds(DtPropItem.FoundSeconds);
            foreach (var wait in prop.IsGoldBox ? OpenGoldBox(prop, picture) : ShowPropFlyAnimation(prop, picture))
            {
                yield return wait;
            }
        }

        if (m_pData.IsRoundComplete)
        {
            CollectEnd(shadowFade);
        }
        else
        {
            SetBusy(false);
        }
    }

    private IEnumerable<Wait> OpenGoldBox(PropData box, DtPropItem picture)
    {
        m_pData.RemovePropInfo(box);
        picture.ScaleTo(0, 0.25f).OnComplete(picture.Destroy);
        m_pBtn_Gold.Active = true;
        yield return Wait.Seconds(m_pBtn_Gold.ShowGoldChangeFly(picture.WorldPosition));
        m_pBtn_Gold.Active = false;
    }

    private IEnumerable<Wait> ShowPropFlyAnimation(PropData treasure, DtPropItem picture)
    {
        var niche = m_CollectGridGroup.Children.OfType<DigTreasureCollectItem>()
            .First(each => each.m_ePropType == treasure.m_eId);
        picture.FlyTo(niche.WorldPosition, FlySeconds);
        yield return Wait.Seconds(FlySeconds);
        // The data is changed first, as ShowProgress reads its totals there; the niche keeps a
        // count of its own.
        m_pData.RemovePropInfo(treasure);
        niche.UpdateState();
        ShowProgress(FillSeconds);
        yield return Wait.Seconds(FillSeconds);
    }

    private void CollectEnd(float shadowFade)
    {
        // Kept for its prize, because m_pData.Cfg is read afresh for the next round once
        // FinishRound has run.
        var finished = m_pData.Cfg;
        m_pData.FinishRound();
        m_bActivityEnd = Slot.GetDigTreasureData() is null;
        if (m_bActivityEnd)
        {
            StartCoroutine(ShowEventEnd(finished));
        }
        else
        {
            // InitAll rebuilds the board once it is off screen. The slide takes 0.7 s and the
            // prize screen bars Claim for 1.5 s, so the new board is ready before it is called in.
            SlideOut().OnComplete(InitAll);
            ShowPrize(finished, shadowFade);
        }
    }

    private IEnumerable<Wait> ShowEventEnd(DigTreasureCfg finished)
    {
        // Held in one list because ActivityEnd takes each stone out of Covers; covers[0] has to
        // stay the same stone for just one to be heard.
        var covers = _board.Covers;
        foreach (var cover in covers)
        {
            cover.ActivityEnd(isHeard: cover == covers[0]);
        }

        yield return Wait.Seconds(covers.Count > 0 ? DigTreasureItem.Seconds : 0);
        SlideOut();
        ShowActivityOver();
        yield return Wait.Seconds(OverSeconds);
        m_pActivityOverNode.FadeTo(0, OverFadeSeconds);
        yield return Wait.Seconds(OverFadeSeconds);
        ShowPrize(finished, EventEndShade);
    }

    private static void ShowPrize(DigTreasureCfg round, float shadowFade) =>
        LayerManagement.Instance.ShowLayer(
            LayerType.KDTCompleteLayer, round.m_nComplete_Gold, round.m_nComplete_Magic, shadowFade);

    private Tween SlideOut() => m_pChessboard.MoveXTo(-Stage.Width, SlideSeconds).SetEase(Ease.InBack);

    /// <summary>The prize has been claimed, and is in the air for that long.</summary>
    private void ShowFlyAnimationDelegate(float flightSeconds)
    {
        if (m_bActivityEnd)
        {
            // Calls the base method because this layer's own LayerDismiss refuses while _isBusy,
            // which is still set at the event's end.
            this.Delay(flightSeconds, base.LayerDismiss);
            return;
        }

        m_pChessboard.X = Stage.Width;
        // The board moves from 0.35 s to 1.05 s after the claim; input returns at 0.7 s.
        m_pChessboard.MoveXTo(0, SlideSeconds).SetEase(Ease.OutBack).SetDelay(SlideSeconds / 2);
        this.Delay(SlideSeconds, () => SetBusy(false));
    }
}
