/*
 * Builds the restoration screen's two bars and slides them in. The top bar holds the star counter
 * and the story's title, the bottom one the way home and the progress. Both begin inactive: Init
 * may show the top bar at once for the guide, and ShowLayerAction brings in whatever is missing.
 * While a bar slides, m_bShowLayerAction makes TakesInput answer false.
 */
using Mendwell.Engine.Rigs;

namespace Mendwell.Game.Story;

public sealed partial class HelpLayer
{
    private const float NotchDepth = 60;
    private const float TopBarTravel = 380;
    private const float BottomBarTravel = -280;

    private readonly Node m_pTopLayer = Kit.Group().Named("Top").Inactive();
    private readonly Node m_pBottomLayerr = Kit.Group().Named("Bottom").Inactive();
    /// <summary>
    /// Paying stars take off from this icon's world position.
    /// </summary>
    private readonly Node m_pStarPos = Kit.Icon("star", 80);
    private readonly Node m_pBtnStars = new("Stars");
    private readonly TextEx m_pStarsNum = new("", Lettering.Light(32));
    private readonly TextEx _title = Kit.Label("", Lettering.Light(32), 380, 52);
    private readonly ProgressBar m_pProgressNum = new(400, "green", 48);
    private readonly Rig m_pAnation_CollectCompleted = new Rig(StoryArt.Shared("finish")).Inactive();
    private bool m_bShowLayerAction;

    public HelpLayer()
    {
        // The bar's parts sit 60 below the top edge, or 120 on a screen with a notch.
        var top = -60 - (User.m_bIsBangs ? NotchDepth : 0);
        this.Sized(Stage.Width, Stage.Height).With(
            m_pTopLayer.With(
                m_pBtnStars.At(Anchor.TopRight, -124, top).With(Kit.Counter(m_pStarPos, m_pStarsNum)),
                Kit.Piece("counter", 440, 72).At(Anchor.TopLeft, 244, top).With(_title.At(0, 3))),
            m_pBottomLayerr.With(
                Kit.GlyphButton("home", Tone.Blue, CloseItemAction, 108).Named("Close").At(Anchor.BottomLeft, 82, 78),
                Kit.Piece("card-gold", 584, 104).At(Anchor.BottomRight, -316, 78).With(
                    m_pProgressNum.At(-62, 2),
                    Kit.Icon("chest", 136).At(216, 16))),
            m_pAnation_CollectCompleted.At(0, 100));
        // Hides the effect when it has played; OverallRestartEndDelegate makes it active again for
        // the next time.
        m_pAnation_CollectCompleted.Completed += _ => m_pAnation_CollectCompleted.Active = false;
    }

    /// <summary>Slides in the bars that are not there yet.</summary>
    public void ShowLayerAction(float moveTime)
    {
        foreach (var (bar, away) in new[] { (m_pTopLayer, TopBarTravel), (m_pBottomLayerr, BottomBarTravel) })
        {
            // A bar already shown is left alone, so after the guide just the bottom one slides in,
            // and repeated calls change nothing.
            if (!bar.Active)
            {
                (m_bShowLayerAction, bar.Active, bar.Y) = (true, true, away);
                // The top bar comes down from 380 and the bottom one up from -280, both to their
                // resting place at 0.
                bar.MoveYTo(0, moveTime).SetEase(Ease.OutBack).OnComplete(() => m_bShowLayerAction = false);
            }
        }
    }
}
