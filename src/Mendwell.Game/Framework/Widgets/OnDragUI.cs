namespace Mendwell.Game.Framework;

/// <summary>An invisible surface that passes on what the pointer does on it.</summary>
public sealed class OnDragUI : Node, IPointerHandler, IDragHandler
{
    public OnDragUI() => CatchesPointer = true;

    public event Action<PointerEvent>? m_pBtnOnDown;

    public event Action<PointerEvent>? m_DragEvent;

    /// <summary>The pointer was released over the surface, also after a drag.</summary>
    public event Action<PointerEvent>? m_pBtnOnClick;

    public void OnPointerDown(PointerEvent pointer) => m_pBtnOnDown?.Invoke(pointer);

    public void OnDrag(PointerEvent pointer) => m_DragEvent?.Invoke(pointer);

    public void OnPointerClick(PointerEvent pointer) => m_pBtnOnClick?.Invoke(pointer);
}
