namespace Mendwell.Game.Framework;

/// <summary>
/// The game's button. It clicks on release, wherever the pointer is by then, unless a list took the press over.
/// </summary>
public class VqButton : UIBtnScaleEffect
{
    private const float PopScale = 1.1f;

    private Action? m_clickAction;
    private Sequence? m_pScaleSeq;

    /// <summary>Sets the button's one action. The first listener wins.</summary>
    public void AddClickListener(Action action) => m_clickAction ??= action;

    public override void OnPointerUp(PointerEvent pointer)
    {
        base.OnPointerUp(pointer);
        if (IsLive && m_bEnabled && !pointer.IsCancelled)
        {
            m_clickAction?.Invoke();
        }
    }

    /// <summary>Swells and settles once, as when a reward lands on the button.</summary>
    public void ScaleBtnAction()
    {
        m_pScaleSeq?.Kill();
        m_pScaleSeq = this.Sequence().Append(m_player.ScaleTo(PopScale, 0.1f)).Append(m_player.ScaleTo(1, 0.1f));
    }
}
