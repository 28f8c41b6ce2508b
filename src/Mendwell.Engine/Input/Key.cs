namespace Mendwell.Engine.Input;

/// <summary>The keys that the game tells apart. Typed text arrives separately.</summary>
public enum Key
{
    Escape,
    Enter,
    Backspace,
    Space,
    Up,
    Down,
    Left,
    Right,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
}
