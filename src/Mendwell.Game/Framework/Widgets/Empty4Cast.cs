namespace Mendwell.Game.Framework;

/// <summary>An invisible, silent pointer target: a "tap anywhere" area or, without an action, a shield.</summary>
public sealed class Empty4Cast : Node, IPointerHandler
{
    private Action? onClick;

    public Empty4Cast(Action? action = null) => (CatchesPointer, Size, onClick) = (true, Stage.Size, action);

    public void RegisterOnClick(Action action) => onClick = action;

    public void OnPointerClick(PointerEvent pointer) => onClick?.Invoke();
}
