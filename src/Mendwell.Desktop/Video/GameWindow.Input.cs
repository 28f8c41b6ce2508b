/*
 * Turns SDL's events into calls on the engine's input queue, and tells SDL when and where text is
 * typed. Poll empties SDL's queue through Handle, which either raises a flag for the window's
 * owner (IsClosing, NeedsDraw) or passes the event on, with positions put through ToWorld and keys
 * through KeyOf. WaitForEvents takes no event out of the queue, so what wakes it is still there
 * for the next Poll.
 */
using Mendwell.Engine.Input;
using Mendwell.Engine.Scene;

namespace Mendwell.Desktop;

// The left button is the finger. Events are read from the queue, never polled, so the shortest click is seen.
public sealed unsafe partial class GameWindow
{
    /// <summary>
    /// Bounds the sleep, so that what raises no event, such as the icon that Poll looks for, is not
    /// put off for long.
    /// </summary>
    private const int LongestWaitMilliseconds = 250;

    /// <summary>
    /// The field that text input was last started for, or null while it is stopped.
    /// </summary>
    private Node? _typingInto;

    public bool IsClosing { get; internal set; }

    public bool IsMinimised => Is(SDL_WindowFlags.SDL_WINDOW_MINIMIZED);

    /// <summary>Passes on everything that has happened since the last call.</summary>
    public void Poll(InputQueue input)
    {
        // Returns at once unless the icon's task has succeeded, so polling does not wait for it.
        TakeIcon();
        SDL_Event happened;
        while (SDL_PollEvent(&happened))
        {
            Handle(happened, input);
        }
    }

    /// <summary>Sleeps until there is something to poll, or for a moment.</summary>
    internal static void WaitForEvents() => SDL_WaitEventTimeout(null, LongestWaitMilliseconds);

    /// <summary>Keeps the input method open, beside the field, for as long as one has the keyboard.</summary>
    internal void AcceptText(Node? field)
    {
        if (field is not null)
        {
            // SDL wants window units, not pixels: at a density of 2, pixel 300 becomes 150. The
            // area is set on each call, so that it follows a field that moves.
            var toDesktop = Viewport.WorldToPixels * Matrix3x2.CreateScale(1 / SDL_GetWindowPixelDensity(_window));
            var bounds = field.WorldBounds.Transformed(toDesktop);
            var area =
                new SDL_Rect { x = (int)bounds.Min.X, y = (int)bounds.Min.Y, w = (int)bounds.Size.X, h = (int)bounds.Size.Y };
            SDL_SetTextInputArea(_window, &area, 0);
        }

        // Starts or stops only on a change; going straight from one field to another starts again
        // without a stop.
        if (field != _typingInto)
        {
            _typingInto = field;
            _ = field is null ? SDL_StopTextInput(_window) : SDL_StartTextInput(_window);
        }
    }

    /// <summary>
    /// Letters are mapped by offset, C being Key.A + 2, so Key must keep A to Z consecutive and in
    /// order. A null key is dropped by Handle.
    /// </summary>
    private static Key? KeyOf(SDL_Keycode code) => code switch
    {
        SDL_Keycode.SDLK_ESCAPE or SDL_Keycode.SDLK_AC_BACK => Key.Escape,
        SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => Key.Enter,
        SDL_Keycode.SDLK_BACKSPACE => Key.Backspace,
        SDL_Keycode.SDLK_SPACE => Key.Space,
        SDL_Keycode.SDLK_UP => Key.Up,
        SDL_Keycode.SDLK_DOWN => Key.Down,
        SDL_Keycode.SDLK_LEFT => Key.Left,
        SDL_Keycode.SDLK_RIGHT => Key.Right,
        >= SDL_Keycode.SDLK_A and <= SDL_Keycode.SDLK_Z => Key.A + (int)(code - SDL_Keycode.SDLK_A),
        _ => null,
    };

    private void Handle(SDL_Event happened, InputQueue input)
    {
        switch (happened.Type)
        {
            case SDL_EventType.SDL_EVENT_QUIT or SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                IsClosing = true;
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_EXPOSED or SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
                NeedsDraw = true;
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                input.PointerCancel();
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when happened.button.Button == SDLButton.SDL_BUTTON_LEFT:
                input.PointerDown(ToWorld(happened.button.x, happened.button.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when happened.button.Button == SDLButton.SDL_BUTTON_LEFT:
                input.PointerUp(ToWorld(happened.button.x, happened.button.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                input.PointerMove(ToWorld(happened.motion.x, happened.motion.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                // SDL counts y upwards, so a notch down (y = -1) gives +1, as does a notch to the
                // right.
                input.Wheel(ToWorld(happened.wheel.mouse_x, happened.wheel.mouse_y), happened.wheel.x - happened.wheel.y);
                break;

            // A held Backspace goes on deleting, but a held Escape must not close one screen after another.
            case SDL_EventType.SDL_EVENT_KEY_DOWN when KeyOf(happened.key.key) is { } key
                && (!happened.key.repeat || key == Key.Backspace):
                input.KeyDown(key);
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                input.TextInput(happened.text.GetText() ?? "");
                break;
            case SDL_EventType.SDL_EVENT_TEXT_EDITING:
                input.Composition(happened.edit.GetText() ?? "");
                break;
        }
    }

    /// <summary>
    /// Mouse positions come in window units: at a density of 2, (100, 50) is pixel (200, 100),
    /// which the viewport then maps to the world.
    /// </summary>
    private Vector2 ToWorld(float x, float y) => Viewport.ToWorld(new Vector2(x, y) * SDL_GetWindowPixelDensity(_window));
}
