/*
 * Passes clipboard text through SDL, reading a null as empty text.
 */
using Zelk.Platform;
using static SDL.SDL3;

namespace Zelk.Desktop;

sealed class SystemClipboard : IClipboard
{
    public string Text
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }
}
