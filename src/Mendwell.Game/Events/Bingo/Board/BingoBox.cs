/*
 * Draws one board cell and picks its face from a single signed value: positive shows the open
 * number, negative a ball, zero the daub. The cell doesn't keep that value; a tap goes to the
 * callback given at construction, and the board answers through ChangeUi, ShowErrAction or
 * BingoEnd. The tip and error pictures hang under the open face, so they vanish with it.
 */
using Mendwell.Engine.Rigs;

namespace Mendwell.Game.Events;

/// <summary>A cell of the board: open with its number, under a ball, or daubed as part of a line.</summary>
public sealed class BingoBox : Node, IPointerHandler
{
    public const float Pitch = 108;
    public const float BallScale = 0.92f;

    private const float ErrorSeconds = 0.25f;

    private readonly Image m_pBg = new("bingo/pieces#cell");
    private readonly Rig m_pTipBg = new Rig("bingo/pieces#cell-tip").Inactive();
    private readonly Image m_pErrBg = new Image("bingo/pieces#cell-wrong").Inactive();
    private readonly Image m_pEndBall = new("bingo/pieces#daub");
    private readonly BingoBall _ball = new();
    private readonly TextEx m_pText_Index;
    private readonly Action<BingoBox> _tapped;

    public BingoBox(int boxIndex, int value, Action<BingoBox> tapped)
    {
        (m_nBoxIndex, Name, CatchesPointer, _tapped) = (boxIndex, $"Cell{boxIndex}", true, tapped);
        m_pText_Index = Kit.Label(Kit.Digits(value), Lettering.Strong(58) with { Color = BingoBall.InkOf(value) });
        this.Sized(Pitch).With(
            new Image("bingo/pieces#cell-marked"),
            m_pBg.With(m_pTipBg, m_pErrBg, m_pText_Index.At(0, 4)),
            m_pEndBall,
            _ball.Scaled(BallScale));
        ChangeUi(value);
    }

    public int m_nBoxIndex { get; }

    public void OnPointerClick(PointerEvent pointer) => _tapped(this);

    /// <summary>Shows a value as <see cref="BingoData"/> keeps it.</summary>
    public void ChangeUi(int value)
    {
        (m_pBg.Active, _ball.Active, m_pEndBall.Active) = (value > 0, value < 0, value == 0);
        if (value < 0)
        {
            // A covered cell's value is its number negated, so -7 shows ball 7.
            _ball.Init(-value);
        }
    }

    public void ShowTipAction(bool isShown) => m_pTipBg.Active = isShown;

    public void ShowErrAction()
    {
        // Stopping the earlier timer keeps it from hiding the mark of a second wrong tap too soon.
        m_pErrBg.KillTweens();
        m_pErrBg.Active = true;
        m_pErrBg.Delay(ErrorSeconds, () => m_pErrBg.Active = false);
        // Completing a running shake first puts the number back at rest, so quick taps can't make
        // it drift.
        m_pText_Index.KillTweens(complete: true);
        m_pText_Index.Shake(new Vector2(8, 0), ErrorSeconds);
    }

    /// <summary>Stamps the cell as part of a line.</summary>
    public void BingoEnd()
    {
        ChangeUi(0);
        m_pEndBall.KillTweens();
        m_pEndBall.Scaled(1.7f).ScaleTo(1, 0.3f).SetEase(Ease.OutBack);
    }
}
