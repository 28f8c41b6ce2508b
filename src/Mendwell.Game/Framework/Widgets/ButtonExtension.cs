namespace Mendwell.Game.Framework;

/// <summary>A button that clicks only when released over itself, and tells of its presses and releases.</summary>
public class ButtonExtension : UIBtnScaleEffect
{
    public event Action? Clicked;

    /// <summary>Raised with false on a press and with true on its release.</summary>
    public event Action<bool>? mOnPointerUpOrDown;

    public override void OnPointerDown(PointerEvent pointer)
    {
        if (IsLive && m_bEnabled)
        {
            mOnPointerUpOrDown?.Invoke(false);
            base.OnPointerDown(pointer);
        }
    }

    public override void OnPointerUp(PointerEvent pointer)
    {
        mOnPointerUpOrDown?.Invoke(true);
        base.OnPointerUp(pointer);
    }

    public override void OnPointerClick(PointerEvent pointer)
    {
        if (IsLive && m_bEnabled)
        {
            Clicked?.Invoke();
        }
    }
}
