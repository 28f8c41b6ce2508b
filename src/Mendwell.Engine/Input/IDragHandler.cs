namespace Mendwell.Engine.Input;

/// <summary>A node that hears of drags that begin on itself or below it. Its drag cancels another node's press.</summary>
public interface IDragHandler
{
    void OnBeginDrag(PointerEvent pointer)
    {
    }

    void OnDrag(PointerEvent pointer);

    void OnEndDrag(PointerEvent pointer)
    {
    }
}
