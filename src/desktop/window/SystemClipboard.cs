using static SDL.SDL3;

namespace Savannah.Desktop;

/// <summary>The clipboard that the game shares with other programs. It works while a window is open.</summary>
public sealed class SystemClipboard : Clipboard
{
    public override string Text
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }
}
