/*
 * Draws a switch by sliding a knob and fading the on picture over the off one; it keeps no on/off
 * state, so Show must be told it.
 */
namespace Mendwell.Game.Look;

/// <summary>The picture of a switch. The row around it takes the tap.</summary>
public sealed class Toggle : Node
{
    private const float Travel = 26;
    private const float Seconds = 0.16f;

    private readonly Image m_pOn = Kit.Piece("toggle-on");
    private readonly Image _knob = Kit.Piece("toggle-knob");

    public Toggle() => this.Sized(m_pOn.Width, m_pOn.Height).With(Kit.Piece("toggle-off"), m_pOn, _knob);

    public void Show(bool isOn, bool animated)
    {
        // Stops a slide from an earlier call, which would otherwise compete for the knob.
        this.KillTweens();
        var slide = this.Sequence()
            .Append(_knob.MoveXTo(isOn ? Travel : -Travel, Seconds))
            .Join(m_pOn.FadeTo(isOn ? 1 : 0, Seconds));
        if (!animated)
        {
            // Jumps to the end values at once.
            slide.Kill(complete: true);
        }
    }
}
