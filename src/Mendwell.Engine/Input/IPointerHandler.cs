namespace Mendwell.Engine.Input;

/// <summary>A node that hears of presses on itself or below it. Whoever gets the press gets its end, wherever that is.</summary>
public interface IPointerHandler
{
    void OnPointerDown(PointerEvent pointer)
    {
    }

    void OnPointerUp(PointerEvent pointer)
    {
    }

    /// <summary>Follows <see cref="OnPointerUp"/> when the pointer was released over the same handler.</summary>
    void OnPointerClick(PointerEvent pointer)
    {
    }
}
