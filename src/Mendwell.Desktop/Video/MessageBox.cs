using System.Runtime.InteropServices;

namespace Mendwell.Desktop;

internal static unsafe class MessageBox
{
    /// <summary>
    /// Waits for the player to press a button, and returns its index; null when no box could be shown or it was closed.
    /// Enter presses the first button and Escape the last.
    /// </summary>
    public static int? Show(string message, string[] buttons)
    {
        var texts = buttons.Append(GameWindow.Title).Append(message).Select(Marshal.StringToCoTaskMemUTF8).ToList();
        var buttonData = stackalloc SDL_MessageBoxButtonData[buttons.Length];
        for (var i = 0; i < buttons.Length; i++)
        {
            buttonData[i] = new SDL_MessageBoxButtonData { buttonID = i, text = (byte*)texts[i] };
        }

        buttonData[0].flags |= SDL_MessageBoxButtonFlags.SDL_MESSAGEBOX_BUTTON_RETURNKEY_DEFAULT;
        buttonData[buttons.Length - 1].flags |= SDL_MessageBoxButtonFlags.SDL_MESSAGEBOX_BUTTON_ESCAPEKEY_DEFAULT;
        var box = new SDL_MessageBoxData
        {
            flags = SDL_MessageBoxFlags.SDL_MESSAGEBOX_WARNING,
            title = (byte*)texts[^2],
            message = (byte*)texts[^1],
            numbuttons = buttons.Length,
            buttons = buttonData,
        };
        var pressed = -1;
        bool wasShown = SDL_ShowMessageBox(&box, &pressed);
        texts.ForEach(Marshal.FreeCoTaskMem);
        return wasShown && pressed >= 0 ? pressed : null;
    }
}
