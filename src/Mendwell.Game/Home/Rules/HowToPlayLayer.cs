/*
 * Shows four rule pages in a horizontal scroll view, with a sentence, markers and arrows that
 * follow the page. ReshUi sets the current page and jumps straight to it, for the arrows and the
 * opening. After a swipe VQUpdate waits until the view rests and has ScrollMove glide to the
 * nearest page, which ends in ReshUi too.
 */
namespace Mendwell.Game.Home;

/// <summary>The rules in four pages, browsed with the arrows or by swiping.</summary>
public sealed class HowToPlayLayer : VQLayer
{
    /// <summary>Units a step below which a swipe has come to rest.</summary>
    private const float RestSpeed = 3;

    /// <summary>Units a second.</summary>
    private const float SnapSpeed = 970;

    /// <summary>
    /// Must match the pages in m_pScrollRect in number and order, since one index picks both.
    /// </summary>
    private static readonly int[] Sentences = [Texts.RulesGoal, Texts.RulesEmptyColumn, Texts.RulesColumns, Texts.RulesStacks];

    private readonly ScrollView m_pScrollRect = new(
        Kit.Row(0,
            RulesPage.Foundations(),
            RulesPage.Columns(["", "## 8S", "## ## 5D", "## ## ## ##"], "KH QS JD", from: 3, to: 0),
            RulesPage.Columns(["KD QC JH TC", "JD TS 9H 8S", "## 2D", "## ## ## ## ## ##"], "7D", from: 3, to: 1),
            RulesPage.Columns(["## ## ## ##", "## 4H", "## 6S", "KC QH JS"], "TD 9C 8H", from: 0, to: 3)),
        horizontal: true);

    private readonly TextEx m_pTextDec = Kit.Label("", Lettering.Body(28), Kit.BodyWidth, 156);
    private readonly VqButton m_pBtnArrowLeft = Kit.GlyphButton("back", Tone.Blue, size: 84);
    private readonly VqButton m_pBtnArrowRight = Kit.GlyphButton("forward", Tone.Blue, size: 84);
    private readonly Image[] _markers = [.. Sentences.Select(_ => Kit.Piece("dot-off"))];
    private Tween? _snap;
    private float _lastOffset;

    /// <summary>The page, from 0.</summary>
    private int m_nCurIndex;

    public bool Init()
    {
        InitLayer();
        ReshUi(0);
        return true;
    }

    protected override Node Build() =>
        Kit.Dialog(Texts.HowToPlay, Tone.Blue, LayerDismiss,
            m_pScrollRect.Named("Pages").Sized(RulesPage.PageSize.X, RulesPage.PageSize.Y),
            m_pTextDec,
            Kit.Row(60,
                m_pBtnArrowLeft.OnClick(() => ReshUi(m_nCurIndex - 1)),
                Kit.Row(14, _markers),
                m_pBtnArrowRight.OnClick(() => ReshUi(m_nCurIndex + 1))),
            Kit.Button(Texts.Play, Tone.Green, LayerDismiss).Named("Play").Sized(320, 104));

    protected override void VQUpdate()
    {
        var offset = m_pScrollRect.Offset;
        // Compares with the offset of the previous step, so a swipe that still coasts is left
        // alone.
        var isAtRest = Math.Abs(offset - _lastOffset) < RestSpeed;
        _lastOffset = offset;
        if (m_pScrollRect.IsDragging)
        {
            _snap?.Kill();
        }
        else if (isAtRest && offset != OffsetOf(m_nCurIndex) && _snap?.IsActive != true)
        {
            // An offset of 1.4 page widths rounds to page 1 and 1.6 to page 2; the clamp covers
            // offsets beyond either end.
            ScrollMove(Math.Clamp((int)MathF.Round(offset / RulesPage.PageSize.X), 0, Sentences.Length - 1));
        }
    }

    /// <summary>
    /// The exact comparison in VQUpdate relies on ReshUi setting the offset through this same
    /// formula.
    /// </summary>
    private static float OffsetOf(int page) => page * RulesPage.PageSize.X;

    private void ScrollMove(int page)
    {
        var (from, to) = (m_pScrollRect.Offset, OffsetOf(page));
        m_pScrollRect.StopMoving();
        // The time grows with the distance, 485 units taking half a second; the page index changes
        // when the glide completes.
        _snap = this.TweenNumber(from, to, Math.Abs(to - from) / SnapSpeed, offset => m_pScrollRect.Offset = offset)
            .OnComplete(() => ReshUi(page));
    }

    private void ReshUi(int page)
    {
        // A snap still under way would go on moving the offset that is set below.
        _snap?.Kill();
        m_pScrollRect.StopMoving();
        (m_nCurIndex, m_pScrollRect.Offset, m_pTextDec.Phrase) = (page, OffsetOf(page), Sentences[page]);
        // Locking the arrow at either end keeps the page within 0 to 3, the indexes of Sentences.
        m_pBtnArrowLeft.Grey = m_pBtnArrowLeft.m_bLock = page == 0;
        m_pBtnArrowRight.Grey = m_pBtnArrowRight.m_bLock = page == Sentences.Length - 1;
        foreach (var (index, marker) in _markers.Index())
        {
            marker.Show(index == page ? "look/kit#dot-on" : "look/kit#dot-off");
        }
    }
}
