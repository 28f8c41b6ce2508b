namespace Mendwell.Engine.Input;

/// <summary>The pointer at one moment, in world units.</summary>
/// <param name="Position">Where it is.</param>
/// <param name="PressPosition">Where it went down.</param>
/// <param name="Delta">How far it moved since the last event.</param>
/// <param name="IsCancelled">The press did not end in a release: a list took it over, or the window lost focus.</param>
public readonly record struct PointerEvent(
    Vector2 Position, Vector2 PressPosition, Vector2 Delta = default, bool IsCancelled = false);
